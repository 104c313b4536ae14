namespace Henji.Desktop.Tests.Window;

/// <summary>What a test can tell from a screenshot without a human: colours and where they are.</summary>
public sealed class Screenshot((int Width, int Height, byte[] Rgba) image)
{
    public int Width => image.Width;

    public int Height => image.Height;

    public static Screenshot Load(string path) => new(PngReader.Read(path));

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var o = ((y * Width) + x) * 4;
        return (image.Rgba[o], image.Rgba[o + 1], image.Rgba[o + 2]);
    }

    /// <summary>Distinct colours, coarsely binned, in a region.</summary>
    public int ColourCount(int x0, int y0, int x1, int y1)
    {
        var set = new HashSet<int>();
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                var (r, g, b) = At(x, y);
                set.Add(((r >> 4) << 8) | ((g >> 4) << 4) | (b >> 4));
            }
        }

        return set.Count;
    }

    /// <summary>The share of pixels in a region that are close to a colour.</summary>
    public double Share(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) colour, int tolerance = 24)
    {
        int hits = 0, all = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b) = At(x, y);
                all++;
                if (Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance)
                {
                    hits++;
                }
            }
        }

        return (double)hits / all;
    }
}
