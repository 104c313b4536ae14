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
    private readonly HashSet<string> repeating = new(StringComparer.Ordinal);

    public int Count => textures.Count;

    /// <summary>Pictures the game received while running (downloads), drawn by name like the book's.</summary>
    public PictureStore? Loaded { get; set; }

    /// <summary>The picture's texture (null when neither the picture book nor the downloads have it); set to repeat when it is drawn tiled.</summary>
    public Texture2D? Get(string name, bool tiled = false)
    {
        if (!textures.TryGetValue(name, out var texture))
        {
            var image = drawn.TryRemove(name, out var ready) ? ready
                : PictureBook.Knows(name) ? PictureBook.Draw(name, SizeFor(name))
                : Loaded?.Find(name) is { } loaded ? new PixelImage(loaded.Width, loaded.Height, loaded.Rgba)
                : null;
            texture = image == null ? null : Upload(image, repeat: false);
            textures[name] = texture;
        }

        if (tiled && texture is { } tex && repeating.Add(name))
        {
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        }

        return texture;
    }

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
                drawn.TryAdd(name, PictureBook.Draw(name, SizeFor(name)));
            }
        }
    }, stop);

    /// <summary>Pixels to draw a picture at: enough for its largest on-screen size at full-screen scale.</summary>
    public static int SizeFor(string name) => name switch
    {
        _ when name.StartsWith("face/", StringComparison.Ordinal) => 192,
        _ when name.StartsWith("camera/", StringComparison.Ordinal) => 512,
        _ when name.StartsWith("wallpaper/", StringComparison.Ordinal) => 1024,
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
