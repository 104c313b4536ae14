namespace Henji.Game.Minigames.Untangle;

/// <summary>A cable of a row: the slot its plug starts on, the place of its device below (both counted from the left), and the device.</summary>
public sealed record CableEntry(int Line, int Slot, int Place, string Device);
