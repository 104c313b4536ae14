/*
 * Gathers application ids from two sources into one list without duplicates. GetAll walks the
 * "applications" folder under each data folder, taking an id from each entry's path and perhaps
 * another from its contents, then asks the flatpak command unless its name is null. Ids keep the
 * order in which they were first found. DataDirsFromEnvironment supplies folders a caller can pass
 * to the constructor.
 */
using System.Diagnostics;

namespace Henji.Services.Apps;

/// <summary>
/// Installed applications as the desktop knows them: the ids of the freedesktop desktop entries in
/// the data folders ("applications/ID.desktop", with sub-folders joined by '-', and any
/// X-Flatpak id inside), and the ids of installed Flatpak apps where flatpak exists.
/// </summary>
public sealed class DesktopInstalledApps(IReadOnlyList<string> dataDirs, string? flatpak = "flatpak") : IInstalledApps
{
    /// <summary>
    /// Entries above 65,536 bytes are not opened; they count by file name only.
    /// </summary>
    private const int MaxEntryBytes = 64 * 1024;

    /// <summary>The data folders of the XDG base directory rules, most personal first.</summary>
    public static IReadOnlyList<string> DataDirsFromEnvironment()
    {
        var home = Environment.GetEnvironmentVariable("HOME") ?? "";
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dirs = new List<string> { string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome };
        var shared = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        // An empty variable is treated like an unset one and gets the two default folders.
        dirs.AddRange((string.IsNullOrEmpty(shared) ? "/usr/local/share:/usr/share" : shared).Split(':', StringSplitOptions.RemoveEmptyEntries));
        return dirs.Distinct(StringComparer.Ordinal).ToList();
    }

    public IReadOnlyList<string> GetAll(Action<string> failed)
    {
        var ids = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Both sources report through this function, which drops empty ids and repeats. Callers
        // can therefore pass on blank lines or empty values unchecked.
        void Add(string id)
        {
            if (id.Length > 0 && seen.Add(id))
            {
                ids.Add(id);
            }
        }

        try
        {
            foreach (var dir in dataDirs)
            {
                ReadEntries(Path.Combine(dir, "applications"), Add);
            }

            if (flatpak != null)
            {
                ReadFlatpak(Add, failed);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed(e.Message);
        }

        return ids;
    }

    private static void ReadEntries(string root, Action<string> add)
    {
        if (!Directory.Exists(root))
        {
            return;
        }

        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 };
        foreach (var file in Directory.EnumerateFiles(root, "*.desktop", options))
        {
            var relative = Path.GetRelativePath(root, file);
            // The path below the root becomes the id: "kde/viewer.desktop" gives "kde-viewer".
            add(relative[..^".desktop".Length].Replace(Path.DirectorySeparatorChar, '-'));
            if (FlatpakIdOf(file) is { } id)
            {
                add(id);
            }
        }
    }

    private static string? FlatpakIdOf(string file)
    {
        try
        {
            var info = new FileInfo(file);
            // Devices and oversized files are turned away before reading begins.
            if ((info.Attributes & FileAttributes.Device) != 0 || info.Length > MaxEntryBytes)
            {
                return null;
            }

            // Lines are read lazily, so reading stops at the first match.
            foreach (var line in File.ReadLines(file))
            {
                if (line.StartsWith("X-Flatpak=", StringComparison.Ordinal))
                {
                    return line["X-Flatpak=".Length..].Trim();
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An entry that cannot be read still counts by its file name.
        }

        return null;
    }

    private void ReadFlatpak(Action<string> add, Action<string> failed)
    {
        // The name is not null here, because GetAll checks it before calling.
        var start = new ProcessStartInfo(flatpak!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("list");
        start.ArgumentList.Add("--app");
        start.ArgumentList.Add("--columns=application");
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return; // No flatpak on this machine: nothing more is installed through it.
        }

        if (process == null)
        {
            return;
        }

        using (process)
        {
            // Reading starts before the wait; otherwise a long list could fill the output pipe and
            // hold the process up until the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                // After a timeout the whole process tree is ended and its partial output is
                // dropped; ids from desktop entries remain.
                process.Kill(entireProcessTree: true);
                failed("flatpak list did not answer within 3 s");
                return;
            }

            foreach (var line in output.Result.Split('\n'))
            {
                add(line.Trim());
            }
        }
    }
}
