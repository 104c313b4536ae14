/*
 * Runs the chat screen for 120 frames in two processes at once, each with its own runner and data
 * folder, then compares their screenshots pixel by pixel. A slight colour difference in a pixel is
 * ignored, and a small share of larger ones is allowed.
 */
namespace Henji.Desktop.Tests.Window;

/// <summary>The player's build (native code, trimmed) must draw exactly what the .NET build draws.</summary>
public sealed class PlayerBuildTests
{
    [Fact]
    public async Task ThePlayersBuildDrawsTheChatAsTheDotNetBuildDoes()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var player = new GameProcessRunner();
        using var dotnet = new GameProcessRunner();
        TestData.Prepare(player.DataDir, 0);
        TestData.Prepare(dotnet.DataDir, 0);
        var a = Path.Combine(player.DataDir, "player.png");
        var b = Path.Combine(dotnet.DataDir, "dotnet.png");

        // Long enough for the first bubble's pop-in to settle in both; each on its own display, side by side.
        var runA = Task.Run(() => player.Run(TimeSpan.FromSeconds(60), null, jit: false, "--data-dir", player.DataDir, "--screen", "Main", "--frames", "120", "--screenshot", a));
        // With jit true the runner passes over HENJI_GAME and starts henji.dll beside the tests
        // through dotnet.
        var runB = Task.Run(() => dotnet.Run(TimeSpan.FromSeconds(60), null, jit: true, "--data-dir", dotnet.DataDir, "--screen", "Main", "--frames", "120", "--screenshot", b));
        var (exitA, _, errorA) = await runA;
        var (exitB, _, errorB) = await runB;

        Assert.True(exitA == 0, errorA);
        Assert.True(exitB == 0, errorB);
        var pa = Screenshot.Load(a);
        var pb = Screenshot.Load(b);
        // Sizes are compared first because the loop reads both pictures at the same coordinates,
        // bounded by pa alone.
        Assert.Equal((pb.Width, pb.Height), (pa.Width, pa.Height));
        var differ = 0;
        for (var y = 0; y < pa.Height; y++)
        {
            for (var x = 0; x < pa.Width; x++)
            {
                var (r1, g1, b1) = pa.At(x, y);
                var (r2, g2, b2) = pb.At(x, y);
                // The three channel differences are added up: 8 off in each makes 24 and is
                // ignored, 9 off in each makes 27 and counts.
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24)
                {
                    differ++;
                }
            }
        }

        // Integer division sets the limit: a 720 x 1280 picture gives 921600 / 500 = 1843, so 1842
        // differing pixels pass and 1843 fail.
        Assert.True(differ < pa.Width * pa.Height / 500, $"{differ} pixels differ between the player's build{(GameProcessRunner.PlayerBuildIsNative ? " (native)" : "")} and the .NET build");
    }
}
