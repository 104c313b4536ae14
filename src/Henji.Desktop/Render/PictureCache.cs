using System.Runtime.InteropServices;
using Henji.Desktop.Art;
using Henji.Engine.Pictures;
using Raylib_cs;

namespace Henji.Desktop.Render;

/// <summary>Turns the picture book's drawings into textures, once each, the first time one is shown.</summary>
public sealed class PictureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, PixelImage?> drawn = new(StringComparer.Ordinal);

    // A picture the worker is drawing ahead right now: the main thread that needs it meanwhile waits for
    // that drawing instead of painting the same picture a second time beside it (two wallpapers at once
    // were the highest point of the game's memory).
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<PixelImage?>> inFlight = new(StringComparer.Ordinal);
    private readonly HashSet<string> repeating = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> lastShown = new(StringComparer.Ordinal);
    private readonly List<string> released = [];
    private int screens;

    public int Count => textures.Count;

    /// <summary>Bytes of pixels the textures hold (mipmaps included), for the memory notes.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Whether the picture is already a texture (main thread only).</summary>
    public bool Has(string name) => textures.ContainsKey(name);

    /// <summary>Pictures the game received while running (downloads), drawn by name like the book's.</summary>
    public PictureStore? Loaded { get; set; }

    /// <summary>The picture's texture (null when neither the picture book nor the downloads have it); set to repeat when it is drawn tiled.</summary>
    public Texture2D? Get(string name, bool tiled = false)
    {
        if (!textures.TryGetValue(name, out var texture))
        {
            var image = drawn.TryRemove(name, out var ready) ? ready
                : inFlight.TryRemove(name, out var drawing) ? drawing.Value
                : PictureBook.Knows(name) ? Paint(name)
                : Loaded?.Find(name) is { } loaded ? new PixelImage(loaded.Width, loaded.Height, loaded.Rgba)
                : null;
            texture = image == null ? null : Upload(image, repeat: false);
            textures[name] = texture;
            TextureBytes += image == null ? 0 : BytesOf(image.Width, image.Height);
        }

        lastShown[name] = screens;

        if (tiled && texture is { } tex && repeating.Add(name))
        {
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        }

        return texture;
    }

    /// <summary>
    /// A new screen is shown: the textures that neither it nor the screen before it showed are
    /// released, and pictures drawn ahead that it does not name are dropped, so the pictures of
    /// screens long gone do not pile up. Returns how many textures were released.
    /// </summary>
    public int ScreenChanged(IReadOnlyCollection<string> namedByScreen)
    {
        screens++;
        released.Clear();
        foreach (var (name, shownAt) in lastShown)
        {
            if (shownAt < screens - 1 && !namedByScreen.Contains(name))
            {
                released.Add(name);
            }
        }

        foreach (var name in released)
        {
            lastShown.Remove(name);
            repeating.Remove(name);
            if (textures.Remove(name, out var texture) && texture is { } tex)
            {
                TextureBytes -= BytesOf(tex.Width, tex.Height);
                Raylib.UnloadTexture(tex);
            }
        }

        foreach (var name in drawn.Keys)
        {
            if (!namedByScreen.Contains(name))
            {
                drawn.TryRemove(name, out _);
            }
        }

        return released.Count;
    }

    /// <summary>Pixels of an image with its mipmaps, four bytes each.</summary>
    private static long BytesOf(int width, int height) => (long)width * height * 4 * 4 / 3;

    /// <summary>
    /// Draws pictures on a worker thread, in the given order, so that most are ready before a
    /// screen first shows them; uploading stays on the main thread.
    /// </summary>
    public Task DrawAhead(IEnumerable<string> names, CancellationToken stop) => Task.Run(() =>
    {
        foreach (var name in names)
        {
            if (stop.IsCancellationRequested)
            {
                return;
            }

            if (PictureBook.Knows(name) && !drawn.ContainsKey(name))
            {
                var drawing = new Lazy<PixelImage?>(() => Paint(name), LazyThreadSafetyMode.ExecutionAndPublication);
                if (!inFlight.TryAdd(name, drawing))
                {
                    continue;
                }

                var image = drawing.Value;
                drawn.TryAdd(name, image);

                // The main thread took the drawing while it was under way, and has it already.
                if (!inFlight.TryRemove(name, out _))
                {
                    drawn.TryRemove(name, out _);
                }
            }
        }
    }, stop);

    /// <summary>Pictures at least this many pixels tall are painted one at a time (wallpapers, photos, cameras).</summary>
    public const int LargeSize = 512;

    private static readonly Lock LargePainting = new();

    /// <summary>
    /// Paints a picture of the book. A large one is painted on a canvas of floats many times its
    /// texture's size: such paintings take turns, and the canvas is collected at once after each, so
    /// the game's memory never holds two of them, nor one that is garbage already.
    /// </summary>
    private static PixelImage? Paint(string name)
    {
        var size = SizeFor(name);
        if (size < LargeSize)
        {
            return PictureBook.Draw(name, size);
        }

        lock (LargePainting)
        {
            var image = PictureBook.Draw(name, size);
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
            return image;
        }
    }

    /// <summary>Pixels to draw a picture at: enough for its largest on-screen size at full-screen scale.</summary>
    public static int SizeFor(string name) => name switch
    {
        _ when name.StartsWith("face/", StringComparison.Ordinal) => 192,
        _ when name.StartsWith("camera/", StringComparison.Ordinal) => 512,
        _ when name.StartsWith("wallpaper/", StringComparison.Ordinal) => 1024,
        _ when name.StartsWith("photo/", StringComparison.Ordinal) => 768,
        _ when name.StartsWith("pair/", StringComparison.Ordinal) => 224,
        _ when name.StartsWith("item/", StringComparison.Ordinal) => 192,
        _ when name.StartsWith("sticker/", StringComparison.Ordinal) => 96,
        _ when name.StartsWith("mark/", StringComparison.Ordinal) => 96,
        _ when name.EndsWith("-bg", StringComparison.Ordinal) => 256,
        _ => 128,
    };

    public static unsafe Texture2D Upload(PixelImage image, bool repeat)
    {
        var handle = GCHandle.Alloc(image.Rgba, GCHandleType.Pinned);
        try
        {
            var img = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // Mipmaps are made on the CPU: software GL makes them far more slowly.
            var copy = Raylib.ImageCopy(img);
            Raylib.ImageMipmaps(ref copy);
            var texture = Raylib.LoadTextureFromImage(copy);
            Raylib.UnloadImage(copy);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            handle.Free();
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
        {
            if (t is { } tex)
            {
                Raylib.UnloadTexture(tex);
            }
        }

        textures.Clear();
    }
}
