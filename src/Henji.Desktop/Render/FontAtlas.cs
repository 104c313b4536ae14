using System.Numerics;
using System.Text;
using Henji.Engine.Text;
using Raylib_cs;

namespace Henji.Desktop.Render;

/// <summary>
/// The Japanese font, rasterised in chunks: the first chunk holds the characters the content uses;
/// any character a label shows later is added at once in a small new chunk, so no character ever
/// shows as "?" and nothing already loaded is rasterised again.
/// </summary>
public sealed class FontAtlas : ITextMeasurer, IDisposable
{
    public const int BaseSize = 64;
    private readonly byte[]? fontData;
    private readonly string fileType;
    private readonly List<Font> chunks = [];

    /// <summary>For each chunk, the screen count at which it was last drawn; -1 once it has been let go.</summary>
    private readonly List<int> chunkShown = [];
    private int liveChunks;
    private int screens;
    private readonly Dictionary<int, int> chunkOf = [];
    private readonly HashSet<int> missing = [];

    public FontAtlas(string? fontFile, IEnumerable<int> initial)
        : this(fontFile == null ? null : File.ReadAllBytes(fontFile), fontFile, null, initial)
    {
    }

    private FontAtlas(byte[]? data, string? fontFile, RasterChunk? ready, IEnumerable<int> initial)
    {
        fontData = data;
        fileType = fontFile != null && Path.GetExtension(fontFile).Equals(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";
        if (ready != null)
        {
            Upload(ready);
        }
        else
        {
            AddChunk(initial.Where(c => c >= 32).Distinct().ToArray());
        }
    }

    /// <summary>
    /// Reads the font file and rasterises the first glyphs off the main thread (no graphics needed),
    /// so that it overlaps with opening the window. <see cref="Finish"/> uploads the result.
    /// </summary>
    public static Task<(byte[]? Data, RasterChunk? Chunk)> Prepare(string? fontFile, IEnumerable<int> initial) => Task.Run(() =>
    {
        if (fontFile == null)
        {
            return ((byte[]?)null, (RasterChunk?)null);
        }

        var data = File.ReadAllBytes(fontFile);
        return (data, Rasterize(data, initial.Where(c => c >= 32).Distinct().ToArray()));
    });

    public static FontAtlas Finish(string? fontFile, (byte[]? Data, RasterChunk? Chunk) prepared, IEnumerable<int> initial) =>
        new(prepared.Data, fontFile, prepared.Chunk, initial);

    public bool HasJapanese => fontData != null;

    /// <summary>How many chunks hold a texture now (the count kept as chunks come and go, so a frame reads it for free).</summary>
    public int ChunkCount => liveChunks;

    /// <summary>
    /// A new screen is shown: the chunks of characters added later (never the first) that neither
    /// it nor the screen before drew are let go; a character drawn again is rasterised again.
    /// Returns how many were let go.
    /// </summary>
    public int ScreenChanged()
    {
        screens++;
        if (fontData == null)
        {
            return 0;
        }

        var released = 0;
        for (var i = 1; i < chunks.Count; i++)
        {
            if (chunkShown[i] >= 0 && chunkShown[i] < screens - 1)
            {
                released++;
                liveChunks--;
                Raylib.UnloadFont(chunks[i]);
                chunks[i] = default;
                chunkShown[i] = -1;
            }
        }

        if (released > 0)
        {
            foreach (var (codepoint, chunk) in chunkOf.ToList())
            {
                if (chunkShown[chunk] < 0)
                {
                    chunkOf.Remove(codepoint);
                }
            }
        }

        return released;
    }

    public float LineHeight(float fontSize) => fontSize * 1.32f;

    public float Advance(int codepoint, float fontSize)
    {
        if (!chunkOf.TryGetValue(codepoint, out var chunk))
        {
            Ensure(codepoint);
            if (!chunkOf.TryGetValue(codepoint, out chunk))
            {
                return fontSize * 0.5f;
            }
        }

        var font = chunks[chunk];
        var glyph = Raylib.GetGlyphInfo(font, codepoint);
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, codepoint).Width;
        return advance * fontSize / font.BaseSize;
    }

