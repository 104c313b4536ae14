namespace Henji.Engine.Settings;

/// <summary>Why the settings could not be written, in the words the player is shown.</summary>
public sealed record SaveFailure(SaveFailureKind Kind, string Detail)
{
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;

    /// <summary>The line the game shows while progress cannot be saved.</summary>
    public string PlayerText => Kind switch
    {
        SaveFailureKind.DiskFull => "進行状況を保存できません：ディスクがいっぱいです",
        SaveFailureKind.NoPermission => "進行状況を保存できません：保存先に書き込む権限がありません",
        SaveFailureKind.MayNotRead => "進行状況を読み込めません：保存データを読む権限がありません",
        _ => "進行状況を保存できません：保存先のファイルを書き込めません",
    };

    public static SaveFailure From(Exception e)
    {
        var kind = e switch
        {
            UnauthorizedAccessException => SaveFailureKind.NoPermission,
            IOException { HResult: NoSpace or QuotaExceeded } => SaveFailureKind.DiskFull,
            IOException { HResult: ReadOnlyFileSystem } => SaveFailureKind.NoPermission,
            _ => SaveFailureKind.Other,
        };
        return new SaveFailure(kind, e.Message);
    }
}
