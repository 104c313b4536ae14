/*
 * Reads the line-based stage format into a StageScript. Parse goes through the text once: lines
 * before the first [key] go to ReadHeader, and later ones go to ReadNodeField for the node opened
 * last. Values are unescaped before either method sees them, and small helpers read shapes, suffix
 * lists and over-long texts. A line that cannot be used adds a problem to the caller's list and
 * parsing goes on, so the caller gets a stage back even from a badly broken file, with defaults
 * where values were not read.
 */
using System.Globalization;
using System.Text;
using Henji.Game.Story.Check;

namespace Henji.Game.Story.Script;

/// <summary>Reads a stage file into a <see cref="StageScript"/>, reporting every line it cannot use.</summary>
public static class StoryParser
{
    public static StageScript Parse(string file, string text, List<StoryProblem> problems)
    {
        var stage = new StageScript { File = file };
        NodeScript? node = null;
        var seenHeader = new HashSet<string>(StringComparer.Ordinal);
        var seenNode = new HashSet<string>(StringComparer.Ordinal);
        // Only the line ends are normalised, and empty lines stay in the array, so index + 1 is
        // the line number an editor shows.
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var lineNo = i + 1;
            var raw = lines[i].TrimEnd();
            var trimmed = raw.TrimStart();
            // A # marks a comment only at the start of a line; inside a value it is ordinary text.
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
            {
                continue;
            }

            // This test comes before the search for a colon, so a bracketed line is a node key
            // even if it contains one.
            if (trimmed.StartsWith('[') && trimmed.EndsWith(']'))
            {
                node = new NodeScript { Key = trimmed[1..^1].Trim(), Line = lineNo };
                stage.Nodes.Add(node);
                // Repeated fields are tracked per node, so the set has to be emptied whenever a
                // new node begins.
                seenNode.Clear();
                continue;
            }

            var colon = trimmed.IndexOf(':', StringComparison.Ordinal);
            // Zero is refused along with -1, because a line starting with a colon has no field
            // name.
            if (colon <= 0)
            {
                problems.Add(new(StoryCodes.UnknownLine, file, lineNo, node?.Key ?? "", $"cannot read \"{Shorten(trimmed)}\": expected a field such as \"msg: ...\" or a node key in [brackets]"));
                continue;
            }

            // The first colon separates, so a value may hold more of them: "msg: 10:30" gives the
            // field "msg" and the value "10:30".
            var field = trimmed[..colon].Trim();
            // Trimming comes before unescaping, so a line break written as \n at the end of a
            // message is kept.
            var value = Unescape(trimmed[(colon + 1)..].Trim());
            if (node == null)
            {
                ReadHeader(stage, field, value, file, lineNo, seenHeader, problems);
            }
            else
            {
                // The first occurrence stands and later ones are dropped, even when the first had
                // a value that could not be read.
                if (!seenNode.Add(field))
                {
                    problems.Add(new(StoryCodes.DuplicateField, file, lineNo, node.Key, $"\"{field}:\" is given twice in this node; keep one"));
                    continue;
                }

                ReadNodeField(node, field, value, file, lineNo, problems);
            }
        }

        // A field counts as seen once its name appears, so a header line with a bad value is
        // reported as bad and not also as missing.
        foreach (var required in new[] { "stage", "title", "partner", "player", "minigame", "shape", "suffixes" })
        {
            if (!seenHeader.Contains(required))
            {
                problems.Add(new(StoryCodes.MissingHeader, file, 1, "", $"the header has no \"{required}:\" line; add it above the first node"));
            }
        }

