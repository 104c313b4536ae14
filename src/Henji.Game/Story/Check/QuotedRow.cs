namespace Henji.Game.Story.Check;

/// <summary>
/// A node whose texts the game fixes word for word. A null field is not fixed; <see cref="Clears"/>
/// is null for a choice node and tells how an end node ends.
/// </summary>
public sealed record QuotedRow(string Key, string? Message, string? Answer0, string? Next0, string? Answer1, string? Next1, bool? Clears = null)
{
    public static QuotedRow Choice(string key, string message, string answer0, string next0, string answer1, string next1) =>
        new(key, message, answer0, next0, answer1, next1);

    public static QuotedRow End(string key, string message, bool clears) => new(key, message, null, null, null, null, clears);
}
