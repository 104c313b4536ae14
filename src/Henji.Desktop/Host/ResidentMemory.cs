using System.Globalization;

namespace Henji.Desktop.Host;

/// <summary>The process's resident set, read from the kernel's status file (VmRSS).</summary>
public static class ResidentMemory
{
    public const string StatusFile = "/proc/self/status";

    /// <summary>Bytes resident now; null where the system does not say.</summary>
    public static long? Bytes()
    {
        try
        {
            foreach (var line in File.ReadLines(StatusFile))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    var kib = line["VmRSS:".Length..].Trim().Split(' ')[0];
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
