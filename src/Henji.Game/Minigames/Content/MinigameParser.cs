using System.Globalization;
using System.Text;
using Henji.Game.Minigames.MatchPair;
using Henji.Game.Minigames.Memorize;
using Henji.Game.Minigames.SortIcon;
using Henji.Game.Minigames.TapPhoto;
using Henji.Game.Story;

namespace Henji.Game.Minigames.Content;

/// <summary>
/// Reads a minigame content file and checks it. Every fault is reported with the file and the
/// line; a file with any fault gives no content, so a screen is never built from half a file.
/// </summary>
public static class MinigameParser
{
    /// <summary>
    /// An exclusive upper bound: face numbers run from 0 to FaceCount - 1. It is tied to the main
    /// screen's constant, so the two cannot drift apart.
    /// </summary>
    public const int FaceCount = MainScreen.FaceCount;
    /// <summary>
    /// A count, so the numbers a file may write run from 0 to 3.
    /// </summary>
    public const int WallpaperCount = 4;
    public const int MaxNotices = 3;
    public const int MinQuestions = 3;
    public const int CodeLength = 4;

    /// <summary>
    /// Returns null when this call adds a problem, and the reasons are then in the list. With a
    /// null expectedScreen, the check of the file's name against its "screen:" line is skipped, but
    /// the check against the table still runs.
    /// </summary>
    public static MinigameContent? Parse(string file, string text, List<MinigameProblem> problems, int? expectedScreen = null)
    {
        // The list may already hold problems from other files, so success is judged by whether it
        // grew during this call, not by whether it is empty.
        var before = problems.Count;
        var lines = ReadLines(file, text, problems);
        var header = lines.Where(l => l.Section < 0).ToList();

        var screenLine = Single(file, header, "screen", problems);
        var kindLine = Single(file, header, "kind", problems);
        // -1 means no usable screen number. The table checks below test for screen >= 0, so a
        // missing or unreadable number is reported once and not again as an unknown screen.
        var screen = -1;
        if (screenLine != null)
        {
            // NumberStyles.None accepts digits only, so "-1", "+5" and "1 3" fail, as does a
            // number too large for an int.
            if (!int.TryParse(screenLine.Value, NumberStyles.None, CultureInfo.InvariantCulture, out screen))
            {
                problems.Add(new(file, screenLine.Line, $"\"screen: {screenLine.Value}\" is not a screen number; write for example \"screen: 13\""));
                // A failed TryParse leaves 0 in the variable, which would pass for a real screen 0
                // in the checks below.
                screen = -1;
            }
            else if (expectedScreen is int expected && expected != screen)
            {
                problems.Add(new(file, screenLine.Line, $"the file is named for screen {expected} but says \"screen: {screen}\"; make the two agree"));
            }
        }
        else
        {
            problems.Add(new(file, 1, "there is no \"screen:\" line; add one, for example \"screen: 13\""));
        }

        var kind = MinigameKind.None;
        if (kindLine != null)
        {
            // The match is exact and case-sensitive: "IQ" falls through to None and is reported as
            // not a kind.
            kind = kindLine.Value switch
            {
                "iq" => MinigameKind.Iq,
                "word" => MinigameKind.Word,
                "lock" => MinigameKind.Lock,
                "tap" => MinigameKind.TapPhoto,
                "pairs" => MinigameKind.MatchPair,
                "memorize" => MinigameKind.Memorize,
                "sort" => MinigameKind.SortIcon,
                _ => MinigameKind.None,
            };
            if (kind == MinigameKind.None)
            {
                problems.Add(new(file, kindLine.Line, $"\"kind: {kindLine.Value}\" is not a kind; write iq, word, lock, tap, pairs, memorize or sort"));
            }
            else if (screen >= 0 && MinigameTable.Kinds.TryGetValue(screen, out var fixedKind) && fixedKind != kind)
            {
                // Only reported when the table knows the screen; a number the table lacks gets its
                // own problem below. The kind written in the file still picks the reader, so the
                // body is checked as what it claims to be.
                problems.Add(new(file, kindLine.Line, $"screen {screen} holds a {MinigameTable.KindName(fixedKind)} minigame, not \"{kindLine.Value}\""));
            }
        }
        else
        {
            problems.Add(new(file, 1, "there is no \"kind:\" line; add one, for example \"kind: iq\" (iq, word, lock, tap, pairs, memorize or sort)"));
        }

        if (screen >= 0 && !MinigameTable.Kinds.ContainsKey(screen))
        {
            // The screen can only be 0 or more if it was parsed from a "screen:" line, so
            // screenLine is not null here.
            problems.Add(new(file, screenLine!.Line, $"screen {screen} is not built from a content file"));
        }

        // The body is read even when the header had faults, so one run reports both. A kind of
        // None gives null, and its cause has been reported by now.
        MinigameContent? content = kind switch
        {
            MinigameKind.Iq => ReadIq(file, screen, lines, problems),
            MinigameKind.Word => ReadWord(file, screen, lines, problems),
            MinigameKind.Lock => ReadLock(file, screen, lines, problems),
            MinigameKind.TapPhoto => TapPhotoReader.Read(file, screen, lines, problems),
            MinigameKind.MatchPair => MatchPairReader.Read(file, screen, lines, problems),
            MinigameKind.Memorize => MemorizeReader.Read(file, screen, lines, problems),
            MinigameKind.SortIcon => SortIconReader.Read(file, screen, lines, problems),
            _ => null,
        };

        // Compares counts, so the code that fills the list must only add to it; removing an entry
        // could hide a fault and let half-read content through.
        return problems.Count == before ? content : null;
    }

