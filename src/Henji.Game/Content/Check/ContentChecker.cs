namespace Henji.Game.Content.Check;

/// <summary>
/// One kind of content the check command covers: its name, and the check of its files under the
/// content folder, as one line per problem (each naming its file, line and code).
/// </summary>
public sealed record ContentChecker(string Name, Func<string, IReadOnlyList<string>> Check);
