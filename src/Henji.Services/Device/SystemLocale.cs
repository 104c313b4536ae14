namespace Henji.Services.Device;

/// <summary>The language of the environment's locale, as POSIX orders it: LC_ALL, then LC_MESSAGES, then LANG.</summary>
public static class SystemLocale
{
    public static string Language(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value))
            {
                return FromLocale(value);
            }
        }

        return "en";
    }

    /// <summary>"ja_JP.UTF-8" gives "ja"; the C and POSIX locales count as English.</summary>
    public static string FromLocale(string locale)
    {
        var end = locale.IndexOfAny(['_', '.', '@', '-']);
        var code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        return code is "c" or "posix" || code.Length is < 2 or > 8 || !code.All(char.IsAsciiLetterLower) ? "en" : code;
    }
}
