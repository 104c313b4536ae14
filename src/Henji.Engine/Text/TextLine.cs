/*
 * Holds one laid-out line as placed runs; its plain text skips inline pictures, whose Picture is
 * zero or more.
 */
namespace Henji.Engine.Text;

public sealed class TextLine(IReadOnlyList<TextRun> runs, float width)
{
    public IReadOnlyList<TextRun> Runs { get; } = runs;

    public float Width { get; } = width;

    public string PlainText => string.Concat(Runs.Where(r => r.Picture < 0).Select(r => r.Text));
}
