namespace Henji.Engine.Text;

/// <summary>A piece of a laid-out line: text, or an inline picture when <see cref="Picture"/> is not negative.</summary>
public readonly record struct TextRun(string Text, int Picture, float X, float Width);
