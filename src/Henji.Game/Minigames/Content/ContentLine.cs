namespace Henji.Game.Minigames.Content;

/// <summary>One "field: value" line of a content file; <see cref="Section"/> is -1 above the first [question].</summary>
public sealed record ContentLine(int Line, string Field, string Value, int Section);
