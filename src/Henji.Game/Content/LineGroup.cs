using System.Globalization;

namespace Henji.Game.Content;

/// <summary>
/// The lines of a file's header or of one of its sections, with the readers' shared checks. Each
/// check reports what it finds wrong with the file, the line and the fix, and still returns what
/// can be used, so that a reader goes on and reports the file's other faults in the same pass.
/// </summary>
public sealed class LineGroup
{
    private readonly List<ContentLine> lines = [];

    internal LineGroup(LineFile file, string name, int line)
    {
        File = file;
        Name = name;
        Line = line;
    }

    public LineFile File { get; }

    /// <summary>The section's name without brackets; "" for the header.</summary>
    public string Name { get; }

    /// <summary>The line of the "[name]" heading, or 1 for the header: where a missing line is reported.</summary>
    public int Line { get; }

    public IReadOnlyList<ContentLine> Lines => lines;

    public void Problem(string code, int line, string message) => File.Problem(code, line, message);

    public IReadOnlyList<ContentLine> All(string field) => lines.Where(l => l.Field == field).ToList();

    public bool Has(string field) => lines.Any(l => l.Field == field);

    /// <summary>The line of a field given at most once, or null; a second one is reported.</summary>
    public ContentLine? Single(string field)
    {
        var found = All(field);
        foreach (var extra in found.Skip(1))
        {
            Problem(ContentCodes.DuplicateField, extra.Line, $"\"{field}:\" is given twice (first at line {found[0].Line}); keep one");
        }

        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>The line of a field that must be given once; when it is missing, <paramref name="fix"/> says what to write.</summary>
    public ContentLine? Required(string field, string fix)
    {
        var line = Single(field);
        if (line == null)
        {
            Problem(ContentCodes.MissingField, Line, $"there is no \"{field}:\" line; {fix}");
        }

        return line;
    }

    /// <summary>The values of a repeatable field, at least one of them, none empty. <paramref name="what"/> names the group in messages.</summary>
    public List<string> Texts(string field, string what)
    {
        var found = All(field);
        if (found.Count == 0)
        {
            Problem(ContentCodes.MissingField, Line, $"{what} has no \"{field}:\" line; add at least one");
        }

        NotEmpty(found);
        return found.Select(l => l.Value).ToList();
    }

    /// <summary>Reports each of the lines whose value is empty.</summary>
    public void NotEmpty(IEnumerable<ContentLine> found)
    {
        foreach (var l in found.Where(l => l.Value.Length == 0))
        {
            Problem(ContentCodes.EmptyValue, l.Line, $"\"{l.Mark}\" is empty; write the text or drop the line");
        }
    }

    /// <summary>
    /// A whole number from <paramref name="min"/> to <paramref name="max"/> on the line, or
    /// <paramref name="fallback"/> (reported) when the value is not one.
    /// </summary>
    public int Number(ContentLine line, int min, int max, int fallback = 0)
    {
        if (TryNumber(line.Value, min, max, out var value))
        {
            return value;
        }

        Problem(ContentCodes.BadValue, line.Line, $"\"{line.Written}\" must be a number from {min} to {max}");
        return fallback;
    }

    /// <summary>An optional number field: <paramref name="fallback"/> when it is absent.</summary>
    public int Number(string field, int min, int max, int fallback) =>
        Single(field) is { } line ? Number(line, min, max, fallback) : fallback;

    /// <summary>Reports every line whose field is not one of <paramref name="fields"/> (nor one of the file's header fields, in the header).</summary>
    public void Allow(params string[] fields)
    {
        var allowed = Name.Length == 0 ? [.. File.HeaderFields, .. fields] : fields;
        foreach (var l in lines.Where(l => !allowed.Contains(l.Field)))
        {
            var list = string.Join(", ", allowed.Select(ContentLine.Marked));
            Problem(ContentCodes.UnexpectedField, l.Line, $"\"{l.Mark}\" does not belong here; expected one of {list}");
        }
    }

    public static bool TryNumber(string text, int min, int max, out int value) =>
        int.TryParse(text, min < 0 ? NumberStyles.AllowLeadingSign : NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    internal void Add(ContentLine line) => lines.Add(line);
}
