/*
 * Records one list of draw commands, carries it out through DrawExecutor in a hidden window and
 * checks single pixels of the result. The test places the shapes so that each sampled point tells
 * a right placement from a likely wrong one. Render owns the window and the GL objects, and
 * returns a lookup over copied pixels, so the assertions run after the window is closed. The class
 * belongs to the InProcessWindow collection because the window library holds one window per
 * process.
 */
using System.Numerics;
using Henji.Desktop.Render;
using Henji.Desktop.Tests.Window;
using Henji.Engine.Draw;
using Henji.Engine.UI;
using Raylib_cs;

namespace Henji.Desktop.Tests.Render;

/// <summary>The host carries out draw commands where they say: read back from the GL, pixel by pixel.</summary>
[Collection(InProcessWindow.Name)]
public sealed class DrawExecutorTests
{
    private static readonly Rgba Blue = Rgba.Hex(0x2040C0);
    private static readonly Rgba Green = Rgba.Hex(0x20A040);
    private static readonly Rgba Red = Rgba.Hex(0xD02020);

    [Fact]
    public void ClipsTurnsScalesLinesAndTextLandWhereTheCommandsPutThem()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        var list = new DrawList();
        list.Begin(new RectF(0, 0, 200, 200));
        list.FillRect(new RectF(0, 0, 200, 200), Rgba.White);
        // The bar is 200 wide but the clip ends at x = 100, so (50, 10) turns blue and (150, 10)
        // stays white.
        list.PushClip(new RectF(0, 0, 100, 200));
        list.FillRect(new RectF(0, 0, 200, 20), Blue);
        list.PopClip();
        // A quarter turn clockwise around (100, 100) takes the bar right of the centre's top down to its right.
        list.PushRotation(MathF.PI / 2, new Vector2(100, 100));
        // The turn maps (x, y) to (200 - y, x), so the bar lands on x 140 to 160 and y 100 to 160.
        // (150, 130) is inside it; (130, 50), where it would lie unturned, stays white.
        list.FillRect(new RectF(100, 40, 60, 20), Green);
        list.PopTransform();
        list.PushScale(new Vector2(2, 2), Vector2.Zero);
        // Doubled from the origin, this covers x 160 to 180 and y 180 to 190, around the sample at
        // (170, 185).
        list.FillRect(new RectF(80, 90, 10, 5), Rgba.Black);
        list.PopTransform();
        list.Polyline([new(20, 180), new(60, 140), new(100, 180)], 8, Red);
        list.Text("HHHH", new Vector2(120, 20), 30, Rgba.Black);
        list.StrokeCircle(new Vector2(150, 80), 20, Blue, 6);
        list.StrokeRect(new RectF(10, 40, 60, 50), Green, 4, 10);

        var shot = Render(list, 200, 200);

        Assert.Equal(Blue, shot(50, 10));
        Assert.Equal(Rgba.White, shot(150, 10));
        Assert.Equal(Green, shot(150, 130));
        Assert.Equal(Rgba.White, shot(130, 50));
        Assert.Equal(Rgba.Black, shot(170, 185));
        Assert.Equal(Red, shot(40, 160));
        Assert.Equal(Red, shot(60, 141));
        Assert.Equal(Red, shot(99, 179));
        // This point lies between the two arms of the line, so it would turn red if the polyline
        // were filled as a shape.
        Assert.Equal(Rgba.White, shot(60, 170));
        // This sample and the next are 17 from the centre, on the ring's band; the centre itself
        // must stay white.
        Assert.Equal(Blue, shot(150, 63));
        Assert.Equal(Blue, shot(167, 80));
        Assert.Equal(Rgba.White, shot(150, 80));
        Assert.Equal(Green, shot(40, 42));
        Assert.Equal(Green, shot(12, 65));
        Assert.Equal(Rgba.White, shot(40, 65));
        // One pixel in from the corner of the rectangle stays white because the corners are
        // rounded.
        Assert.Equal(Rgba.White, shot(11, 41));
        var dark = 0;
        for (var x = 120; x < 200; x++)
        {
            for (var y = 20; y < 50; y++)
            {
                dark += shot(x, y).R < 100 ? 1 : 0;
            }
        }

        // The box has 80 x 30 = 2400 pixels. Too few dark ones mean that the text is missing, too
        // many that blocks were drawn in place of letters.
        Assert.InRange(dark, 40, 1500);
    }

    /// <summary>Opens a small hidden window, draws the list into a texture and hands back its pixels.</summary>
    private static Func<int, int, Rgba> Render(DrawList list, int width, int height)
    {
        Assert.NotNull(VirtualDisplay.ForThisProcess());
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Flags take effect when the window is created, so this must come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "draw check");
        try
        {
            // These hold GL objects and are disposed at the end of the try block, before the
            // finally closes the window and its context.
            using var pictures = new PictureCache();
            using var shapes = new ShapePainter();
            // The atlas is asked for the letter H alone, the one character the list draws.
            using var font = new FontAtlas(null, "H".Select(c => (int)c));
            var target = Raylib.LoadRenderTexture(width, height);
            Raylib.BeginTextureMode(target);
            // Black rather than white, so that a white sample proves the list's own background was
            // painted.
            Raylib.ClearBackground(Color.Black);
            new DrawExecutor(font, pictures, shapes).Execute(list, new CanvasTransform(Vector2.Zero, 1));
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // A render texture is stored bottom row first; the flip makes y = 0 the top, as in the
            // commands.
            Raylib.ImageFlipVertical(ref image);
            var pixels = new Rgba[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[(y * width) + x] = new Rgba(c.R, c.G, c.B);
                }
            }

            Raylib.UnloadImage(image);
            Raylib.UnloadRenderTexture(target);
            return (x, y) => pixels[(y * width) + x];
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
