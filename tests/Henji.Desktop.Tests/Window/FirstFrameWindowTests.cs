using Henji.Desktop.Render;

namespace Henji.Desktop.Tests.Window;

/// <summary>
/// The first frames the window shows, read from the X server as fast as it allows from the moment
/// the window appears: each one is whole, never a corner of the canvas with black around it, and
/// never a black window waiting for its first frame.
/// </summary>
public sealed class FirstFrameWindowTests
{
    [Fact]
    public void EveryFrameTheWindowShowsFromTheStartIsWhole()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        var shown = new List<string>();
        var captures = 0;
        for (var run = 0; run < 3; run++)
        {
            using var game = new GameProcessRunner();
            TestData.Prepare(game.DataDir, 0);
            using var pixels = new WindowPixels(game.Display);
            using var process = game.Start("--data-dir", game.DataDir, "--screen", "Main", "--frames", "40");
            var deadline = DateTime.UtcNow.AddSeconds(30);
            ulong window = 0;
            var firstShown = DateTime.MinValue;
            while (!process.HasExited && DateTime.UtcNow < deadline && (firstShown == DateTime.MinValue || DateTime.UtcNow < firstShown.AddSeconds(0.4)))
            {
                window = window != 0 ? window : pixels.FindWindow(process.Id);
                if (window == 0 || pixels.Capture(window) is not { } image)
                {
                    continue;
                }

                firstShown = firstShown == DateTime.MinValue ? DateTime.UtcNow : firstShown;
                captures++;
                var black = BlackShareOfCanvas(image);
                if (black > 0.02)
                {
                    shown.Add($"run {run}, capture at {(DateTime.UtcNow - firstShown).TotalMilliseconds:0} ms after the window was first seen: {black:P0} of the canvas is black");
                }
            }

            Assert.True(process.WaitForExit(30000), "the game did not end");
        }

        Assert.True(captures >= 6, $"only {captures} frames were read");
        Assert.True(shown.Count == 0, string.Join("\n", shown));
    }

    /// <summary>The share of the letterboxed canvas's pixels that are black (the chat has none).</summary>
    private static double BlackShareOfCanvas((int Width, int Height, byte[] Rgba) image)
    {
        var t = CanvasTransform.Fit(new System.Numerics.Vector2(720, 1280), image.Width, image.Height);
        var x0 = Math.Max(0, (int)t.Offset.X);
        var y0 = Math.Max(0, (int)t.Offset.Y);
        var x1 = Math.Min(image.Width, (int)(t.Offset.X + (720 * t.Scale)));
        var y1 = Math.Min(image.Height, (int)(t.Offset.Y + (1280 * t.Scale)));
        int black = 0, all = 0;
        for (var y = y0; y < y1; y += 3)
        {
            for (var x = x0; x < x1; x += 3)
            {
                var o = ((y * image.Width) + x) * 4;
                all++;
                if (image.Rgba[o] < 6 && image.Rgba[o + 1] < 6 && image.Rgba[o + 2] < 6)
                {
                    black++;
                }
            }
        }

        return all == 0 ? 1 : (double)black / all;
    }
}
