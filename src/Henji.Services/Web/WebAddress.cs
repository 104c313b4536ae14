namespace Henji.Services.Web;

/// <summary>The checks every address goes through before anything is started with it.</summary>
public static class WebAddress
{
    /// <summary>An absolute http or https address without user information.</summary>
    public static bool IsWeb(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.UserInfo.Length == 0
        && !url.StartsWith('-');

    /// <summary>A host name: letters, digits, '-' and '.', no empty labels.</summary>
    public static bool IsHost(string host) =>
        host.Length is > 0 and <= 253
        && host.Split('.').All(label => label.Length is > 0 and <= 63 && label.All(c => char.IsAsciiLetterOrDigit(c) || c == '-') && label[0] != '-');
}
