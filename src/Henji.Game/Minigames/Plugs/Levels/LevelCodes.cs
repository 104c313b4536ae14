namespace Henji.Game.Minigames.Plugs.Levels;

/// <summary>
/// The plug levels' own checks (block MG5xx of the content codes); the shared MG1xx codes cover
/// the rest. Codes are stable and never reused for another meaning.
/// </summary>
public static class LevelCodes
{
    public const string BadPiece = "MG501";
    public const string Outside = "MG502";
    public const string Orphan = "MG503";
    public const string NoCable = "MG504";
    public const string OutOfReach = "MG505";
    public const string KeyWithoutDoors = "MG506";
    public const string UnknownCarrier = "MG507";
    public const string BadSize = "MG508";
    public const string MissingPiece = "MG509";
}
