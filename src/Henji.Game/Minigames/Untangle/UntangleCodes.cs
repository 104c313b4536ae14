namespace Henji.Game.Minigames.Untangle;

/// <summary>The cable screens' own checks (block MG6xx, MG601 to MG610; the folder screens hold MG611 on).</summary>
public static class UntangleCodes
{
    public const string CableCount = "MG601";
    public const string BadSlot = "MG602";
    public const string BadPlace = "MG603";
    public const string UnknownDevice = "MG604";
    public const string AlreadyUntangled = "MG605";
}
