using Henji.Game.Content;

namespace Henji.Game.Minigames.Content;

/// <summary>
/// The opening of every minigame line file: "screen:" with the file's own screen number and
/// "kind:" with the kind the table gives that screen. The kind's reader reads the rest.
/// </summary>
public static class MinigameLines
{
    public static readonly IReadOnlyList<string> HeaderFields = ["screen", "kind"];

    public static T? Read<T>(MinigameSource source, string kind, Func<LineFile, T?> read, bool inlineComments = false)
        where T : MinigameContent
    {
        var file = LineFile.Parse(source.File, source.Text, source.Problems, HeaderFields, inlineComments);
        CheckScreen(file, source.Screen);
        return CheckKind(file, source, kind) ? read(file) : null;
    }

    private static void CheckScreen(LineFile file, int expected)
    {
        var example = $"for example \"screen: {expected}\"";
        if (file.Header.Required("screen", "add one, " + example) is not { } line)
        {
            return;
        }

        if (!LineGroup.TryNumber(line.Value, 0, int.MaxValue, out var screen))
        {
            file.Problem(ContentCodes.BadValue, line.Line, $"\"{line.Written}\" is not a screen number; write {example}");
        }
        else if (screen != expected)
        {
            file.Problem(ContentCodes.ScreenMismatch, line.Line, $"the file is named for screen {expected} but says \"screen: {screen}\"; make the two agree");
        }
    }

    /// <summary>True when the file is of the screen's kind, so that its body is worth reading.</summary>
    private static bool CheckKind(LineFile file, MinigameSource source, string kind)
    {
        if (file.Header.Required("kind", $"add \"kind: {kind}\"") is not { } line)
        {
            return true;
        }

        if (line.Value == kind)
        {
            return true;
        }

        if (source.Table.Find(line.Value) == null)
        {
            var names = string.Join(", ", source.Table.Kinds.Where(k => k.HasContent).Select(k => k.Name));
            file.Problem(ContentCodes.UnknownKind, line.Line, $"\"{line.Written}\" is not a kind; the kinds are {names}, and screen {source.Screen} holds \"{kind}\"");
        }
        else
        {
            file.Problem(ContentCodes.WrongKind, line.Line, $"screen {source.Screen} holds a {kind} minigame, not \"{line.Value}\"; write \"kind: {kind}\"");
        }

        return false;
    }
}