    /// <summary>
    /// Keeps file order, which later steps rely on for the order of messages, questions and hints.
    /// Lines that cannot be read are reported and left out of the result.
    /// </summary>
    private static List<ContentLine> ReadLines(string file, string text, List<MinigameProblem> problems)
    {
        var result = new List<ContentLine>();
        // Stays -1 until the first [question], which makes it 0; the next makes it 1. A section
        // below 0 therefore marks a header line.
        var section = -1;
        var raw = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < raw.Length; i++)
        {
            // Counted from the raw lines, blank and comment lines included, so the number matches
            // what a text editor shows.
            var lineNo = i + 1;
            var line = raw[i].Trim();
            if (i == 0)
            {
                // A byte order mark is not white space to Trim, and left in place it would become
                // part of the first field's name and make that line unreadable.
                line = line.TrimStart('\uFEFF');
            }

            // Only a "#" that opens the line makes a comment; one inside a value, as in "answer:
            // #1", is kept as text.
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                if (line == "[question]")
                {
                    section++;
                    // The marker is stored as the first entry of its own section. ReadWord depends
                    // on this to find where a question starts, and a section with no fields still
                    // counts as a question.
                    result.Add(new(lineNo, "[question]", "", section));
                }
                else
                {
                    problems.Add(new(file, lineNo, $"\"{line}\" is not a section; the only section is [question]"));
                }

                continue;
            }

            // Must come before the general case: "open>" needs no colon, and its ">" would fail
            // the letters-only test on field names.
            if (line.StartsWith("open>", StringComparison.Ordinal))
            {
                result.Add(new(lineNo, "open>", Unescape(line[5..].Trim()), section));
                continue;
            }

            // Only the first colon divides the line, so "answer: 10:30" gives the field "answer"
            // and the value "10:30".
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            // A colon at position 0 gives an empty name, which is reported below just like a line
            // with no colon.
            var field = colon > 0 ? line[..colon].Trim() : "";
            if (field.Length == 0 || !field.All(c => c is >= 'a' and <= 'z'))
            {
                problems.Add(new(file, lineNo, $"cannot read \"{Shorten(line)}\": expected a field such as \"answer: ...\""));
                continue;
            }