    /// <summary>Adds every character of the text that no chunk holds yet.</summary>
    public void EnsureText(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && !chunkOf.ContainsKey(rune.Value))
            {
                missing.Add(rune.Value);
            }
        }

        FlushMissing();
    }

    private void Ensure(int codepoint)
    {
        if (codepoint < 32)
        {
            return;
        }

        missing.Add(codepoint);
        FlushMissing();
    }

    private void FlushMissing()
    {
        if (missing.Count == 0)
        {
            return;
        }

        var list = missing.ToArray();
        missing.Clear();
        AddChunk(list);
    }

    private void AddChunk(int[] codepoints)
    {
        if (codepoints.Length == 0)
        {
            return;
        }

        if (fontData == null)
        {
            if (chunks.Count == 0)
            {
                chunks.Add(Raylib.GetFontDefault());
                chunkShown.Add(screens);
                liveChunks++;
            }

            foreach (var c in codepoints)
            {
                chunkOf.TryAdd(c, 0);
            }

            return;
        }

        var chunk = Rasterize(fontData, codepoints);
        if (chunk != null)
        {
            Upload(chunk);
        }
    }

    /// <summary>Glyph bitmaps and their packed atlas with its mipmaps, made on the CPU only.</summary>
    public sealed unsafe class RasterChunk
    {
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal Image Atlas;
        internal int[] Codepoints = [];
    }

    /// <summary>
    /// Rasterises and packs glyphs as the game does, and throws the result away: the font probe's
    /// child process runs this on a font the game has not tried yet. False when the library gives nothing.
    /// </summary>
    internal static unsafe bool TryRasterize(byte[] data, int[] codepoints)
    {
        var chunk = Rasterize(data, codepoints);
        if (chunk == null)
        {
            return false;
        }

        Raylib.UnloadImage(chunk.Atlas);
        for (var i = 0; i < chunk.Codepoints.Length; i++)
        {
            Raylib.UnloadImage(chunk.Glyphs[i].Image);
        }

        Raylib.MemFree(chunk.Glyphs);
        Raylib.MemFree(chunk.Recs);
        return true;
    }

    private static unsafe RasterChunk? Rasterize(byte[] data, int[] codepoints)
    {
        if (codepoints.Length == 0)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(d, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        var atlas = Pack(glyphs, codepoints.Length, out var recs);
        Raylib.ImageMipmaps(&atlas);
        return new RasterChunk { Glyphs = glyphs, Recs = recs, Atlas = atlas, Codepoints = codepoints };
    }

    /// <summary>
    /// Packs the glyph bitmaps on shelves into a white atlas whose alpha is the coverage. (The
    /// library's own packer guesses too small an atlas for a handful of glyphs and drops some.)
    /// </summary>
    private static unsafe Image Pack(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        // Wide gaps keep neighbours from bleeding into each other in the smaller mipmap levels.
        const int pad = 12;
        long area = 0;
        var widest = 0;
        for (var i = 0; i < count; i++)
        {
            area += (long)(glyphs[i].Image.Width + pad) * (glyphs[i].Image.Height + pad);
            widest = Math.Max(widest, glyphs[i].Image.Width + (2 * pad));
        }

        var width = 64;
        while (width < widest || (long)width * width < area * 1.15)
        {
            width *= 2;
        }

        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = pad, y = pad, shelf = 0;
        for (var i = 0; i < count; i++)
        {
            var g = glyphs[i].Image;
            if (x + g.Width + pad > width)
            {
                x = pad;
                y += shelf + pad;
                shelf = 0;
            }

            recs[i] = new Rectangle(x, y, g.Width, g.Height);
            x += g.Width + pad;
            shelf = Math.Max(shelf, g.Height);
        }

        var height = 64;
        while (height < y + shelf + pad)
        {
            height *= 2;
        }

        var bytes = (uint)(width * height * 2);
        var data = (byte*)Raylib.MemAlloc(bytes);
        new Span<byte>(data, (int)bytes).Clear();
        for (var i = 0; i < count; i++)
        {
            var g = glyphs[i].Image;
            var src = (byte*)g.Data;
            if (src == null)
            {
                continue;
            }

            var r = recs[i];
            for (var gy = 0; gy < g.Height; gy++)
            {
                var row = data + ((((int)r.Y + gy) * width) + (int)r.X) * 2;
                for (var gx = 0; gx < g.Width; gx++)
                {
                    row[gx * 2] = 255;
                    row[(gx * 2) + 1] = src[(gy * g.Width) + gx];
                }
            }
        }

        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    private unsafe void Upload(RasterChunk chunk)
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = chunk.Codepoints.Length,
            GlyphPadding = 4,
            Glyphs = chunk.Glyphs,
            Recs = chunk.Recs,
            Texture = Raylib.LoadTextureFromImage(chunk.Atlas),
        };
        Raylib.UnloadImage(chunk.Atlas);

        // Drawing needs only the atlas and the glyph rectangles: the glyphs' own bitmaps can go.
        for (var i = 0; i < chunk.Codepoints.Length; i++)
        {
            Raylib.UnloadImage(chunk.Glyphs[i].Image);
            chunk.Glyphs[i].Image = default;
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        var index = chunkShown.IndexOf(-1);
        liveChunks++;
        if (index < 0)
        {
            index = chunks.Count;
            chunks.Add(font);
            chunkShown.Add(screens);
        }
        else
        {
            chunks[index] = font;
            chunkShown[index] = screens;
        }

        foreach (var c in chunk.Codepoints)
        {
            chunkOf.TryAdd(c, index);
        }
    }

    /// <summary>
    /// Draws <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>,
    /// top-left at <paramref name="position"/>, glyph by glyph (nothing is allocated), in whatever
    /// space the current transform maps to the window.
    /// </summary>
    public void Draw(string text, int start, int length, Vector2 position, float size, Color color, bool bold)
    {
        var x = position.X;
        var end = Math.Min(text.Length, start + length);
        var i = start;
        var boldShift = size / 40;
        while (i < end)
        {
            var rune = Rune.GetRuneAt(text, i);
            i += rune.Utf16SequenceLength;
            var codepoint = rune.Value;
            if (!chunkOf.TryGetValue(codepoint, out var index))
            {
                // A character whose chunk was let go with an earlier screen comes back at once.
                Ensure(codepoint);
                index = chunkOf.GetValueOrDefault(codepoint, 0);
            }

            chunkShown[index] = screens;
            var font = chunks[index];
            if (codepoint > 32)
            {
                var at = new Vector2(x, position.Y);
                Raylib.DrawTextCodepoint(font, codepoint, at, size, color);
                if (bold)
                {
                    Raylib.DrawTextCodepoint(font, codepoint, at + new Vector2(boldShift, 0), size, color);
                }
            }

            x += Advance(codepoint, size);
        }
    }

    public void Dispose()
    {
        if (fontData == null)
        {
            return;
        }

        for (var i = 0; i < chunks.Count; i++)
        {
            if (chunkShown[i] >= 0)
            {
                Raylib.UnloadFont(chunks[i]);
            }
        }

        chunks.Clear();
    }
}
