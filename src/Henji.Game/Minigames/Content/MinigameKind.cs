using Henji.Engine.Core;
using Henji.Game.Content;

namespace Henji.Game.Minigames.Content;

/// <summary>
/// One kind of minigame screen: its name (as a content file writes it after "kind:"), where its
/// content comes from, how that is read and checked, and how the screen is built from it. Each kind
/// declares itself once in its own folder; <see cref="MinigameKinds"/> lists them with their screens.
/// </summary>
public sealed class MinigameKind
{
    private readonly Func<MinigameSource, MinigameContent?>? read;
    private readonly Action<Runtime, MinigameContent?> build;
    private readonly Func<int, string> fileName;

    private MinigameKind(string name, Func<int, string> fileName, Func<MinigameSource, MinigameContent?>? read, Action<Runtime, MinigameContent?> build)
    {
        Name = name;
        this.fileName = fileName;
        this.read = read;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>False for a screen built without content (screen 0).</summary>
    public bool HasContent => read != null;

    /// <summary>
    /// A kind written as a line file "minigameNN.txt" that opens with "screen:" and "kind:" lines
    /// (checked before <paramref name="read"/> sees the file). The reader checks the rest through
    /// the file's helpers; a file with any fault builds no screen. With <paramref name="inlineComments"/>
    /// a "#" anywhere on a line starts a comment (for formats without free text).
    /// </summary>
    public static MinigameKind Lines<T>(string name, Func<LineFile, T?> read, Action<Runtime, T> build, bool inlineComments = false)
        where T : MinigameContent =>
        new(name, MinigameTable.FileName, s => MinigameLines.Read(s, name, read, inlineComments), (rt, c) => build(rt, (T)c!));

    /// <summary>
    /// A kind with files of its own (a level in JSON, say): <paramref name="fileName"/> gives the
    /// file of a screen, relative to the minigame content folder, and the reader gets its text.
    /// </summary>
    public static MinigameKind Files<T>(string name, Func<int, string> fileName, Func<MinigameSource, T?> read, Action<Runtime, T> build)
        where T : MinigameContent =>
        new(name, fileName, s => read(s), (rt, c) => build(rt, (T)c!));

    /// <summary>A kind built without content.</summary>
    public static MinigameKind Plain(string name, Action<Runtime> build) =>
        new(name, MinigameTable.FileName, null, (rt, _) => build(rt));

    public string FileName(int screen) => fileName(screen);

    /// <summary>Reads and checks a screen's content; null (with problems reported) when it cannot be used.</summary>
    public MinigameContent? Read(MinigameSource source)
    {
        if (read == null)
        {
            return null;
        }

        var before = source.Problems.Count;
        MinigameContent? content;
        try
        {
            content = read(source);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A reader that trips over a file it did not foresee must not stop the game's start.
            source.Problem(ContentCodes.ReaderFault, 0, $"the {Name} reader failed on this file ({e.GetType().Name}: {e.Message}); this is a fault of the game, so report it with the file");
            return null;
        }

        if (content == null || source.Problems.Count > before)
        {
            return null;
        }

        content.File = source.File;
        content.Screen = source.Screen;
        content.Kind = this;
        return content;
    }

    /// <summary>Builds the screen; content is null only for a kind without content.</summary>
    public void Build(Runtime rt, MinigameContent? content) => build(rt, content);

    public override string ToString() => Name;
}
