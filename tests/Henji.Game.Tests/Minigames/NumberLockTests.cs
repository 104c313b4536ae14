/*
 * Checks the phone lock on one small text: typing the code, the failure reset, the stronger hint,
 * the timed clear and the skip. Open builds screen 5 from that text and returns the fixture with
 * its controller, and Tap presses keypad buttons through the pointer. The tests compare the
 * controller's state (TappedKey, TapCount, FailedCount) with what is on screen. Time matters: the
 * fourth right digit starts a clear of 0.5 s plus 2 s, and input during it must change nothing.
 */
using Henji.Engine.Input;
using Henji.Engine.UI;
using Henji.Game.Minigames.NumberLock;

namespace Henji.Game.Tests.Minigames;

public sealed class NumberLockTests
{
    /// <summary>
    /// The code begins with 0, so it only works if it is kept as digits and not as a number. The
    /// first hint is shown from the start, the second after repeated failures.
    /// </summary>
    private const string Lock = """
        screen: 5
        kind: lock
        code: 0314
        wallpaper: 1
        notice: 母 | 誕生日おめでとう！3月14日ね
        hint: パスコードは持ち主の誕生日
        hint: 3月14日生まれ → 0314
        """;

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which is why each test binds it
    /// again with using.
    /// </summary>
    private static (MinigameFixture F, NumberLockController Controller) Open(FakeMinigameAds? ads = null)
    {
        var f = MinigameFixture.FromText(5, Lock, ads).Open(5);
        return (f, f.Controller<NumberLockController>());
    }

    private static void Tap(MinigameFixture f, string digits)
    {
        foreach (var d in digits)
        {
            f.Press("Key" + d);
        }
    }

    private static bool[] Lit(NumberLockController c) => c.TapLight.Select(l => l.ActiveSelf).ToArray();

    [Fact]
    public void TheRightCodeUnlocksThenShowsThePanel()
    {
        var (f, c) = Open();
        using var _ = f;
        Assert.Equal("パスコードは持ち主の誕生日", c.HintText!.Text);
        Tap(f, "031");
        Assert.Equal([true, true, true, false], Lit(c));
        Tap(f, "4");
        Assert.Equal([true, true, true, true], Lit(c));
        // Stops one frame of 1/100 s short of each change and then steps over it, which pins the
        // moments at exactly 0.5 s and 2 s later.
        f.Wait(0.49f);
        Assert.False(f.IsShown("ClearPhoneBG"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("ClearPhoneBG") && f.IsShown("ClearParticle"));
        f.Wait(1.99f);
        Assert.False(f.IsShown("WinPanel") || f.Done(5));
        f.Wait(0.01f);
        Assert.True(f.IsShown("WinPanel"));
        Assert.True(f.Done(5));
        Assert.Equal(1, f.Ads.InterstitialCount);
        // The phone's animation receives a trigger only on failure, so a clean solve leaves the
        // list empty.
        Assert.Empty(c.PhoneAnimation!.Fired);
    }

    /// <summary>
    /// Besides a plain miss, the rows hold the code reversed (right digits, wrong order), one wrong
    /// last digit and one wrong first digit.
    /// </summary>
    [Theory]
    [InlineData("0000")]
    [InlineData("4130")]
    [InlineData("0315")]
    [InlineData("1314")]
    public void AWrongCodeShakesThePhoneAndDarkensEveryDot(string code)
    {
        var (f, c) = Open();
        using var _ = f;
        Tap(f, code);
        Assert.Equal(["failed"], c.PhoneAnimation!.Fired);
        // No wait comes before these checks, so the reset of lights, count and digits belongs to
        // the fourth tap itself. Without it the correct code typed below would not start at the
        // first digit.
        Assert.Equal([false, false, false, false], Lit(c));
        Assert.Equal(0, c.TapCount);
        Assert.Equal([0, 0, 0, 0], c.TappedKey);
        f.Wait(3);
        Assert.False(f.IsShown("ClearPhoneBG") || f.Done(5));

        Tap(f, "0314");
        f.Wait(2.5f);
        Assert.True(f.Done(5));
    }

    /// <summary>
    /// Two failures keep the first hint and its colour. The third switches to the second hint in
    /// blue, and further failures leave it there.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    public void TheThirdWrongCodeBringsTheStrongerHintInBlue(int failures, bool strong)
    {
        var (f, c) = Open();
        using var _ = f;
        var before = c.HintText!.Color;
        for (var i = 0; i < failures; i++)
        {
            Tap(f, "9999");
        }

        Assert.Equal(failures, c.FailedCount);
        Assert.Equal(strong ? "3月14日生まれ → 0314" : "パスコードは持ち主の誕生日", c.HintText.Text);
        Assert.Equal(strong ? new Rgba(0, 0, 255) : before, c.HintText.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TapsDuringTheClearDoNothing(bool bySkip)
    {
        var (f, c) = Open();
        using var _ = f;
        if (bySkip)
        {
            Tap(f, "03");
            f.Press("SkipButton");
            f.Ads.Reward();
        }
        else
        {
            Tap(f, "0314");
        }

        // Copied to a new array, so that a later change inside the controller would show up as a
        // difference.
        var keys = c.TappedKey.ToArray();
        f.Wait(0.2f);
        // Holds a wrong code and then the right one, so an accepted tap would show as a failure or
        // as a second clear. The keyboard is tried as well, since it is a separate way in.
        Tap(f, "99990314");
        f.Frame(new InputState().Also(i => i.Press(Key.Digit9)));
        Assert.Equal(keys, c.TappedKey);
        Assert.Equal(0, c.FailedCount);
        Assert.Empty(c.PhoneAnimation!.Fired);
        f.Wait(2.3f);
        Assert.True(f.IsShown("WinPanel"));
        Assert.Equal(1, f.Ads.InterstitialCount);
    }

    [Fact]
    public void ASkipPlaysTheSameSequenceAfterTheReward()
    {
        var (f, c) = Open();
        using var _ = f;
        f.Press("SkipButton");
        // A full second passes without a reward, which shows that the sequence waits for the video
        // and not for the tap on the button.
        f.Wait(1);
        Assert.False(f.IsShown("ClearPhoneBG"));
        f.Ads.Reward();
        f.Wait(0.5f);
        Assert.True(f.IsShown("ClearPhoneBG"));
        f.Wait(2);
        Assert.True(f.IsShown("WinPanel") && f.Done(5));
        f.Press("NextButton");
        f.Frame();
        Assert.Equal(1, f.MainOpenings);
    }

    [Fact]
    public void TheKeyboardsNumberKeysTypeAsTheKeypadDoes()
    {
        var (f, c) = Open();
        using var _ = f;
        foreach (var key in new[] { Key.Digit0, Key.Digit3, Key.Digit1 })
        {
            f.Frame(new InputState().Also(i => i.Press(key)));
        }

        // An untyped place reads 0, just like a typed 0, so the array alone cannot tell three
        // digits from four. TapCount settles it.
        Assert.Equal([0, 3, 1, 0], c.TappedKey);
        Assert.Equal(3, c.TapCount);
    }
}