        return stage;
    }

    private static void ReadHeader(StageScript stage, string field, string value, string file, int line, HashSet<string> seen, List<StoryProblem> problems)
    {
        if (!seen.Add(field))
        {
            problems.Add(new(StoryCodes.DuplicateField, file, line, "", $"the header gives \"{field}:\" twice; keep one"));
            return;
        }

        void Bad(string how) => problems.Add(new(StoryCodes.BadHeader, file, line, "", how));

        switch (field)
        {
            case "stage":
                // NumberStyles.None accepts digits only, so "-1" or "+7" falls through to the last
                // branch. In both failing branches Id keeps its default of -1, which the loader
                // takes as no usable number.
                if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > StoryLimits.MaxStageId)
                {
                    problems.Add(new(StoryCodes.OverLimit, file, line, "", $"\"stage: {value}\" is beyond the last stage number the game can hold ({StoryLimits.MaxStageId}); number stages from 0 up"));
                }
                else if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out id))
                {
                    stage.Id = id;
                    // The loader points at this line when two files define the same stage.
                    stage.HeaderLine = line;
                }
                else
                {
                    Bad($"\"stage: {value}\" is not a stage number; write for example \"stage: 7\"");
                }

                break;
            case "title":
                stage.Title = value;
                break;
            case "partner":
                {
                    // Splitting into at most two parts leaves spaces inside the name alone: "14 A
                    // B" gives face 14 and the name "A B". A value without a space gives one part
                    // and is reported.
                    var parts = value.Split(' ', 2, StringSplitOptions.TrimEntries);
                    if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var face))
                    {
                        stage.PartnerFace = face;
                        stage.PartnerName = parts[1];
                    }
                    else
                    {
                        Bad($"\"partner: {value}\" needs a face number and a name, for example \"partner: 14 黒太郎\"");
                    }

                    break;
                }

            case "player":
                // A leading sign is allowed here and for the partner's face, so negative face
                // numbers pass the parser.
                if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var pf))
                {
                    stage.PlayerFace = pf;
                }
                else
                {
                    Bad($"\"player: {value}\" is not a face number");
                }

                break;
            case "minigame":
                if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var mg))
                {
                    stage.Minigame = mg;
                }
                else
                {
                    Bad($"\"minigame: {value}\" is not a minigame screen number");
                }

                break;
            case "shape":
                if (!ParseShape(value, stage))
                {
                    Bad($"\"shape: {value}\" should read like \"shape: 13 nodes, 1 clear, 1 fail\"");
                }

                break;
            case "suffixes":
                // Counting comes first because ParseSuffixes builds a string for each entry; a
                // mistyped range such as "1-2000000000" is refused before that work starts, and
                // the stage keeps an empty list.
                if (CountSuffixes(value) > StoryLimits.MaxSuffixes)
                {
                    problems.Add(new(StoryCodes.OverLimit, file, line, "", $"\"suffixes: {Shorten(value)}\" lists more than {StoryLimits.MaxSuffixes} suffixes; a stage has far fewer nodes, so fix the range"));
                }
                else if (!ParseSuffixes(value, stage.Suffixes))
                {
                    Bad($"\"suffixes: {value}\" should list suffixes and ranges, like \"1-5, 8-9\" or \"A-O\"");
                }

                break;
            default:
                problems.Add(new(StoryCodes.UnknownLine, file, line, "", $"the header has no field \"{field}\"; known fields are stage, title, partner, player, minigame, shape, suffixes"));
                break;
        }
    }

    private static void ReadNodeField(NodeScript node, string field, string value, string file, int line, List<StoryProblem> problems)
    {
        switch (field)
        {
            case "msg":
                node.Message = Limit(value, StoryLimits.MaxMessageLength, "message", file, line, node.Key, problems);
                node.HasMessageLine = true;
                break;
            case "a0":
            case "a1":
                {
                    // The last arrow separates, so the answer text may contain one: "a -> b -> K"
                    // has the answer "a -> b" and the link "K".
                    var arrow = value.LastIndexOf("->", StringComparison.Ordinal);
                    if (arrow < 0)
                    {
                        problems.Add(new(StoryCodes.BadAnswer, file, line, node.Key, $"\"{field}: {Shorten(value)}\" needs \"-> KEY\" after the answer text"));
                        // Leaving here keeps the answer's Has flag false, as if the line had not
                        // been written.
                        return;
                    }

                    // The value is already unescaped, so this trim also removes line breaks at
                    // either end of an answer. Only the text is limited; the link is stored as
                    // written and may be empty.
                    var answer = Limit(value[..arrow].Trim(), StoryLimits.MaxAnswerLength, "answer", file, line, node.Key, problems);
                    var next = value[(arrow + 2)..].Trim();
                    if (field == "a0")
                    {
                        node.Answer0 = answer;
                        node.Next0 = next;
                        node.HasAnswer0 = true;
                    }
                    else
                    {
                        node.Answer1 = answer;
                        node.Next1 = next;
                        node.HasAnswer1 = true;
                    }

                    break;
                }

            case "end":
                if (value == "clear")
                {
                    node.End = true;
                }
                else if (value == "fail")
                {
                    node.End = false;
                }
                else
                {
                    // End stays null, so the node still counts as a choice node for the code that
                    // reads it.
                    problems.Add(new(StoryCodes.BadEnd, file, line, node.Key, $"\"end: {value}\" must be \"end: clear\" or \"end: fail\""));
                }

                break;
            case "unreachable":
                // Any other value, such as "no", leaves the node unmarked without a problem.
                node.MarkedUnreachable = value is "yes" or "true";
                break;
            default:
                problems.Add(new(StoryCodes.UnknownLine, file, line, node.Key, $"a node has no field \"{field}\"; known fields are msg, a0, a1, end, unreachable"));
                break;
        }
    }

    private static bool ParseShape(string value, StageScript stage)
    {
        // "13 nodes, 1 clear, 1 fail"
        var parts = value.Split(',', StringSplitOptions.TrimEntries);
        // Returning here leaves the three expected counts at -1, their default in StageScript.
        if (parts.Length != 3)
        {
            return false;
        }

        int Read(string part, string word)
        {
            var bits = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The word must match exactly and the number must be plain digits; -1 marks a part
            // that could not be read, which cannot clash with a real count because 0 is the
            // lowest.
            return bits.Length == 2 && bits[1] == word && int.TryParse(bits[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
        }

        // The parts are stored one by one, so "13 nodes, 1 clear, x" keeps 13 and 1, sets fails to
        // -1 and returns false.
        stage.ExpectedNodes = Read(parts[0], "nodes");
        stage.ExpectedClears = Read(parts[1], "clear");
        stage.ExpectedFails = Read(parts[2], "fail");
        return stage.ExpectedNodes >= 0 && stage.ExpectedClears >= 0 && stage.ExpectedFails >= 0;
    }

    /// <summary>How many suffixes a header lists, counted without listing them.</summary>
    private static long CountSuffixes(string value)
    {
        long count = 0;
        foreach (var raw in value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var part = raw.Replace('–', '-');
            var dash = part.IndexOf('-', StringComparison.Ordinal);
            // A number range counts in full and anything else as one: "1-5, 8-9" gives 5 + 2 = 7.
            // A letter range also counts as one; it can expand to 26 at most. Using long lets
            // ranges beyond int be measured as well.
            count += dash > 0 && long.TryParse(part[..dash].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var from) &&
                long.TryParse(part[(dash + 1)..].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var to) && to >= from
                ? to - from + 1
                : 1;
        }

        return count;
    }

    /// <summary>A text cut to what a bubble can hold; a longer one is a problem, and the game shows the cut text.</summary>
    private static string Limit(string text, int max, string what, string file, int line, string key, List<StoryProblem> problems)
    {
        // Length counts UTF-16 units, so a character outside the basic plane, such as many emoji,
        // uses two. A text of exactly max units passes uncut.
        if (text.Length <= max)
        {
            return text;
        }

        problems.Add(new(StoryCodes.OverLimit, file, line, key, string.Format(CultureInfo.InvariantCulture,
            "the {0} has {1} characters, more than the {2} a bubble can hold; shorten it (the game shows the first {2})", what, text.Length, max)));
        return text[..max];
    }

    /// <summary>
    /// Entries are added as they are read, so a failure leaves the earlier ones in the list: "1-2,
    /// 5-3" adds 1 and 2 and then returns false. There is no size limit here, which is why
    /// ReadHeader counts first.
    /// </summary>
    internal static bool ParseSuffixes(string value, List<string> into)
    {
        foreach (var raw in value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Writers may type an en dash in a range; it is read as a hyphen.
            var part = raw.Replace('–', '-');
            var dash = part.IndexOf('-', StringComparison.Ordinal);
            if (dash < 0)
            {
                into.Add(part);
                continue;
            }

            var a = part[..dash].Trim();
            var b = part[(dash + 1)..].Trim();
            if (int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out var from) && int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out var to) && from <= to)
            {
                for (var n = from; n <= to; n++)
                {
                    // The numbers are written afresh, so leading zeros are lost: "08-10" gives 8,
                    // 9 and 10.
                    into.Add(n.ToString(CultureInfo.InvariantCulture));
                }
            }
            else if (a.Length == 1 && b.Length == 1 && char.IsAsciiLetterUpper(a[0]) && char.IsAsciiLetterUpper(b[0]) && a[0] <= b[0])
            {
                for (var c = a[0]; c <= b[0]; c++)
                {
                    into.Add(c.ToString());
                }
            }
            else
            {
                return false;
            }
        }

        // False for an empty value or one of commas only, so a suffixes line that lists nothing is
        // reported.
        return into.Count > 0;
    }

    internal static string Unescape(string value)
    {
        if (!value.Contains('\\', StringComparison.Ordinal))
        {
            return value;
        }

        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            // Both characters are taken in one step, so an escaped backslash followed by n becomes
            // a backslash and the letter n, not a line break. Other pairs and a lone backslash at
            // the end are kept as written.
            if (value[i] == '\\' && i + 1 < value.Length && (value[i + 1] == 'n' || value[i + 1] == '\\'))
            {
                sb.Append(value[i + 1] == 'n' ? '\n' : '\\');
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
    /// Used for quoting input in problem texts; the stored values are not cut by it.
    /// </summary>
    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
