/*
 * Turns a level file's text into rows, or into problems that tell a designer what to mend. Read
 * drives two stages: ReadRows walks the JSON tokens and keeps each row's line, then Check judges
 * the rows as a board. Check runs only when the first stage found no fault. Problems are appended
 * to the caller's list, and broken JSON surfaces as an exception that Read turns into a problem.
 */
using System.Globalization;
using System.Text.Json;
using System.Text;
using Henji.Game.Content;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// Reads a level file and checks it before the board is built: JSON with a "level" array of row
/// strings, exactly one start, and rows of one width. Each fault is a coded problem naming the
/// file and the line; a faulty file gives no level.
/// </summary>
public static class CubeLevelReader
{
    public const int MaxSide = 12;

    public static LevelRows? Read(string file, string text, List<ContentProblem> problems)
    {
        var rows = new List<(string Text, int Line)>();
        // Token positions are byte offsets into this UTF-8 array, so LineAt must count in the same
        // bytes, not in the string's characters.
        var bytes = Encoding.UTF8.GetBytes(text);
        try
        {
            if (!ReadRows(file, bytes, rows, problems))
            {
                return null;
            }
        }
        catch (JsonException e)
        {
            var line = (int)(e.LineNumber ?? 0) + 1;
            problems.Add(new(CubeLevelCodes.NotJson, file, line, $"this is not JSON ({FirstSentence(e.Message)}); a level file reads like {{\"level\":[\"1-2-3\",\"0-5-4\"]}}"));
            return null;
        }

        // Only faults that Check adds reject the level; entries already in the caller's list
        // don't.
        var before = problems.Count;
        Check(file, rows, problems);
        return problems.Count > before ? null : new LevelRows { Rows = [.. rows.Select(r => r.Text)] };
    }

    private static bool ReadRows(string file, byte[] bytes, List<(string, int)> rows, List<ContentProblem> problems)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            problems.Add(new(CubeLevelCodes.NoLevel, file, LineAt(bytes, reader.TokenStartIndex), "the file must hold one JSON object with a member \"level\", a list of row strings"));
            return false;
        }

        var found = false;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            var nameLine = LineAt(bytes, reader.TokenStartIndex);
            reader.Read();
            if (name != "level")
            {
                // Skip jumps over a whole nested value, so a "level" deeper inside another member
                // is not taken for the real one.
                reader.Skip();
                continue;
            }

            if (reader.TokenType != JsonTokenType.StartArray)
            {
                problems.Add(new(CubeLevelCodes.NoLevel, file, nameLine, "\"level\" must be a list of row strings such as [\"1-2-3\",\"0-5-4\"]"));
                reader.Skip();
                return false;
            }

            found = true;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                var line = LineAt(bytes, reader.TokenStartIndex);
                if (reader.TokenType != JsonTokenType.String)
                {
                    problems.Add(new(CubeLevelCodes.NotText, file, line, $"row {rows.Count} of \"level\" is not a string; write each row in quotes, cells separated by '-'"));
                    reader.Skip();
                    // The empty row keeps the count in step, so later messages name the right row;
                    // the fault just added stops it from reaching Check.
                    rows.Add(("", line));
                    continue;
                }

                rows.Add((reader.GetString()!, line));
            }
        }

        // Reading on to the end makes a truncated file fail as not JSON rather than pass half-read.
        while (reader.Read())
        {
        }

        // An empty list still counts as found and is left for Check to report as having no rows.
        if (!found)
        {
            problems.Add(new(CubeLevelCodes.NoLevel, file, 1, "the file has no member \"level\"; add \"level\": a list of row strings, row 0 (the lowest) first"));
            return false;
        }

        // False once a non-string row was reported for this file; problems of other files in a
        // shared list don't matter.
        return problems.Count == 0 || problems.TrueForAll(p => p.File != file);
    }

    private static void Check(string file, List<(string Text, int Line)> rows, List<ContentProblem> problems)
    {
        if (rows.Count == 0)
        {
            problems.Add(new(CubeLevelCodes.Empty, file, 1, "\"level\" has no rows; give at least one row with the start cell 1"));
            return;
        }

        // Row 0 sets the width: "1-2-3" splits into 3 cells, and an empty string still gives one.
        var width = rows[0].Text.Split('-').Length;
        var starts = new List<string>();
        for (var r = 0; r < rows.Count; r++)
        {
            var cells = rows[r].Text.Split('-');
            if (cells.Length != width)
            {
                problems.Add(new(CubeLevelCodes.UnevenRows, file, rows[r].Line, $"row {r} has {cells.Length} cells but row 0 has {width}; every row must be as wide as row 0 (use 0 for an empty cell)"));
            }

            for (var c = 0; c < cells.Length; c++)
            {
                // The match is exact, so "10" or " 1" is no start.
                if (cells[c] == "1")
                {
                    starts.Add(string.Create(CultureInfo.InvariantCulture, $"column {c} of row {r}"));
                }
            }
        }

        // Both limits are inclusive, so 12 x 12 passes. This doesn't exclude the other checks: one
        // pass can report size, width and start faults together.
        if (width > MaxSide || rows.Count > MaxSide)
        {
            problems.Add(new(CubeLevelCodes.TooBig, file, rows[0].Line, $"the board is {width} x {rows.Count}; at most {MaxSide} x {MaxSide} fits the screen"));
        }

        if (starts.Count == 0)
        {
            problems.Add(new(CubeLevelCodes.NoStart, file, rows[0].Line, "the level has no start cell; mark exactly one cell with 1"));
        }
        else if (starts.Count > 1)
        {
            problems.Add(new(CubeLevelCodes.TwoStarts, file, rows[0].Line, $"the level has {starts.Count} start cells ({string.Join(", ", starts)}); keep exactly one 1"));
        }
    }

    private static int LineAt(byte[] bytes, long index)
    {
        var line = 1;
        for (var i = 0; i < index && i < bytes.Length; i++)
        {
            if (bytes[i] == '\n')
            {
                line++;
            }
        }

        return line;
    }

    /// <summary>
    /// Cuts at the first full stop followed by a space, dropping the position details the JSON
    /// library appends; otherwise only trailing full stops go, so the text sits well inside the
    /// brackets.
    /// </summary>
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message.TrimEnd('.');
    }
}
