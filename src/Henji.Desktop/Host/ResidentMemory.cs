using System.Globalization;

namespace Henji.Desktop.Host;

/// <summary>The process's resident set, read from the kernel's status file (VmRSS).</summary>
public static class ResidentMemory
{
    public const string StatusFile = "/proc/self/status";

    /// <summary>Bytes resident now; null where the system does not say.</summary>
    public static long? Bytes() => Read("VmRSS:");

    /// <summary>The most bytes ever resident at once in this process (its high-water mark).</summary>
    public static long? PeakBytes() => Read("VmHWM:");

    private static long? Read(string field)
    {
        try
        {
            foreach (var line in File.ReadLines(StatusFile))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    var kib = line[field.Length..].Trim().Split(' ')[0];
                    return long.Parse(kib, NumberStyles.None, CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
        }

        return null;
    }
}
