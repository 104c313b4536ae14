namespace Henji.Game.Minigames.Folders;

/// <summary>The folder screens' own checks (block MG6xx, from MG611; the cable screens hold MG601 to MG610).</summary>
public static class FolderCodes
{
    public const string UnknownColor = "MG611";
    public const string UnknownGlyph = "MG612";
    public const string TooMany = "MG613";
    public const string CannotWin = "MG614";
    public const string PhotoOutside = "MG615";
}
