/*
 * Names the codes that story problems are reported under, so that reports share one spelling. The
 * parser and the loader use codes from the HJ1xx group for what goes wrong while files are read
 * and put in order. The constants are plain strings, passed as the first argument of a
 * StoryProblem.
 */
namespace Henji.Game.Story.Script;

/// <summary>
/// The catalogue of story problems. Codes are stable: writers and tools may look them up;
/// a code is never reused for another meaning.
/// </summary>
public static class StoryCodes
{
    public const string UnknownLine = "HJ101";
    public const string BadHeader = "HJ102";
    public const string MissingHeader = "HJ103";
    public const string FieldOutsideNode = "HJ104";
    public const string DuplicateField = "HJ105";
    public const string BadAnswer = "HJ106";
    public const string BadEnd = "HJ107";
    /// <summary>
    /// StoryParser does not raise this for a repeated node key: it adds both nodes to the stage in
    /// file order.
    /// </summary>
    public const string DuplicateKey = "HJ108";
    public const string DuplicateStage = "HJ109";
    public const string MissingStage = "HJ110";
    public const string UnreadableFile = "HJ111";
    public const string InvalidText = "HJ112";
    public const string OverLimit = "HJ113";

    public const string UndefinedLink = "HJ201";
    public const string LinkOutsideStage = "HJ202";
    public const string Cycle = "HJ203";
    public const string Unreachable = "HJ204";
    public const string MarkedButReachable = "HJ205";
    public const string PathTooLong = "HJ206";
    public const string ShapeMismatch = "HJ207";
    public const string KeyNotInSuffixes = "HJ208";
    public const string SuffixMissing = "HJ209";
    public const string BadPicture = "HJ210";
    public const string EmptyFirstAnswer = "HJ211";
    public const string HiddenLinkIsKey = "HJ212";
    public const string EndWithAnswers = "HJ213";
    public const string NextWithSecondAnswer = "HJ214";
    public const string MissingFirstNode = "HJ215";
    public const string EmptyMessage = "HJ216";
    public const string StoryTotals = "HJ301";

    /// <summary>
    /// Declaration order is not number order: HJ217 to HJ221 follow HJ301 here. Look through the
    /// whole list before taking a new number; the highest ones in use are HJ113, HJ221 and HJ305.
    /// </summary>
    public const string NextToGameOver = "HJ217";
    public const string NextAsSecondAnswer = "HJ218";
    public const string UnknownPlaceholder = "HJ219";
    public const string FirstNodeNotFirst = "HJ220";
    public const string FileNameMismatch = "HJ221";
    public const string StageTable = "HJ302";
    public const string QuotedRow = "HJ303";
    public const string SpecialValue = "HJ304";
    public const string ClockAnswer = "HJ305";
}
