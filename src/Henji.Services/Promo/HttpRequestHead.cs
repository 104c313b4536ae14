using System.Text;

namespace Henji.Services.Promo;

/// <summary>
/// The first part of an HTTP request as the house-ad server reads it: the method and the target
/// of the request line. Anything else in the headers is not needed and not kept. <see cref="Problem"/> is the status to answer a request that is not one.
/// </summary>
public sealed record HttpRequestHead(string Method, string Target, int Problem)
{
    /// <summary>A request answered only with the status <paramref name="status"/>.</summary>
    public static HttpRequestHead Refused(int status) => new("", "", status);

    /// <summary>The longest request line read; a longer one is answered 414.</summary>
    public const int MaxRequestLineBytes = 8 * 1024;

    /// <summary>The longest request line and headers together; a longer head is answered 431.</summary>
    public const int MaxHeadBytes = 16 * 1024;

    /// <summary>The end of the head (a blank line) in what was read so far; -1 before it came.</summary>
    public static int EndOf(ReadOnlySpan<byte> read)
    {
        var crlf = read.IndexOf("\r\n\r\n"u8);
        var lf = read.IndexOf("\n\n"u8);
        return (crlf, lf) switch
        {
            ( < 0, < 0) => -1,
            ( >= 0, < 0) => crlf + 4,
            ( < 0, >= 0) => lf + 2,
            _ => Math.Min(crlf + 4, lf + 2),
        };
    }

    /// <summary>Whether what was read so far already holds more than a request line may.</summary>
    public static bool LineTooLong(ReadOnlySpan<byte> read)
    {
        var end = read.IndexOf((byte)'\n');
        return end < 0 ? read.Length > MaxRequestLineBytes : end > MaxRequestLineBytes;
    }

    /// <summary>Reads a whole head (up to and with its blank line).</summary>
    public static HttpRequestHead Parse(ReadOnlySpan<byte> head)
    {
        if (!System.Text.Unicode.Utf8.IsValid(head))
        {
            return Refused(400);
        }

        var lines = Encoding.UTF8.GetString(head).Split('\n');
        var request = lines[0].TrimEnd('\r').Split(' ');
        if (request.Length != 3 || request[0].Length == 0 || !request[2].StartsWith("HTTP/1.", StringComparison.Ordinal) || request[1].Length == 0)
        {
            return Refused(400);
        }

        return new(request[0], request[1], 0);
    }
}
