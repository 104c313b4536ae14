namespace Henji.Desktop.Host;

/// <summary>Checks a --screenshot path before the run, so that a run never ends without its picture unsaid.</summary>
public static class ScreenshotTarget
{
    /// <summary>Why the picture could never be saved at <paramref name="path"/>; null when it may be.</summary>
    public static string? Check(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot '{path}' must name a .png file";
        }

        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot '{path}' is not a usable path: {e.Message}";
        }

        if (Directory.Exists(full))
        {
            return $"--screenshot '{path}' is a folder; name a .png file in it";
        }

        // The nearest folder that exists must be a folder: a path under a file can never be made.
        for (var dir = Path.GetDirectoryName(full); dir != null; dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir))
            {
                return null;
            }

            if (File.Exists(dir))
            {
                return $"--screenshot '{path}' lies under '{dir}', which is a file, not a folder";
            }
        }

        return null;
    }
}
