namespace Henji.Game.Content;

/// <summary>
/// One "field: value" line of a line file, with its line number. A line written "field&gt; value"
/// keeps the mark in its field ("open&gt;"), so a format can give one word two meanings.
/// </summary>
public sealed record ContentLine(int Line, string Field, string Value)
{
    /// <summary>The line as the writer would type it, for messages.</summary>
    public string Written => $"{Mark} {Value}".TrimEnd();

    /// <summary>The field with its mark, "answer:" or "open&gt;".</summary>
    public string Mark => Marked(Field);

    public static string Marked(string field) => field.EndsWith('>') ? field : field + ":";
}
