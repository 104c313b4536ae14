/*
 * Turns a line file into a WordContent, reporting each fault through Problem with a code and a
 * line. Read first declares which sections and header fields it accepts, then takes the greeting,
 * one WordQuestion per [question] section in the order SectionsNamed yields them, and last the
 * remaining header values.
 */
using Henji.Game.Content;
using Henji.Game.Minigames.Quiz;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Reads a word quiz file: the quiz header with its greeting, then one [question] section a question.</summary>
public static class WordReader
{
    public const int MinQuestions = 3;

    public static WordContent Read(LineFile file)
    {
        file.AllowSections(["question"]);
        var header = file.Header;
        header.Allow(QuizLines.HeaderFields);
        var opening = QuizLines.Opening(header);
        var questions = new List<WordQuestion>();
        foreach (var section in file.SectionsNamed("question"))
        {
            section.Allow("ask", "answer", "hint");
            var what = $"the question at line {section.Line}";
            var ask = section.Single("ask");
            if (ask == null || ask.Value.Length == 0)
            {
                // A missing ask is reported at the section's line, an empty one at its own line.
                section.Problem(ask == null ? ContentCodes.MissingField : ContentCodes.EmptyValue, ask?.Line ?? section.Line, $"{what} has no \"ask:\" text; write the question");
            }

            // A question without ask text is still added, with an empty string, so it counts
            // toward MinQuestions below.
            questions.Add(new WordQuestion(ask?.Value ?? "", section.Texts("answer", what), section.Texts("hint", what)));
        }

        if (questions.Count < MinQuestions)
        {
            file.Problem(ContentCodes.WrongCount, file.LastLine, $"a word quiz asks at least {MinQuestions} questions; this one has {questions.Count}; add a [question] section");
        }

        var head = QuizLines.ReadHeader(header);
        return new WordContent
        {
            Title = head.Title,
            PartnerFace = head.PartnerFace,
            PartnerName = head.PartnerName,
            PlayerFace = head.PlayerFace,
            Opening = opening,
            Questions = questions,
        };
    }
}
