/*
 * Plays every sequence of answers in every stage through the real chat screen and checks the panel
 * it ends on. The test keeps a stack of answer sequences; each one popped is replayed from the
 * stage's start, and Settle advances the clock until the chat offers answers or shows a panel.
 * Offered answers extend the sequence and go back on the stack, and a panel closes the path. A
 * stage passes only if at least one of its paths clears it.
 */
using Henji.Game.Story;
using Henji.Game.Story.Check;

namespace Henji.Game.Tests.Story.Check;

public sealed class EveryPathTests
{
    /// <summary>Long enough for two "next" nodes and an end node's panel; a chat still silent then has stopped.</summary>
    private const float PatienceSeconds = 20;
    /// <summary>
    /// Passed as both the duration and the frame length, so one wait is a single frame of half a
    /// second.
    /// </summary>
    private const float Step = 0.5f;

    [Fact]
    public void EveryPathOfEveryStageEndsOnAPanelThroughTheChatScreen()
    {
        using var f = new ChatFixture();
        f.Open();
        var chat = f.Chat;
        for (var id = 0; id < GameData.StageData.Count; id++)
        {
            var clears = 0;
            var paths = 0;
            var pending = new Stack<int[]>();
            pending.Push([]);
            while (pending.Count > 0)
            {
                var answers = pending.Pop();
                // Settle takes a visible panel as the end of a path, so the panels of the previous
                // replay must be hidden before the stage starts again.
                chat.WinPanel!.Hide();
                chat.LosePanel!.Hide();
                chat.StartGame(id);
                // The chat is replayed from the start because a sequence holds only answers, not a
                // saved state. For [0, 1] this settles three times: after the start, after button
                // 0 and after button 1.
                var offered = Settle(f, id, answers, 0);
                for (var i = 0; i < answers.Length; i++)
                {
                    f.Press("AnswerButton" + answers[i]);
                    offered = Settle(f, id, answers, i + 1);
                }

                // An empty list means that Settle saw a panel and already checked it.
                if (offered.Count == 0)
                {
                    paths++;
                    clears += f.IsShown("WinPanel") ? 1 : 0;
                    Assert.True(answers.Length < StoryLimits.MaxPartnerNodes, $"stage {id}: {Path(answers)} is too long");
                    continue;
                }

                // If the first node offers 0 and 1, [0] and [1] are pushed, and [1] is played
                // first.
                foreach (var next in offered)
                {
                    pending.Push([.. answers, next]);
                }
            }

            Assert.True(clears > 0, $"stage {id}: no path clears it ({paths} paths)");
        }
    }

    /// <summary>
    /// Steps the clock until the chat offers answers (returned) or shows a panel (an empty list,
    /// after checking that the panel is the one the path's ending calls for).
    /// </summary>
    private static List<int> Settle(ChatFixture f, int id, int[] answers, int taken)
    {
        var chat = f.Chat;
        for (var waited = 0f; waited <= PatienceSeconds; waited += Step)
        {
            var won = f.IsShown("WinPanel");
            var lost = f.IsShown("LosePanel");
            if (won || lost)
            {
                // A panel before the whole sequence is used would mean that the replay differs
                // from the run that offered these answers.
                Assert.True(taken == answers.Length, $"stage {id}: a panel came up after {Path(answers[..taken])}, before the path was played");
                var node = chat.CurrentChat!;
                // A path can also end on a node that is not an end node, when the answer just
                // given links to GameOver; then the lose panel is required. On an end node the win
                // panel must match ClearFlag.
                var failedAtOnce = taken > 0 && !node.EndOfChatFlag && (answers[^1] == 0 ? node.NextId0 : node.NextId1) == StoryLimits.GameOver;
                Assert.True(node.EndOfChatFlag ? won == node.ClearFlag : failedAtOnce && lost, $"stage {id}: {Path(answers)} ends on the wrong panel");
                return [];
            }

            // The positions of the active buttons are the answer numbers, and the same numbers
            // complete the button names pressed in the test.
            var offered = Enumerable.Range(0, chat.AnswerButtons.Count).Where(i => chat.AnswerButtons[i].GameObject.ActiveSelf).ToList();
            if (offered.Count > 0)
            {
                return offered;
            }

            f.Runtime.Advance(Step, Step);
        }

        Assert.Fail($"stage {id}: the chat stopped after {Path(answers[..taken])} at {chat.CurrentChat?.Message}");
        return [];
    }

    /// <summary>
    /// Answers are numbered from one in messages, so [0, 1] reads "answers 1 2".
    /// </summary>
    private static string Path(int[] answers) => answers.Length == 0 ? "the start" : "answers " + string.Join(" ", answers.Select(a => a + 1));
}
