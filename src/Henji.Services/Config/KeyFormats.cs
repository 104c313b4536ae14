/*
 * Checks keys by exact length and permitted characters only, so a match says nothing about whether
 * a service accepts the key.
 */
namespace Henji.Services.Config;

/// <summary>The shapes of the ad network's and the attribution service's keys and identifiers.</summary>
public static class KeyFormats
{
    public const int SdkKeyLength = 86;
    public const int UnitIdLength = 16;
    public const int AttributionKeyLength = 32;

    public const string SdkKeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
    public const string UnitIdAlphabet = "0123456789abcdef";
    public const string AttributionKeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static bool IsSdkKey(string? s) => Matches(s, SdkKeyLength, SdkKeyAlphabet);

    public static bool IsUnitId(string? s) => Matches(s, UnitIdLength, UnitIdAlphabet);

    public static bool IsAttributionKey(string? s) => Matches(s, AttributionKeyLength, AttributionKeyAlphabet);

    /// <summary>
    /// Null fails, as does surrounding white space, since nothing is trimmed. Comparison is
    /// case-sensitive: a 16-character unit id containing "A" is refused, because its alphabet has
    /// only "a" to "f".
    /// </summary>
    private static bool Matches(string? s, int length, string alphabet) =>
        s != null && s.Length == length && s.All(c => alphabet.Contains(c, StringComparison.Ordinal));
}
