namespace Henji.Game.Minigames.Untangle;

/// <summary>The tags of the cable rows: a plug and a slot it can rest on.</summary>
public static class CableTags
{
    public const string Pin = "pin";
    public const string Drop = "drop";
}
