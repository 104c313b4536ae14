/*
 * Presses the on-screen kana keys by object name and checks the text they leave in the input
 * field, then how the keyboard locks during a reply, folds away and pairs its marks. Ready opens
 * screen 1 and waits for the answer controls, and Keys turns a space-separated string into presses
 * in order. The last test calls KanaMarks directly, without a screen.
 */
using Henji.Engine.Testing;
using Henji.Game.Minigames.Kana;

namespace Henji.Game.Tests.Minigames;

public sealed class KanaKeyboardTests
{
    private static MinigameFixture Ready()
    {
        var f = new MinigameFixture().Open(1);
        // Five seconds must outlast the opening of screen 1; the assert below stops the test here
        // if it does not.
        f.Wait(5);
        Assert.True(f.IsShown("InputGroup"));
        return f;
    }

    private static void Keys(MinigameFixture f, string keys)
    {
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            f.Press(key);
        }
    }

    /// <summary>
    /// Mark keys change the character before the caret and undo themselves when pressed twice. The
    /// two voicing marks replace each other, so は becomes ば and then ぱ. A mark with no character
    /// before it, or one that has no such form, does nothing. KeyPage switches between hiragana and
    /// katakana, but the keys keep their hiragana names on both pages.
    /// </summary>
    [Theory]
    [InlineData("Keyと Keyら Keyく Keyた Keyー", "とらくたー")]
    [InlineData("Keyか KeyVoice", "が")]
    [InlineData("Keyか KeyVoice KeyVoice", "か")]
    [InlineData("Keyは KeySemiVoice", "ぱ")]
    [InlineData("Keyは KeyVoice KeySemiVoice", "ぱ")]
    [InlineData("Keyほ KeySemiVoice KeyVoice", "ぼ")]
    [InlineData("Keyつ KeySmall", "っ")]
    [InlineData("Keyや KeySmall KeySmall", "や")]
    [InlineData("Keyあ KeyVoice KeySemiVoice", "あ")]
    [InlineData("KeyVoice Keyし", "し")]
    [InlineData("KeyPage Keyと Keyら Keyく Keyた Keyー", "トラクター")]
    [InlineData("KeyPage Keyう KeyVoice", "ヴ")]
    [InlineData("KeyPage Keyよ KeySmall KeyPage Keyよ", "ョよ")]
    [InlineData("Keyお Keyや KeyBackspace Keyか", "おか")]
    public void KeysTypeKanaAndMarkTheOneBeforeTheCaret(string keys, string text)
    {
        using var f = Ready();
        Keys(f, keys);
        Assert.Equal(text, f.Input.Text);
    }

    [Fact]
    public void TheRiddleIsSolvedWithTheKeyboardAlone()
    {
        using var f = Ready();
        Keys(f, "KeyPage Keyと Keyら Keyく Keyた Keyー KeySend");
        Assert.Equal(("R", "トラクター"), f.Last);
        f.Wait(2.5f);
        Assert.True(f.IsShown("WinPanel") && f.Done(1));
    }

    [Fact]
    public void TheKeysRestWhileThePartnerReplies()
    {
        using var f = Ready();
        Keys(f, "Keyい Keyぬ KeySend");
        f.Frame();
        var keyboard = f.Controller<KanaKeyboard>();
        Assert.False(keyboard.IsReady);
        Assert.True(keyboard.Veil!.ActiveSelf);
        var bubbles = f.Bubbles().Count;
        // The veil lies over the keys: taps on them land on it.
        f.Player.Tap(PointerPlayer.CentreOf(f.Runtime.Find("Keyあ")!));
        f.Player.Tap(PointerPlayer.CentreOf(f.Runtime.Find("KeySend")!));
        // Sending had already emptied the field, so any text here would mean that a key got
        // through the veil.
        Assert.Equal("", f.Input.Text);
        Assert.Equal(bubbles, f.Bubbles().Count);
        f.Wait(1);
        Assert.True(keyboard.IsReady);
        Assert.False(keyboard.Veil.ActiveSelf);
    }

    [Fact]
    public void TheKeyboardFoldsAwayAndTheChatTakesItsRoom()
    {
        using var f = Ready();
        var chat = f.Runtime.Find("ChatArea")!;
        var before = chat.Rect.Height;
        f.Press("KeyboardButton");
        f.Frame();
        Assert.False(f.IsShown("KanaKeyboard"));
        // The chat grows by exactly the keyboard's height; the last argument compares to one
        // decimal place, which absorbs float rounding.
        Assert.Equal(before + KanaLayout.Height, chat.Rect.Height, 1);
        f.Press("KeyboardButton");
        f.Frame();
        Assert.True(f.IsShown("KanaKeyboard"));
        Assert.Equal(before, chat.Rect.Height, 1);
    }

    [Fact]
    public void EveryMarkUndoesItself()
    {
        // Each mark is its own inverse: か gives が, and が gives か again. The lookup returns null
        // for a character without that form, so a missing entry fails at Value.
        foreach (var c in "かきくけこさしすせそたちつてとはひふへほうカキクケコハヒフヘホウ")
        {
            Assert.Equal(c, KanaMarks.Voiced(KanaMarks.Voiced(c)!.Value));
        }

        foreach (var c in "はひふへほハヒフヘホ")
        {
            Assert.Equal(c, KanaMarks.SemiVoiced(KanaMarks.SemiVoiced(c)!.Value));
        }

        foreach (var c in "あいうえおつやゆよわアイウエオツヤユヨワ")
        {
            Assert.Equal(c, KanaMarks.Small(KanaMarks.Small(c)!.Value));
        }

        Assert.All("なまらんーかがぱ", c => Assert.Null(KanaMarks.Small(c)));
    }
}
