using System.Security.Cryptography;
using System.Text;
using Henji.Engine.Files;
using Henji.Engine.Logging;

namespace Henji.Services.Config;

/// <summary>
/// Reads the services' settings file ("name = value" lines, '#' comments) from the config folder.
/// A bad line is reported with the file and line and its setting keeps the build's value; a value
/// that is a key is never repeated in a message. The first start writes the file, readable by the
/// owner only, with keys made for this installation.
/// </summary>
public static class ServicesConfigFile
{
    public const string FileName = "services.conf";

    /// <summary>Far more than the file ever holds; a bigger one is not this file.</summary>
    public const long MaxBytes = 64 * 1024;

    /// <summary>The problems of one file reported line by line; the rest are counted.</summary>
    public const int MaxProblemsShown = 8;

    public static ServicesConfigLoad Load(string configDir, Log? log = null)
    {
        var path = Path.Combine(configDir, FileName);
        var problems = new List<string>();
        var created = false;
        string text;
        if (IsLinkToNothing(path, out var link))
        {
            problems.Add($"{path}: a symbolic link to '{Printable.Shorten(link, 120)}', which leads to no file (it is missing or the links go round); it is left alone and the defaults are used");
            text = "";
        }
        else if (File.Exists(path) || Directory.Exists(path))
        {
            try
            {
                text = BoundedFile.ReadAllText(path, MaxBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add($"{path}: could not be read ({e.Message}); the defaults are used");
                text = "";
            }

            WarnIfOthersCanRead(path, problems);
        }
        else
        {
            text = NewFileText();
            created = TryWrite(path, text, problems);
        }

        var config = Parse(text, path, problems);
        foreach (var p in problems.Take(MaxProblemsShown))
        {
            log?.Warn(p);
        }

        if (problems.Count > MaxProblemsShown)
        {
            log?.Warn($"{path}: … and {problems.Count - MaxProblemsShown} more problems");
        }

        if (created)
        {
            log?.Info($"{path}: written with new keys for this installation");
        }

        return new ServicesConfigLoad(config, problems, created);
    }

    /// <summary>Reads the text of a settings file; <paramref name="path"/> only names it in messages.</summary>
    public static ServicesConfig Parse(string text, string path, List<string> problems)
    {
        var config = new ServicesConfig();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var where = $"{path}:{i + 1}";
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var eq = line.IndexOf('=');
            if (eq <= 0)
            {
                // The line itself is not repeated: it may be a key pasted on its own.
                problems.Add($"{where}: not a 'name = value' line; ignored");
                continue;
            }

            var name = line[..eq].Trim().ToLowerInvariant();
            var value = Unquote(line[(eq + 1)..].Trim());
            var setting = ServicesSettings.Find(name);
            if (setting == null)
            {
                problems.Add($"{where}: unknown setting '{Printable.Shorten(name, 40)}'; ignored");
                continue;
            }

            if (!seen.Add(name))
            {
                problems.Add($"{where}: {name} is set a second time; this line wins");
            }

            var (next, problem) = setting.Apply(config, value);
            if (problem != null)
            {
                var shown = setting.IsSecret ? "" : $" '{(setting.Show ?? (v => Printable.Shorten(v, 80)))(value)}'";
                problems.Add($"{where}: {name}{shown} {problem}; the default is used");
                continue;
            }

            config = next;
        }

        if (config.SdkKey.Length == 0)
        {
            problems.Add($"{path}: sdk_key is not set; the ad network stays off");
        }

        if (config.AttributionKey.Length == 0)
        {
            problems.Add($"{path}: attribution_key is not set; attribution stays off");
        }

        return config;
    }

