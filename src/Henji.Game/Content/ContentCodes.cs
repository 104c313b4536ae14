namespace Henji.Game.Content;

/// <summary>
/// The catalogue of content problems. Codes are stable: writers and tools may look them up, and a
/// code is never reused for another meaning. MG1xx are shared by every content file; a kind that
/// needs a check of its own takes the next free code of its block (see the minigames README).
/// </summary>
public static class ContentCodes
{
    public const string MissingFile = "MG101";
    public const string UnreadableFile = "MG102";
    public const string UnreadableLine = "MG103";
    public const string UnknownSection = "MG104";
    public const string DuplicateField = "MG105";
    public const string UnexpectedField = "MG106";
    public const string MissingField = "MG107";
    public const string EmptyValue = "MG108";
    public const string BadValue = "MG109";
    public const string WrongCount = "MG110";
    public const string UnknownKind = "MG111";
    public const string WrongKind = "MG112";
    public const string ScreenMismatch = "MG113";
    public const string NotAContentScreen = "MG114";
    public const string NoContent = "MG115";
    public const string BadJson = "MG116";
    public const string JsonShape = "MG117";
    public const string BadReference = "MG118";
    public const string ReaderFault = "MG119";
}
