namespace Henji.Desktop.Host;

/// <summary>
/// Where the game keeps its files on the player's machine: settings and progress in the config
/// folder, logs in the state folder, fetched data in the cache folder. --data-dir moves all three.
/// </summary>
public sealed record DataFolders(string Config, string State, string Cache)
{
    public static DataFolders Resolve(string? dataDir, Func<string, string?> env)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var root = Path.GetFullPath(dataDir);
            return new DataFolders(Path.Combine(root, "config"), Path.Combine(root, "state"), Path.Combine(root, "cache"));
        }

        var home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Xdg(string variable, string fallback) =>
            env(variable) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback);

        return new DataFolders(
            Path.Combine(Xdg("XDG_CONFIG_HOME", ".config"), "henji"),
            Path.Combine(Xdg("XDG_STATE_HOME", Path.Combine(".local", "state")), "henji"),
            Path.Combine(Xdg("XDG_CACHE_HOME", ".cache"), "henji"));
    }

    /// <summary>Creates the three folders; each one that cannot be made is a line for the log, and the game goes on.</summary>
    public IReadOnlyList<string> TryCreate()
    {
        var problems = new List<string>();
        foreach (var (what, dir) in new[] { ("settings", Config), ("log", State), ("cache", Cache) })
        {
            try
            {
                Directory.CreateDirectory(dir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problems.Add($"the {what} folder '{dir}' cannot be created ({e.Message}); the game goes on without it");
            }
        }

        return problems;
    }

    /// <summary>Why <paramref name="dataDir"/> (given with --data-dir) cannot hold the game's files; null when it can.</summary>
    public static string? CheckDataDir(string dataDir)
    {
        try
        {
            var root = Path.GetFullPath(dataDir);
            if (File.Exists(root))
            {
                return $"--data-dir '{dataDir}' names a file; give a folder (it is made if missing)";
            }

            var tooLong = root.Split('/').FirstOrDefault(part => System.Text.Encoding.UTF8.GetByteCount(part) > MaxNameBytes);
            if (tooLong != null)
            {
                return $"--data-dir '{dataDir}' has a name longer than {MaxNameBytes} bytes ('{tooLong[..20]}…'); folders cannot have such names";
            }

            Directory.CreateDirectory(root);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--data-dir '{dataDir}' cannot be used as the data folder: {e.Message}";
        }
    }

    private const int MaxNameBytes = 255;

    public string SettingsFile => Path.Combine(Config, "settings.json");

    public string LogFile => Path.Combine(State, "henji.log");

    /// <summary>The level designer's own cube board levels (the level editor writes here).</summary>
    public string Levels => Path.Combine(Config, "levels");
}
