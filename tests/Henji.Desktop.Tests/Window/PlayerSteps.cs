namespace Henji.Desktop.Tests.Window;

/// <summary>What a player does in the window, as steps the tests share (canvas coordinates).</summary>
public static class PlayerSteps
{
    /// <summary>The centre of answer button 0 or 1 under the chat.</summary>
    public static (float X, float Y) Answer(int index) => (360, 1280 - 420 + 30 + (index * 142) + 61);

    /// <summary>The centre of the clear panel's continue button (one row of marks).</summary>
    public static (float X, float Y) Continue => (360, 706);

    /// <summary>The centre of a full-screen ad's 閉じる button (top left).</summary>
    public static (float X, float Y) CloseAd => (138, 80);

    /// <summary>Clears stage 0 by its shortest clearing path, waiting for each partner message.</summary>
    public static void ClearStageZero(WindowSession session)
    {
        session.WaitForLog("SetChat(stage0)");
        var nodes = 1;
        foreach (var answer in new[] { 1, 1, 0 })
        {
            // The answers can be pressed once the new message has come and the chat has settled.
            session.WaitForLogCount("SetChat(", nodes);
            session.WaitUntilStillAfter("SetChat(");
            var (x, y) = Answer(answer);
            session.Click(x, y);
            session.WaitForLogCount("SetChat(", ++nodes);
        }

        session.WaitForLog("クリア");
    }

    /// <summary>Waits until the first riddle has been asked and its answer field is open.</summary>
    public static void WaitForTheRiddle(WindowSession session)
    {
        session.WaitForLog("screen 'Minigame1' opened");
        session.WaitForLogAfter("screen 'Minigame1' opened", "text field 'AnswerInput' is open");
    }

    /// <summary>Types 「とらくたー」 on the on-screen kana keyboard and presses its send key.</summary>
    public static void AnswerTheFirstRiddle(WindowSession session)
    {
        // The kana key in row r, column c sits at (40.5 + 71c, 920 + 64r).
        foreach (var (row, column) in new[] { (4, 3), (0, 8), (2, 1), (0, 3), (3, 7) })
        {
            session.Click(40.5f + (71 * column), 920 + (64 * row));
        }

        session.Click(644, 1240);
    }
}
