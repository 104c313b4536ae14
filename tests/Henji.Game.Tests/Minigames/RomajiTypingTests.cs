/*
 * Checks romaji typing at two levels. The theories call RomajiKana.Convert directly, with final
 * true for text that is complete and false for text still being typed. The other tests open a
 * one-riddle screen, type through PointerPlayer and follow the text from the input field to the
 * sent bubble and the solved state.
 */
using Henji.Engine.Input;
using Henji.Engine.Testing;
using Henji.Game.Minigames.Kana;

namespace Henji.Game.Tests.Minigames;

public sealed class RomajiTypingTests
{
    /// <summary>
    /// The n cases are the delicate ones. In "kinyoubi" the n joins the y and gives にょ, while the
    /// apostrophe in "kin'youbi" closes it as ん. In "onnna" the first two n's make ん and the third
    /// starts な. Capitals convert like small letters, and kana already in the text passes through.
    /// </summary>
    [Theory]
    [InlineData("kujira", "くじら")]
    [InlineData("torakuta-", "とらくたー")]
    [InlineData("kitte", "きって")]
    [InlineData("matcha", "まっちゃ")]
    [InlineData("onnna", "おんな")]
    [InlineData("kinyoubi", "きにょうび")]
    [InlineData("kin'youbi", "きんようび")]
    [InlineData("sanpo", "さんぽ")]
    [InlineData("shinbunshi", "しんぶんし")]
    [InlineData("sinbunsi", "しんぶんし")]
    [InlineData("tsukue", "つくえ")]
    [InlineData("jagaimo", "じゃがいも")]
    [InlineData("zyagaimo", "じゃがいも")]
    [InlineData("fairu", "ふぁいる")]
    [InlineData("xtu", "っ")]
    [InlineData("KUJIRA", "くじら")]
    [InlineData("くじらdesu", "くじらです")]
    [InlineData("ramen", "らめん")]
    public void FinishedRomajiBecomesKana(string typed, string kana) => Assert.Equal(kana, RomajiKana.Convert(typed, final: true));

    /// <summary>
    /// With final false a trailing n stays a letter, because a vowel may still turn it into な or に;
    /// "nn" settles it as ん at once. A doubled consonant gives っ early and keeps the second letter
    /// waiting.
    /// </summary>
    [Theory]
    [InlineData("k", "k")]
    [InlineData("kuj", "くj")]
    [InlineData("sh", "sh")]
    [InlineData("ramen", "らめn")]
    [InlineData("kk", "っk")]
    [InlineData("nn", "ん")]
    public void AnUnfinishedTailWaitsForTheNextKey(string typed, string shown) => Assert.Equal(shown, RomajiKana.Convert(typed, final: false));

    private const string Riddle = """
        screen: 1
        kind: iq
        title: なぞなぞ
        partner: 72 クイズ王
        player: 15
        open: 海にいる、いちばん大きな動物は？
        answer: くじら
        hint: 潮をふくよ
        """;

    /// <summary>
    /// Keys are typed one at a time, so the field is converted again from a mix of kana and
    /// letters, such as くj, after each key.
    /// </summary>
    [Fact]
    public void APlayerTypesRomajiSeesKanaAndSolvesTheRiddle()
    {
        using var f = MinigameFixture.FromText(1, Riddle).Open(1);
        var p = new PointerPlayer(f.Runtime);
        p.Wait(1.5f);
        foreach (var key in "kujira")
        {
            p.Type(key.ToString());
        }

        Assert.Equal("くじら", f.Input.Text);
        p.Tap("SendButton");
        p.Wait(2.6f);
        Assert.Contains(("R", "くじら"), f.Bubbles());
        Assert.True(f.Done(1));
    }

    /// <summary>
    /// With sameFrame the final "a" and Enter arrive together, so the letter has to be taken in and
    /// converted before the send. Otherwise the bubble would lack the last kana.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnterRightAfterTheLastLetterSendsTheAnswer(bool sameFrame)
    {
        using var f = MinigameFixture.FromText(1, Riddle).Open(1);
        var p = new PointerPlayer(f.Runtime);
        p.Wait(1.5f);
        foreach (var key in "kujir")
        {
            p.Type(key.ToString());
        }

        if (sameFrame)
        {
            p.TypeThenPress("a", Key.Enter);
        }
        else
        {
            p.Type("a");
            p.Key(Key.Enter);
        }

        p.Wait(2.8f);
        Assert.Contains(("R", "くじら"), f.Bubbles());
        Assert.True(f.Done(1));
    }

    [Fact]
    public void TheButtonSwitchesItOffAndTheChoiceIsKept()
    {
        using var f = MinigameFixture.FromText(1, Riddle).Open(1);
        var p = new PointerPlayer(f.Runtime);
        p.Wait(1.5f);
        p.Tap("RomajiButton");
        p.Type("kujira");
        Assert.Equal("kujira", f.Input.Text);
        // The default passed here is 1, so a setting that was never saved would read as 1 and
        // fail; only a stored 0 passes.
        Assert.Equal(0, f.Settings.GetInt(RomajiTyping.SettingKey, 1));
        p.Tap("SendButton");
        p.Wait(2.6f);
        Assert.Contains(("R", "kujira"), f.Bubbles());
        // With conversion off the Latin letters are sent as typed, and they do not match the
        // answer くじら.
        Assert.False(f.Done(1));
    }

    [Fact]
    public void ALastLoneNIsFinishedWhenTheAnswerIsSent()
    {
        // The riddle's answer is swapped for みかん, which ends in ん. The field shows みかn until the
        // send, which converts the text as final and completes the last letter.
        using var f = MinigameFixture.FromText(1, Riddle.Replace("くじら", "みかん", StringComparison.Ordinal)).Open(1);
        var p = new PointerPlayer(f.Runtime);
        p.Wait(1.5f);
        p.Type("mikan");
        Assert.Equal("みかn", f.Input.Text);
        p.Tap("SendButton");
        p.Wait(2.6f);
        Assert.Contains(("R", "みかん"), f.Bubbles());
        Assert.True(f.Done(1));
    }
}
