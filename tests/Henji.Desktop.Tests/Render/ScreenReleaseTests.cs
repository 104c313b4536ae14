/*
 * Checks that PictureCache and FontAtlas free what has gone unused for two screens and load it
 * again on demand. Each ScreenChanged call ends one screen and returns how many items were
 * released, so the order of Get, Draw and ScreenChanged calls is what the test is about. Both
 * caches hold GL objects and live inside the try block, which disposes them before the window
 * closes.
 */
using System.Numerics;
using Henji.Desktop.Render;
using Henji.Desktop.Tests.Window;
using Raylib_cs;

namespace Henji.Desktop.Tests.Render;

/// <summary>What the window lets go of when screens change: only what neither of the last two screens drew.</summary>
[Collection(InProcessWindow.Name)]
public sealed class ScreenReleaseTests
{
    [Fact]
    public void PicturesAndFontChunksOfScreensGoneAreLetGoAndComeBackWhenShownAgain()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        Assert.NotNull(VirtualDisplay.ForThisProcess());
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "release check");
        try
        {
            using var pictures = new PictureCache();
            Assert.NotNull(pictures.Get("face/0"));
            Assert.NotNull(pictures.Get("face/1"));
            // Halving works because both faces take the same space; the byte count after the
            // release confirms it.
            var oneFace = pictures.TextureBytes / 2;
            Assert.True(oneFace > 0);

            // The next screen shows only face 1 and names face 2 in a hidden panel.
            Assert.Equal(0, pictures.ScreenChanged(new HashSet<string>()));
            pictures.Get("face/1");
            // Face 0 was last used two screens ago and goes, while face 1 was fetched again and
            // stays. Naming face 2 does not count as a release.
            Assert.Equal(1, pictures.ScreenChanged(new HashSet<string> { "face/2" }));
            Assert.False(pictures.Has("face/0"));
            Assert.True(pictures.Has("face/1"));
            Assert.Equal(oneFace, pictures.TextureBytes);
            Assert.NotNull(pictures.Get("face/0"));
            Assert.True(pictures.Has("face/0"));

            var fontFile = FontLocator.Find(null, _ => { });
            Assert.NotNull(fontFile);
            using var font = new FontAtlas(fontFile, "H".Select(c => (int)c));
            font.EnsureText("漢字");
            Assert.Equal(2, font.ChunkCount);
            var wide = font.Advance('漢', 40);
            // The first change still counts the new chunk as used by the screen just ended; the
            // second finds it unused and frees it.
            Assert.Equal(0, font.ScreenChanged());
            Assert.Equal(1, font.ScreenChanged());
            Assert.Equal(1, font.ChunkCount);

            // The first chunk stays; a character drawn again is rasterised again at once.
            Assert.Equal(0, font.ScreenChanged());
            Raylib.BeginDrawing();
            font.Draw("H漢", 0, 2, Vector2.Zero, 40, Color.Black, bold: false);
            Raylib.EndDrawing();
            Assert.Equal(2, font.ChunkCount);
            // The width measured before the release must return, or text would shift when its
            // chunk is rebuilt.
            Assert.Equal(wide, font.Advance('漢', 40));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
