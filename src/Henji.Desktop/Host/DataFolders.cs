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

    public void Create()
    {
        Directory.CreateDirectory(Config);
        Directory.CreateDirectory(State);
        Directory.CreateDirectory(Cache);
    }

    public string SettingsFile => Path.Combine(Config, "settings.json");

    public string LogFile => Path.Combine(State, "henji.log");

    /// <summary>The level designer's own cube board levels (the level editor writes here).</summary>
    public string Levels => Path.Combine(Config, "levels");
}
