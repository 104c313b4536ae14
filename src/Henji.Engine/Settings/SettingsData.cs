/*
 * Holds settings in one dictionary per value type, filled by SettingsReader and edited by
 * SettingsStore, which is also what keeps a key set there from staying in two of them.
 */
namespace Henji.Engine.Settings;

/// <summary>What the settings file holds: integers, floats and texts by key.</summary>
public sealed class SettingsData
{
    public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Fresh dictionaries with the same ordinal comparison; the values are immutable, so later
    /// changes to one copy leave the other alone.
    /// </summary>
    public SettingsData Copy() => new()
    {
        Ints = new Dictionary<string, int>(Ints, StringComparer.Ordinal),
        Floats = new Dictionary<string, float>(Floats, StringComparer.Ordinal),
        Strings = new Dictionary<string, string>(Strings, StringComparer.Ordinal),
    };
}
