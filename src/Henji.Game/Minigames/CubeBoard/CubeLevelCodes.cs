using Henji.Game.Content;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The codes of cube board level faults: the shared content codes where they fit, the cube
/// boards' own block (MG7xx) for the rest. A message always says how to mend the file.
/// </summary>
public static class CubeLevelCodes
{
    public const string Missing = ContentCodes.MissingFile;
    public const string Unreadable = ContentCodes.UnreadableFile;
    public const string NotJson = ContentCodes.BadJson;
    public const string NoLevel = ContentCodes.MissingField;
    public const string NotText = ContentCodes.JsonShape;
    public const string Empty = "MG701";
    public const string NoStart = "MG702";
    public const string TwoStarts = "MG703";
    public const string UnevenRows = "MG704";
    public const string Unsolvable = "MG705";
    public const string TooBig = "MG706";
}
