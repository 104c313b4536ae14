using Henji.Desktop.Art;
using Henji.Engine.Pictures;
using Henji.Services.Pictures;

namespace Henji.Desktop.Host;

/// <summary>
/// Writes the game's icon, drawn by its own picture code, as PNG files in the layout of an icon theme
/// (<c>DIR/hicolor/SIZExSIZE/apps/NAME.png</c>), for the app menu of a desktop: <c>henji icons DIR</c>.
/// </summary>
public static class IconExport
{
    /// <summary>The name the desktop entry, the metadata and the icon files share.</summary>
    public const string AppId = "jp.henji.reply";

    /// <summary>The sizes desktops ask an icon theme for.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            error.WriteLine("henji: usage: henji icons DIR   (writes DIR/hicolor/SIZExSIZE/apps/" + AppId + ".png)");
            return 2;
        }

        try
        {
            foreach (var path in Write(args[0]))
            {
                output.WriteLine(path);
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"henji: the icons could not be written to '{args[0]}': {e.Message}");
            return 1;
        }
    }

    /// <summary>Draws the icon at every size into the theme folder under <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var written = new List<string>();
        foreach (var size in Sizes)
        {
            var image = PictureBook.Draw("icon/app", size) ?? throw new InvalidOperationException("the picture book has no app icon");
            var dir = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(dir);
            var file = Path.Combine(dir, AppId + ".png");
            File.WriteAllBytes(file, PngWriter.Encode(new LoadedPicture(image.Width, image.Height, image.Rgba)));
            written.Add(file);
        }

        return written;
    }
}
