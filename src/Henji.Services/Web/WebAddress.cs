namespace Henji.Services.Web;

/// <summary>The addresses the game may request or open: absolute http and https addresses with a host.</summary>
public static class WebAddress
{
    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri))
        {
            return false;
        }

        if (!IsWeb(uri) || uri.Host.Length == 0)
        {
            return false;
        }

        address = uri;
        return true;
    }

    public static bool IsWeb(Uri uri) => uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>An address fit for a log line: scheme, host, port and path, without user, password or query.</summary>
    public static string ForLog(Uri uri) =>
        uri.IsAbsoluteUri ? $"{uri.Scheme}://{uri.Host}{(uri.IsDefaultPort ? "" : ":" + uri.Port)}{uri.AbsolutePath}" : "(relative address)";

    /// <summary>The same for text that may not even be an address.</summary>
    public static string ForLog(string? text) =>
        Uri.TryCreate(text ?? "", UriKind.Absolute, out var uri) ? ForLog(uri) : "(not an address)";
}
