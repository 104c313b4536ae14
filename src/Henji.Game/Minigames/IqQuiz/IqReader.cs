/*
 * Turns a parsed line file into the IqContent that IqScreen builds from, reporting a missing
 * opening against the file's header.
 */
using Henji.Game.Content;
using Henji.Game.Minigames.Quiz;

namespace Henji.Game.Minigames.IqQuiz;

/// <summary>Reads a riddle file: the quiz header, the opening, the accepted answers and the hints, all above any section.</summary>
public static class IqReader
{
    public static IqContent Read(LineFile file)
    {
        file.AllowSections([], "an iq riddle has no [question] sections; put open:, answer: and hint: lines in the header");
        var header = file.Header;
        // A new header field must be added to this list as well as read below.
        header.Allow([.. QuizLines.HeaderFields, "answer", "hint"]);
        var opening = QuizLines.Opening(header);
        if (!header.Has("open"))
        {
            header.Problem(ContentCodes.MissingField, header.Line, "the riddle has no \"open:\" line; the partner must ask it");
        }

        // List order matters to IQQuizCtrl: the first answer is the one revealed after giving up,
        // while any of them is accepted, and hints are handed out from first to last.
        var answers = header.Texts("answer", "the riddle");
        var hints = header.Texts("hint", "the riddle");
        var head = QuizLines.ReadHeader(header);
        return new IqContent
        {
            Title = head.Title,
            PartnerFace = head.PartnerFace,
            PartnerName = head.PartnerName,
            PlayerFace = head.PlayerFace,
            Opening = opening,
            Answers = answers,
            Hints = hints,
        };
    }
}
