using Henji.Engine.Pictures;
using StbImageSharp;

namespace Henji.Services.Pictures;

/// <summary>Turns downloaded PNG or JPEG bytes into a picture; anything else, or a picture too large to keep, is refused.</summary>
public static class PictureDecoder
{
    public const int MaxSide = 4096;

    public static bool TryDecode(byte[] bytes, out LoadedPicture picture, out string error)
    {
        picture = null!;
        error = "";
        if (!IsPng(bytes) && !IsJpeg(bytes))
        {
            error = "the picture is neither PNG nor JPEG";
            return false;
        }

        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes));
            if (info is not { } size || size.Width <= 0 || size.Height <= 0 || size.Width > MaxSide || size.Height > MaxSide)
            {
                error = $"the picture's size is not between 1 and {MaxSide} pixels a side";
                return false;
            }

            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            picture = new LoadedPicture(image.Width, image.Height, image.Data);
            return true;
        }
        // The decoder reports a broken file by throwing plain exceptions of several kinds.
        catch (Exception e)
        {
            error = $"the picture does not decode ({e.Message})";
            return false;
        }
    }

    private static bool IsPng(byte[] b) => b.Length > 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G';

    private static bool IsJpeg(byte[] b) => b.Length > 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;
}