    /// <summary>The first file: every setting with the build's value, and fresh keys.</summary>
    public static string NewFileText()
    {
        var d = new ServicesConfig();
        var sb = new StringBuilder();
        sb.Append("# Henji's outside services. Lines are 'name = value'; '#' starts a comment.\n");
        sb.Append("# The two keys were made for this installation; keep this file to yourself.\n");
        sb.Append($"sdk_key = {RandomNumberGenerator.GetString(KeyFormats.SdkKeyAlphabet, KeyFormats.SdkKeyLength)}\n");
        sb.Append($"attribution_key = {RandomNumberGenerator.GetString(KeyFormats.AttributionKeyAlphabet, KeyFormats.AttributionKeyLength)}\n");
        sb.Append($"banner_unit = {d.BannerUnitId}\n");
        sb.Append($"mrec_center_unit = {d.MRecCenterUnitId}\n");
        sb.Append($"mrec_bottom_unit = {d.MRecBottomUnitId}\n");
        sb.Append($"interstitial_unit = {d.InterstitialUnitId}\n");
        sb.Append($"rewarded_unit = {d.RewardedUnitId}\n");
        sb.Append("# An absolute file path or an http(s) address of a JSON object of strings; empty for none.\n");
        sb.Append("remote_config =\n");
        sb.Append("# 'always', 'never' or a number from 0 to 1: how often an ad load finds an ad.\n");
        sb.Append($"ad_fill_rate = {d.FillRate}\n");
        sb.Append($"ad_fill_seed = {d.FillSeed}\n");
        sb.Append("# 'auto' follows the system's network; 'on' and 'off' force it.\n");
        sb.Append("network = auto\n");
        sb.Append("# 'ok', or a failure the store review request answers with (StoreNotFound, ErrorRequestingFlow).\n");
        sb.Append("review_result = ok\n");
        sb.Append("# The app's package identifier and the hosts of the store page and the maker's site (host names only).\n");
        sb.Append($"app_id = {d.AppId}\n");
        sb.Append($"store_host = {d.StoreHost}\n");
        sb.Append($"maker_host = {d.MakerHost}\n");
        sb.Append("# A language code such as 'ja' or 'en'; empty follows the system's locale (LC_ALL, LC_MESSAGES, LANG).\n");
        sb.Append("language =\n");
        sb.Append("# The house-ad server, for example http://127.0.0.1:8765 with 'henji promo serve'; empty for none.\n");
        sb.Append("promo_server =\n");
        return sb.ToString();
    }

    /// <summary>A symbolic link whose target is missing, or a chain of links that goes round.</summary>
    private static bool IsLinkToNothing(string path, out string target)
    {
        target = "";
        try
        {
            if (new FileInfo(path).LinkTarget is not { } first)
            {
                return false;
            }

            target = first;
            return FileKinds.Of(path) == FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Strips one pair of quotes. The length test keeps a lone '"' from counting as both ends,
    /// where the slice 1..^1 would throw.
    /// </summary>
    private static string Unquote(string v) =>
        v.Length >= 2 && v[0] == '"' && v[^1] == '"' ? v[1..^1] : v;

    private static bool TryWrite(string path, string text, List<string> problems)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            // A leftover temp file would keep its old permissions, since UnixCreateMode takes
            // effect only when the file is newly created.
            File.Delete(temp);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var stream = new FileStream(temp, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                // The bytes are flushed before the rename, so the final name is not given to
                // half-written text.
                stream.Flush(flushToDisk: true);
            }

            // If another process has made the file meanwhile, the move throws IOException and that
            // file stays; this run goes on with its own text.
            File.Move(temp, path, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: could not be written ({e.Message}); this run's keys are kept in memory only");
            return false;
        }
    }

    private static void WarnIfOthersCanRead(string path, List<string> problems)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        UnixFileMode mode;
        try
        {
            mode = File.GetUnixFileMode(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        if ((mode & (UnixFileMode.GroupRead | UnixFileMode.OtherRead)) != 0)
        {
            problems.Add($"{path}: other users can read this file, which holds keys (chmod 600 it)");
        }
    }
}
