namespace Henji.Services.Config;

/// <summary>How a key may appear in a log line or on screen: never whole.</summary>
public static class Secret
{
    private const int Shown = 4;

    /// <summary>The last four characters and the length, e.g. "…x9_Q (86 characters)".</summary>
    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return "(not set)";
        }

        // Short values would be given away by their tail, so they show nothing at all.
        var tail = value.Length >= 4 * Shown ? value[^Shown..] : "";
        return $"…{tail} ({value.Length} characters)";
    }
}
