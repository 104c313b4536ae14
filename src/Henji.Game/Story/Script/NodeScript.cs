namespace Henji.Game.Story.Script;

/// <summary>A node as the writer wrote it, with the line it starts on.</summary>
public sealed class NodeScript
{
    public required string Key { get; init; }

    public required int Line { get; init; }

    public string Message { get; set; } = "";

    public bool HasMessageLine { get; set; }

    public string Answer0 { get; set; } = "";

    public string Answer1 { get; set; } = "";

    public string Next0 { get; set; } = "";

    public string Next1 { get; set; } = "";

    public bool HasAnswer0 { get; set; }

    public bool HasAnswer1 { get; set; }

    /// <summary>null for a choice node; true or false for an end node that clears or fails.</summary>
    public bool? End { get; set; }

    public bool MarkedUnreachable { get; set; }

    public bool IsNext => End == null && Answer0 == "next";
}
