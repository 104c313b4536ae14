namespace Henji.Services.RemoteConfig;

/// <summary>
/// Where the remote configuration comes from: nowhere, an absolute local file path, or an http(s)
/// URL. Nothing else is accepted, so a setting cannot point the fetch at another kind of resource.
/// </summary>
public sealed record RemoteConfigAddress
{
    public static readonly RemoteConfigAddress None = new();

    private RemoteConfigAddress()
    {
    }

    public string? FilePath { get; private init; }

    public Uri? Url { get; private init; }

    public bool IsNone => FilePath == null && Url == null;

    public static bool TryParse(string text, out RemoteConfigAddress address, out string error)
    {
        address = None;
        error = "";
        var t = text.Trim();
        if (t.Length == 0)
        {
            return true;
        }

        if (Path.IsPathFullyQualified(t))
        {
            address = new RemoteConfigAddress { FilePath = t };
            return true;
        }

        if (Uri.TryCreate(t, UriKind.Absolute, out var uri))
        {
            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            {
                address = new RemoteConfigAddress { Url = uri };
                return true;
            }

            if (uri.IsFile)
            {
                address = new RemoteConfigAddress { FilePath = uri.LocalPath };
                return true;
            }
        }

        error = "must be an absolute file path or an http:// or https:// address";
        return false;
    }

    /// <summary>For log lines: no user name, password or query, which may carry tokens.</summary>
    public override string ToString() => Url != null ? Mask(Url.OriginalString) : FilePath ?? "(none)";

    /// <summary>
    /// An address as log lines show it, whether or not it is a valid one: the user name and password
    /// before "@", the query and the fragment are cut off, and what is not printable is escaped.
    /// </summary>
    public static string Mask(string text)
    {
        var t = text.Trim();
        var cut = t.IndexOfAny(['?', '#']);
        if (cut >= 0)
        {
            t = t[..cut];
        }

        var scheme = t.IndexOf("://", StringComparison.Ordinal);
        var hostStart = scheme >= 0 ? scheme + 3 : 0;
        var pathStart = t.IndexOf('/', hostStart);
        var authority = t[hostStart..(pathStart < 0 ? t.Length : pathStart)];
        var at = authority.LastIndexOf('@');
        if (at >= 0)
        {
            t = t[..hostStart] + t[(hostStart + at + 1)..];
        }

        return Engine.Logging.Printable.Shorten(t, 200);
    }
}
