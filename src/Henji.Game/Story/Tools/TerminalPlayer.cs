using Henji.Game.Story.Tables;
using Henji.Game.Story.Check;

namespace Henji.Game.Story.Tools;

/// <summary>
/// Plays one stage in a terminal the way the chat screen does: the partner's messages, the offered
/// answers numbered as the two buttons (1 and 2), "next" nodes going on by themselves, and the end.
/// </summary>
public sealed class TerminalPlayer(StoryTables tables, TextWriter output, TextReader input)
{
    /// <summary>Nodes entered without the player typing: a "next" loop stops here instead of spinning.</summary>
    private const int MaxSteps = 1000;

    /// <summary>0 when the stage ended (cleared or failed), 1 when the chat stopped or the input ran out.</summary>
    public int Play(StageEntry entry)
    {
        var stage = entry.Stage;
        output.WriteLine($"stage {entry.Id}: {stage.Title} ({stage.PartnerName})");
        var key = entry.Key;
        for (var steps = 0; steps < MaxSteps; steps++)
        {
            if (key == "")
            {
                return Stop("the link is empty, so the chat stops here");
            }

            var chat = tables.GetChat(key);
            if (chat == null)
            {
                return Stop($"there is no node [{key}], so the chat stops here");
            }

            if (chat.Message != "")
            {
                Say(stage.PartnerName, chat.Message);
            }

            if (chat.Answer0 == StoryLimits.Next)
            {
                key = chat.NextId0;
                continue;
            }

            if (chat.EndOfChatFlag)
            {
                output.WriteLine(chat.ClearFlag ? $"-- clear [{key}]" : $"-- fail [{key}]");
                return 0;
            }

            var pick = Ask(chat);
            if (pick < 0)
            {
                return Stop(pick == -1 ? $"[{key}] offers no answer" : "stopped");
            }

            var (text, next) = pick == 0 ? (chat.Answer0, chat.NextId0) : (chat.Answer1, chat.NextId1);
            // The chat shows a photo for the camera answers instead of the player's bubble.
            Say("you", StoryRules.CameraAnswers.Contains(text) ? "[photo] " + text : text);
            if (next == StoryLimits.GameOver)
            {
                output.WriteLine("-- game over");
                return 0;
            }

            key = next;
        }

        return Stop($"the chat goes on for more than {MaxSteps} nodes; look for a loop of \"next\" nodes");
    }

    /// <summary>The chosen button (0 or 1); -1 when none is offered, -2 when the player stops.</summary>
    private int Ask(Chat chat)
    {
        string[] answers = [chat.Answer0, chat.Answer1];
        if (answers.All(a => a == ""))
        {
            return -1;
        }

        for (var i = 0; i < answers.Length; i++)
        {
            if (answers[i] != "")
            {
                output.WriteLine($"  {i + 1}) {Indent(answers[i], 5)}");
            }
        }

        while (true)
        {
            output.Write("> ");
            var line = input.ReadLine();
            if (line == null || line.Trim() is "q" or "quit")
            {
                output.WriteLine();
                return -2;
            }

            if (line.Trim() is "1" or "2" && answers[line.Trim()[0] - '1'] != "")
            {
                return line.Trim()[0] - '1';
            }

            output.WriteLine(answers[1] == "" ? "type 1 (or q to stop)" : answers[0] == "" ? "type 2 (or q to stop)" : "type 1 or 2 (or q to stop)");
        }
    }

    private void Say(string who, string text) => output.WriteLine($"{who}: {Indent(text, who.Length + 2)}");

    private static string Indent(string text, int width) => text.Replace("\n", "\n" + new string(' ', width), StringComparison.Ordinal);

    private int Stop(string why)
    {
        output.WriteLine($"-- {why}");
        return 1;
    }
}
