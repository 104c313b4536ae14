/*
 * Runs the content check on a private copy of the shipped files and compares its exit code and
 * printed text. The constructor makes the copy and Dispose deletes it; xUnit creates a new
 * instance per test case, so a breakage does not reach the next case. An exit code of 0 means no
 * problems, 1 that some were found.
 */
using Henji.Engine.Testing;
using Henji.Game.Content.Check;

namespace Henji.Game.Tests.Content;

/// <summary>`henji check` over a copy of the shipped content with one file broken at a time.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("henji-content").FullName;

    public ContentCheckTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>
    /// The first string also steers the test: "pipe" and "UTF-8" in it select how the file is
    /// broken, and other wording falls to the lock code edit. The last string is the part of the
    /// output that must appear.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "a lock code of three digits", "minigames/minigame05.txt", "MG109 minigame05.txt:3" },
        { "a minigame file that is not UTF-8", "minigames/minigame13.txt", "MG120 minigame13.txt:2" },
        { "a pipe in place of a minigame file", "minigames/minigame21.txt", "MG102 minigame21.txt" },
        { "a story file that is not UTF-8", "story/stage07.txt", "HJ112 stage07.txt:2" },
        { "a pipe in place of a cube level", "minigames/cube/Level3.json", "Level3.json" },
    };

    [Fact]
    public void TheShippedContentIsSound()
    {
        var output = new StringWriter();
        Assert.Equal(0, ContentCheck.Run(content, output));
        Assert.Equal("story: no problems; minigames: no problems; cube levels: no problems", output.ToString().Trim());
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public async Task EveryContentFileIsChecked(string what, string file, string expected)
    {
        var path = Path.Combine(content, file);
        if (what.Contains("pipe", StringComparison.Ordinal))
        {
            File.Delete(path);
            HostileDisk.MakeFifo(path);
        }
        else if (what.Contains("UTF-8", StringComparison.Ordinal))
        {
            var lines = File.ReadAllLines(path);
            lines[1] += "\u0001";
            File.WriteAllText(path, string.Join('\n', lines) + "\n");
            var bytes = File.ReadAllBytes(path);
            bytes[Array.IndexOf(bytes, (byte)1)] = 0xFF;
            File.WriteAllBytes(path, bytes);
        }
        else
        {
            File.WriteAllText(path, File.ReadAllText(path).Replace("code: 0612", "code: 612", StringComparison.Ordinal));
        }

        var output = new StringWriter();
        // Opening a pipe that has no writer can block for good. Running the check on another
        // thread with a time limit turns such a hang into a failed test.
        var exit = await Task.Run(() => ContentCheck.Run(content, output)).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(1, exit);
        Assert.Contains(expected, output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ANewKindOfContentIsOneMoreChecker()
    {
        var output = new StringWriter();
        var levels = new ContentChecker("levels", dir => [$"LV201 level01.json:3: a broken level in {Path.GetFileName(dir)}"]);
        // The added checker runs after the built-in ones, so its summary comes last, and its one
        // problem is enough to make the exit code 1.
        Assert.Equal(1, ContentCheck.Run(content, output, [.. ContentCheck.Checkers, levels]));
        Assert.EndsWith("story: no problems; minigames: no problems; cube levels: no problems; levels: 1 problem", output.ToString().Trim(), StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(content, true);
}
