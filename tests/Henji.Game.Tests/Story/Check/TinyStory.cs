/*
 * Supplies story texts in the stage file format: two short stages held as constants, or the stage
 * files found in the output directory. A test takes a list from Files or ShippedFiles, passes it
 * through Edit to change one thing, then parses it with Load. Edit works on the list it is given
 * and returns that same list, so the calls can be chained.
 */
using Henji.Game.Story.Script;

namespace Henji.Game.Tests.Story.Check;

/// <summary>A small sound story to break one rule at a time, and the shipped story's files to do the same.</summary>
internal static class TinyStory
{
    /// <summary>
    /// The shape line agrees with the body and has to be kept in step with it: stage0 to stage0_4
    /// make 5 nodes, stage0_4 is the one clear and stage0_2 the one fail. The jump to gameover is
    /// not counted as a fail.
    /// </summary>
    public const string Stage0 = """
        stage: 0
        title: テスト
        partner: 1 相手
        player: 2
        minigame: 0
        shape: 5 nodes, 1 clear, 1 fail
        suffixes: 1-4

        [stage0]
        msg: こんにちは
        a0: はい -> stage0_1
        a1: いいえ -> stage0_2

        [stage0_1]
        msg: よかった
        a0: next -> stage0_3

        [stage0_2]
        msg: ざんねん
        end: fail

        [stage0_3]
        msg: またね<sprite=3>
        a0: じゃあね -> stage0_4
        a1: いやだ -> gameover

        [stage0_4]
        msg: バイバイ
        end: clear

        """;

    public const string Stage1 = """
        stage: 1
        title: つぎ
        partner: 3 友達
        player: 4
        minigame: 1
        shape: 2 nodes, 1 clear, 0 fail
        suffixes: 1

        [stage1]
        msg: やあ
        a0: おはよう -> stage1_1

        [stage1_1]
        msg: またね
        end: clear

        """;

    public static readonly string ShippedDirectory = Path.Combine(AppContext.BaseDirectory, "content", "story");

    /// <summary>
    /// Builds a new list on each call, so an Edit in one test does not reach another.
    /// </summary>
    public static List<(string File, string Text)> Files(string stage0 = Stage0, string stage1 = Stage1) =>
        [("stage00.txt", stage0), ("stage01.txt", stage1)];

    /// <summary>
    /// The directory listing has no promised order; ordinal sorting puts the two-digit names in
    /// stage order.
    /// </summary>
    public static List<(string File, string Text)> ShippedFiles() =>
        [.. Directory.GetFiles(ShippedDirectory, "stage*.txt").Order(StringComparer.Ordinal).Select(p => (Path.GetFileName(p), File.ReadAllText(p)))];

    /// <summary>The files with one text replaced in one of them; the text must be there.</summary>
    public static List<(string File, string Text)> Edit(List<(string File, string Text)> files, string file, string find, string replace)
    {
        // An unknown file name gives -1, and the indexer below then throws.
        var i = files.FindIndex(f => f.File == file);
        var text = files[i].Text;
        Assert.True(text.Contains(find, StringComparison.Ordinal), $"{file} has no \"{find}\"");
        // Only the first match is replaced: finding "-> stage0_" in Stage0 would change the はい
        // answer and leave the others.
        var at = text.IndexOf(find, StringComparison.Ordinal);
        files[i] = (file, text[..at] + replace + text[(at + find.Length)..]);
        return files;
    }

    public static StoryScript Load(List<(string File, string Text)> files) => StoryLoader.FromTexts(files);
}
