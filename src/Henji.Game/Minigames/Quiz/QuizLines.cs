/*
 * Reads the part of a quiz file that both chat quizzes have in common. Faults are reported on the
 * header group with a line number and reading goes on, so one pass can list several, and both
 * methods still return a value. ReadHeader gives the title and faces; Opening is a separate call
 * on the same group for the chat's first messages.
 */
using Henji.Game.Content;
using Henji.Game.Story;

namespace Henji.Game.Minigames.Quiz;

/// <summary>The header lines both chat quizzes share: the title, the two faces and the opening messages.</summary>
public static class QuizLines
{
    public const int FaceCount = MainScreen.FaceCount;

    /// <summary>The header fields of a quiz file, before those of its kind.</summary>
    public static readonly string[] HeaderFields = ["title", "partner", "player", "open", "open>"];

    public static QuizHeader ReadHeader(LineGroup header)
    {
        var title = header.Single("title");
        if (title == null || title.Value.Length == 0)
        {
            // A missing title has no line of its own, so the problem then points at the header's
            // line; an empty one points at the title line itself.
            header.Problem(title == null ? ContentCodes.MissingField : ContentCodes.EmptyValue, title?.Line ?? header.Line, "the quiz has no \"title:\"; it is shown in the chat header");
        }

        var partnerFace = 0;
        var partnerName = "";
        var example = "for example \"partner: 72 クイズ王\"";
        if (header.Required("partner", "write the face number and the name, " + example) is { } partner)
        {
            // Only the first space splits, so a name may hold spaces: "72 クイズ王" gives "72" and
            // "クイズ王", while "72" alone gives one part and is reported.
            var parts = partner.Value.Split(' ', 2, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !LineGroup.TryNumber(parts[0], 0, FaceCount - 1, out partnerFace))
            {
                header.Problem(ContentCodes.BadValue, partner.Line, $"\"{partner.Written}\" needs a face number from 0 to {FaceCount - 1} and a name, {example}");
            }
            else
            {
                partnerName = parts[1];
            }
        }

        var playerFace = 0;
        if (header.Required("player", "write the player's face number, for example \"player: 15\"") is { } player
            && !LineGroup.TryNumber(player.Value, 0, FaceCount - 1, out playerFace))
        {
            header.Problem(ContentCodes.BadValue, player.Line, $"\"{player.Written}\" is not a face number from 0 to {FaceCount - 1}");
        }

        return new QuizHeader(title?.Value ?? "", partnerFace, partnerName, playerFace);
    }

    /// <summary>The opening messages in file order: "open:" for the partner, "open&gt;" for the player.</summary>
    public static List<ChatLine> Opening(LineGroup header)
    {
        var lines = header.Lines.Where(l => l.Field is "open" or "open>").ToList();
        foreach (var l in lines.Where(l => l.Value.Length == 0))
        {
            // Reported but not dropped: the empty message still appears in the returned list.
            header.Problem(ContentCodes.EmptyValue, l.Line, "an opening message is empty; write the message or drop the line");
        }

        return lines.Select(l => new ChatLine(l.Field == "open" ? ChatType.Left : ChatType.Right, l.Value)).ToList();
    }
}