            // Trimming comes before unescaping, so a line break written as \n at the end of a
            // value is not trimmed away here.
            result.Add(new(lineNo, field, Unescape(line[(colon + 1)..].Trim()), section));
        }

        return result;
    }

    /// <summary>
    /// Works from header lines alone. Fields below a [question] marker are not checked one by one,
    /// since the marker itself is already a fault.
    /// </summary>
    private static IqContent ReadIq(string file, int screen, List<ContentLine> lines, List<MinigameProblem> problems)
    {
        foreach (var l in lines.Where(l => l.Field == "[question]"))
        {
            problems.Add(new(file, l.Line, "an iq riddle has no [question] sections; put open:, answer: and hint: lines in the header"));
        }

        var header = lines.Where(l => l.Section < 0).ToList();
        CheckFields(file, header, ["screen", "kind", "title", "partner", "player", "open", "open>", "answer", "hint"], problems);
        var opening = Opening(file, header, problems);
        // An "open>" line does not satisfy this, as that is the player speaking. An empty "open:"
        // does pass here, and Opening reports it instead.
        if (!header.Any(l => l.Field == "open"))
        {
            problems.Add(new(file, 1, "the riddle has no \"open:\" line; the partner must ask it"));
        }

        var answers = Texts(file, header, "answer", "the riddle", problems);
        var hints = Texts(file, header, "hint", "the riddle", problems);
        var head = ReadQuizHeader(file, header, problems);
        return new IqContent
        {
            File = file,
            Screen = screen,
            Title = head.Title,
            PartnerFace = head.PartnerFace,
            PartnerName = head.PartnerName,
            PlayerFace = head.PlayerFace,
            Opening = opening,
            Answers = answers,
            Hints = hints,
        };
    }

    /// <summary>
    /// Each [question] section becomes one WordQuestion, in file order. The title, faces and
    /// opening come from the header, as for a riddle.
    /// </summary>
    private static WordContent ReadWord(string file, int screen, List<ContentLine> lines, List<MinigameProblem> problems)
    {
        var header = lines.Where(l => l.Section < 0).ToList();
        CheckFields(file, header, ["screen", "kind", "title", "partner", "player", "open", "open>"], problems);
        var opening = Opening(file, header, problems);
        var questions = new List<WordQuestion>();
        var sections = lines.Where(l => l.Section >= 0).GroupBy(l => l.Section);
        foreach (var group in sections)
        {
            // The first entry of a group is its [question] marker, which gives the line to blame
            // for missing fields; the fields proper start after it.
            var start = group.First();
            var fields = group.Skip(1).ToList();
            CheckFields(file, fields, ["ask", "answer", "hint"], problems);
            var what = $"the question at line {start.Line}";
            var ask = Single(file, fields, "ask", problems);
            if (ask == null || ask.Value.Length == 0)
            {
                problems.Add(new(file, ask?.Line ?? start.Line, $"{what} has no \"ask:\" text; write the question"));
            }

            // A faulty question is added too, so that it still counts towards the minimum and does
            // not cause a second, misleading problem about too few questions.
            questions.Add(new WordQuestion(ask?.Value ?? "", Texts(file, fields, "answer", what, problems, start.Line), Texts(file, fields, "hint", what, problems, start.Line)));
        }

        if (questions.Count < MinQuestions)
        {
            problems.Add(new(file, lines.LastOrDefault()?.Line ?? 1, $"a word quiz asks at least {MinQuestions} questions; this one has {questions.Count}"));
        }

        var head = ReadQuizHeader(file, header, problems);
        return new WordContent
        {
            File = file,
            Screen = screen,
            Title = head.Title,
            PartnerFace = head.PartnerFace,
            PartnerName = head.PartnerName,
            PlayerFace = head.PlayerFace,
            Opening = opening,
            Questions = questions,
        };
    }

    /// <summary>
    /// Missing or wrong fields leave an empty text or a face number that must not be used; each
    /// such case also adds a problem, so Parse drops the result.
    /// </summary>
    internal static QuizHeader ReadQuizHeader(string file, List<ContentLine> header, List<MinigameProblem> problems)
    {
        var title = Single(file, header, "title", problems);
        var partner = Single(file, header, "partner", problems);
        var player = Single(file, header, "player", problems);
        if (title == null || title.Value.Length == 0)
        {
            problems.Add(new(file, title?.Line ?? 1, "the quiz has no \"title:\"; it is shown in the chat header"));
        }

        var partnerFace = 0;
        var partnerName = "";
        if (partner == null)
        {
            problems.Add(new(file, 1, "there is no \"partner:\" line; write the face number and the name, for example \"partner: 72 クイズ王\""));
        }
        else
        {
            // Splits into two parts at most, so the name may contain spaces: "72 Quiz King" gives
            // "72" and "Quiz King". Extra spaces between the number and the name are dropped.
            var parts = partner.Value.Split(' ', 2, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !TryFace(parts[0], out partnerFace))
            {
                problems.Add(new(file, partner.Line, $"\"partner: {partner.Value}\" needs a face number from 0 to {FaceCount - 1} and a name, for example \"partner: 72 クイズ王\""));
            }
            else
            {
                partnerName = parts[1];
            }
        }

        var playerFace = 0;
        if (player == null)
        {
            problems.Add(new(file, 1, "there is no \"player:\" line; write the player's face number, for example \"player: 15\""));
        }
        else if (!TryFace(player.Value, out playerFace))
        {
            problems.Add(new(file, player.Line, $"\"player: {player.Value}\" is not a face number from 0 to {FaceCount - 1}"));
        }

        return new QuizHeader(title?.Value ?? "", partnerFace, partnerName, playerFace);
    }

    /// <summary>
    /// Code and two hints are required, while the wallpaper and the notices may be left out. Like
    /// the riddle, it reports [question] markers and reads only the header.
    /// </summary>
    private static LockContent ReadLock(string file, int screen, List<ContentLine> lines, List<MinigameProblem> problems)
    {
        foreach (var l in lines.Where(l => l.Field == "[question]"))
        {
            problems.Add(new(file, l.Line, "a lock screen has no [question] sections"));
        }

        var header = lines.Where(l => l.Section < 0).ToList();
        CheckFields(file, header, ["screen", "kind", "code", "wallpaper", "notice", "hint"], problems);

        var code = Array.Empty<int>();
        var codeLine = Single(file, header, "code", problems);
        if (codeLine == null)
        {
            problems.Add(new(file, 1, $"there is no \"code:\" line; write the {CodeLength} digits, for example \"code: 0314\""));
        }
        else if (codeLine.Value.Length != CodeLength || !codeLine.Value.All(char.IsAsciiDigit))
        {
            // Reached on wrong length or on a character other than 0 to 9; full-width digits are
            // refused too, because the conversion below subtracts the character '0'.
            problems.Add(new(file, codeLine.Line, $"\"code: {codeLine.Value}\" must be exactly {CodeLength} digits, for example \"code: 0314\""));
        }
        else
        {
            // Kept as separate digits, so a leading zero survives: "0314" becomes 0, 3, 1, 4.
            code = codeLine.Value.Select(c => c - '0').ToArray();
        }

        var wallpaper = 0;
        var wallLine = Single(file, header, "wallpaper", problems);
        // A missing line is no fault and leaves wallpaper 0. No test for negative numbers is
        // needed, since the parse accepts no sign.
        if (wallLine != null && (!int.TryParse(wallLine.Value, NumberStyles.None, CultureInfo.InvariantCulture, out wallpaper) || wallpaper >= WallpaperCount))
        {
            problems.Add(new(file, wallLine.Line, $"\"wallpaper: {wallLine.Value}\" must be a number from 0 to {WallpaperCount - 1}"));
            wallpaper = 0;
        }

        var notices = new List<LockNotice>();
        foreach (var l in header.Where(l => l.Field == "notice"))
        {
            // The first bar divides sender from text, so later bars stay in the text. A bar at
            // position 0, or none, leaves both empty and is reported.
            var bar = l.Value.IndexOf('|', StringComparison.Ordinal);
            var sender = bar > 0 ? l.Value[..bar].Trim() : "";
            var body = bar > 0 ? l.Value[(bar + 1)..].Trim() : "";
            if (sender.Length == 0 || body.Length == 0)
            {
                problems.Add(new(file, l.Line, $"\"notice: {Shorten(l.Value)}\" needs a sender and a text, for example \"notice: 母 | 誕生日おめでとう！\""));
                continue;
            }

            // Only well-formed notices count towards the limit, so a malformed one does not push a
            // later one over it.
            if (notices.Count == MaxNotices)
            {
                problems.Add(new(file, l.Line, $"at most {MaxNotices} notification cards fit on the lock screen"));
                continue;
            }

            notices.Add(new LockNotice(sender, body));
        }

        var hintLines = header.Where(l => l.Field == "hint").ToList();
        if (hintLines.Count != 2)
        {
            problems.Add(new(file, hintLines.Count > 2 ? hintLines[2].Line : 1, $"a lock screen has exactly 2 hints (the first from the start, the second after the third wrong code); this one has {hintLines.Count}"));
        }

        foreach (var l in hintLines.Where(l => l.Value.Length == 0))
        {
            problems.Add(new(file, l.Line, "a hint is empty; write the hint"));
        }

        return new LockContent
        {
            File = file,
            Screen = screen,
            Code = code,
            Wallpaper = wallpaper,
            Notices = notices,
            Hints = hintLines.Select(l => l.Value).ToList(),
        };
    }

    /// <summary>The opening messages in file order: "open:" for the partner, "open>" for the player.</summary>
    internal static List<ChatLine> Opening(string file, List<ContentLine> header, List<MinigameProblem> problems)
    {
        foreach (var l in header.Where(l => l.Field is "open" or "open>" && l.Value.Length == 0))
        {
            problems.Add(new(file, l.Line, "an opening message is empty; write the message or drop the line"));
        }

        return header.Where(l => l.Field is "open" or "open>")
            .Select(l => new ChatLine(l.Field == "open" ? ChatType.Left : ChatType.Right, l.Value)).ToList();
    }

    /// <summary>The values of a repeatable field, at least one, none of them empty.</summary>
    internal static List<string> Texts(string file, List<ContentLine> lines, string field, string what, List<MinigameProblem> problems, int sectionLine = 1)
    {
        var found = lines.Where(l => l.Field == field).ToList();
        if (found.Count == 0)
        {
            problems.Add(new(file, sectionLine, $"{what} has no \"{field}:\" line; add at least one"));
        }

        foreach (var l in found.Where(l => l.Value.Length == 0))
        {
            // An empty accepted answer would make every entry right.
            problems.Add(new(file, l.Line, $"\"{field}:\" is empty; write the text or drop the line"));
        }

        return found.Select(l => l.Value).ToList();
    }

    /// <summary>
    /// For a field that may appear once: the first line wins and each later one is reported.
    /// Returns null without a problem when the field is absent, so the caller decides whether that
    /// is a fault.
    /// </summary>
    internal static ContentLine? Single(string file, List<ContentLine> lines, string field, List<MinigameProblem> problems)
    {
        var found = lines.Where(l => l.Field == field).ToList();
        foreach (var extra in found.Skip(1))
        {
            problems.Add(new(file, extra.Line, $"\"{field}:\" is given twice (first at line {found[0].Line}); keep one"));
        }

        return found.FirstOrDefault();
    }

    /// <summary>
    /// Reports fields outside the allowed list but does not remove them, nor does it notice missing
    /// ones. Section markers are let through, as they are not fields.
    /// </summary>
    internal static void CheckFields(string file, List<ContentLine> lines, string[] allowed, List<MinigameProblem> problems)
    {
        foreach (var l in lines)
        {
            if (!allowed.Contains(l.Field) && l.Field != "[question]")
            {
                var list = string.Join(", ", allowed.Select(a => a.EndsWith('>') ? a : a + ":"));
                problems.Add(new(file, l.Line, $"\"{l.Field}:\" does not belong here; expected one of {list}"));
            }
        }
    }

    /// <summary>
    /// The parse takes digits only, so a negative number fails there and just the upper bound needs
    /// testing. On a false result the number may still be set, out of range, and must not be used.
    /// </summary>
    internal static bool TryFace(string text, out int face) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out face) && face < FaceCount;

    /// <summary>
    /// Turns a written \n into a line break and a doubled backslash into a single one. Other pairs,
    /// such as \t, and a lone backslash at the end are kept as written.
    /// </summary>
    private static string Unescape(string value)
    {
        if (!value.Contains('\\', StringComparison.Ordinal))
        {
            return value;
        }

        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length && value[i + 1] is 'n' or '\\')
            {
                sb.Append(value[i + 1] == 'n' ? '\n' : '\\');
                // Skips the second character of the pair so it is not read again. Two backslashes
                // followed by "n" thus give one backslash and an "n", not a line break.
                i++;
            }
            else
            {
                sb.Append(value[i]);
            }
        }

        return sb.ToString();
    }

    /// <summary>
    /// Keeps quoted text in a message short: up to 40 characters pass unchanged, and longer text is
    /// cut to its first 40 plus an ellipsis.
    /// </summary>
    internal static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
