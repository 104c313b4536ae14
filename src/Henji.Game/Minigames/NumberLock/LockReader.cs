/*
 * Turns a parsed lock file into a LockContent. Read first limits which sections and keys may
 * appear, then collects the hints, the code, the wallpaper and the notices from the header. A bad
 * value is reported on the header with its line and reading goes on, so one pass can report
 * several faults.
 */
using Henji.Game.Content;

namespace Henji.Game.Minigames.NumberLock;

/// <summary>Reads a phone lock file: the code, the wallpaper, the notification cards and exactly two hints.</summary>
public static class LockReader
{
    public const int WallpaperCount = 4;
    public const int MaxNotices = 3;
    public const int CodeLength = 4;
    public const int HintCount = 2;

    public static LockContent Read(LineFile file)
    {
        file.AllowSections([], "a lock screen has no [question] sections");
        var header = file.Header;
        header.Allow("code", "wallpaper", "notice", "hint");
        var hints = header.All("hint");
        // With too many hints the problem points at the first surplus one, the third; with too few
        // there is no such line, so it points at the header.
        if (hints.Count != HintCount)
        {
            header.Problem(ContentCodes.WrongCount, hints.Count > HintCount ? hints[HintCount].Line : header.Line, $"a lock screen has exactly {HintCount} hints (the first from the start, the second after the third wrong code); this one has {hints.Count}");
        }

        header.NotEmpty(hints);
        return new LockContent
        {
            Code = Code(header),
            Wallpaper = header.Number("wallpaper", 0, WallpaperCount - 1, 0),
            Notices = Notices(header),
            Hints = hints.Select(l => l.Value).ToList(),
        };
    }

    /// <summary>
    /// Returns one number per digit, or an empty array once a missing or malformed code has been
    /// reported.
    /// </summary>
    private static int[] Code(LineGroup header)
    {
        var example = $"for example \"code: 0314\"";
        if (header.Required("code", $"write the {CodeLength} digits, {example}") is not { } line)
        {
            return [];
        }

        // The code is checked as text, not parsed as a number, so a leading zero counts: "0314"
        // passes and becomes 0, 3, 1, 4, while "314" is refused.
        if (line.Value.Length != CodeLength || !line.Value.All(char.IsAsciiDigit))
        {
            header.Problem(ContentCodes.BadValue, line.Line, $"\"{line.Written}\" must be exactly {CodeLength} digits, {example}");
            return [];
        }

        return line.Value.Select(c => c - '0').ToArray();
    }

    private static List<LockNotice> Notices(LineGroup header)
    {
        var notices = new List<LockNotice>();
        foreach (var l in header.All("notice"))
        {
            // Only the first bar splits, so "A | b | c" gives sender "A" and text "b | c". A
            // missing bar (-1) and a leading one (0) both leave the sender empty and are reported
            // below.
            var bar = l.Value.IndexOf('|', StringComparison.Ordinal);
            var sender = bar > 0 ? l.Value[..bar].Trim() : "";
            var body = bar > 0 ? l.Value[(bar + 1)..].Trim() : "";
            if (sender.Length == 0 || body.Length == 0)
            {
                header.Problem(ContentCodes.BadValue, l.Line, $"\"notice: {LineText.Shorten(l.Value)}\" needs a sender and a text, for example \"notice: 母 | 誕生日おめでとう！\"");
                continue;
            }

            // The limit counts accepted cards only; a malformed notice has already been skipped
            // and takes no place.
            if (notices.Count == MaxNotices)
            {
                header.Problem(ContentCodes.WrongCount, l.Line, $"at most {MaxNotices} notification cards fit on the lock screen; drop this one");
                continue;
            }

            notices.Add(new LockNotice(sender, body));
        }

        return notices;
    }
}
