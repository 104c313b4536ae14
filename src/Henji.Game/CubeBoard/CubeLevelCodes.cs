namespace Henji.Game.CubeBoard;

/// <summary>The stable codes of cube board level faults; a message always says how to mend it.</summary>
public static class CubeLevelCodes
{
    public const string Missing = "CB001";
    public const string NotJson = "CB002";
    public const string NoLevel = "CB003";
    public const string NotText = "CB004";
    public const string NoStart = "CB005";
    public const string TwoStarts = "CB006";
    public const string UnevenRows = "CB007";
    public const string Empty = "CB008";
    public const string Unsolvable = "CB009";
    public const string TooBig = "CB010";
}
