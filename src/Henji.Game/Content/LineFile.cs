namespace Henji.Game.Content;

/// <summary>
/// A content file of "field: value" lines, read once: the header above the first section and the
/// "[name]" sections below it. Blank lines and lines starting with "#" are skipped; "\n" in a value
/// is a line break. Every fault goes to the problem list with the file and the line, and reading
/// always goes on, so one pass reports all of a file's faults.
/// </summary>
public sealed class LineFile
{
    private readonly List<ContentProblem> problems;
    private readonly int problemsBefore;
    private readonly List<LineGroup> sections = [];

    private LineFile(string name, List<ContentProblem> problems, IReadOnlyList<string> headerFields)
    {
        Name = name;
        this.problems = problems;
        problemsBefore = problems.Count;
        HeaderFields = headerFields;
        Header = new LineGroup(this, "", 1);
    }

    /// <summary>The file's name as messages show it.</summary>
    public string Name { get; }

    public LineGroup Header { get; }

    public IReadOnlyList<LineGroup> Sections => sections;

    /// <summary>The last line that holds something, for faults of the file as a whole.</summary>
    public int LastLine { get; private set; } = 1;

    /// <summary>Header fields every file of this format carries; <see cref="LineGroup.Allow"/> always accepts them.</summary>
    public IReadOnlyList<string> HeaderFields { get; }

    /// <summary>True when anything was reported for this file since it was read.</summary>
    public bool HasProblems => problems.Count > problemsBefore;

    /// <summary>
    /// Reads the lines of <paramref name="text"/>. With <paramref name="inlineComments"/>, a "#"
    /// anywhere ends the line's content (for formats of numbers; texts may hold a "#").
    /// </summary>
    public static LineFile Parse(string name, string text, List<ContentProblem> problems, IReadOnlyList<string>? headerFields = null, bool inlineComments = false)
    {
        var file = new LineFile(name, problems, headerFields ?? []);
        var group = file.Header;
        var raw = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < raw.Length; i++)
        {
            var lineNo = i + 1;
            var line = (i == 0 ? raw[i].TrimStart('\uFEFF') : raw[i]).Trim();
            if (inlineComments && line.IndexOf('#', StringComparison.Ordinal) is var hash and > 0)
            {
                line = line[..hash].TrimEnd();
            }

            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            file.LastLine = lineNo;
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                group = new LineGroup(file, line[1..^1].Trim(), lineNo);
                file.sections.Add(group);
                continue;
            }

            if (LineText.Field(line) is not { } field)
            {
                file.Problem(ContentCodes.UnreadableLine, lineNo, $"cannot read \"{LineText.Shorten(line)}\": expected a field such as \"answer: ...\"");
                continue;
            }

            group.Add(new ContentLine(lineNo, field.Name, LineText.Unescape(field.Value)));
        }

        return file;
    }

    public void Problem(string code, int line, string message) => problems.Add(new ContentProblem(code, Name, line, message));

    /// <summary>The sections called <paramref name="name"/>, in file order.</summary>
    public IEnumerable<LineGroup> SectionsNamed(string name) => sections.Where(s => s.Name == name);

    /// <summary>Reports every section not named in <paramref name="names"/>; <paramref name="fix"/> says what to write instead.</summary>
    public void AllowSections(IReadOnlyCollection<string> names, string? fix = null)
    {
        fix ??= names.Count switch
        {
            0 => "this file has no sections",
            1 => $"the only section is [{names.First()}]",
            _ => "the sections are " + string.Join(", ", names.Select(n => $"[{n}]")),
        };
        foreach (var s in sections.Where(s => !names.Contains(s.Name)))
        {
            Problem(ContentCodes.UnknownSection, s.Line, $"\"[{s.Name}]\" is not a section; {fix}");
        }
    }
}
