namespace Henji.Game.Minigames.Content;

/// <summary>The problem codes of the picture puzzles' own checks (photo, pairs, memorize, sort); shared faults use the MG1xx codes.</summary>
public static class PictureCodes
{
    public const string BadName = "MG401";
    public const string SpotOutside = "MG402";
    public const string SpotSize = "MG403";
    public const string PairCount = "MG411";
    public const string PairSideBySide = "MG412";
    public const string SameIcon = "MG421";
    public const string PlaceAtEdge = "MG422";
    public const string PlacesTooNear = "MG423";
    public const string KindCount = "MG431";
    public const string StartsSorted = "MG432";
    public const string Unsolvable = "MG433";
}
