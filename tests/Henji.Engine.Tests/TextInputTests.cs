/*
 * Checks how a text field takes typing, keys and pastes, when Enter really submits, and where the
 * caret, label and placeholder go. The constructor builds one field, counts its submits and runs a
 * frame; tests then feed input through Frame, one call being one frame of 0.01 s, and let time
 * pass with Idle. Submitting is delayed: Enter starts a short pause, and text that arrives during
 * it cancels the send. Several tests therefore count frames exactly, and changing the step of 0.01
 * changes what they mean.
 */
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Logging;
using Henji.Engine.UI;

namespace Henji.Engine.Tests;

public sealed class TextInputTests : IDisposable
{
    private readonly Runtime rt = new();
    private readonly TextInput input;
    private int submits;

    public TextInputTests()
    {
        var o = rt.CreateObject("Entry");
        o.Rect.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(300, 60));
        input = o.AddComponent<TextInput>();
        input.FontSize = 20;
        input.Placeholder = "答えを入力";
        input.AddSubmitListener(() => submits++);
        // Gives the field its first live frame, so that it is ready for keys before a test sends
        // any.
        rt.Frame(0.01f);
    }

    public void Dispose() => rt.Dispose();

    private void Frame(string typed = "", string? pasted = null, params Key[] keys)
    {
        var state = new InputState { TypedText = typed, Pasted = pasted };
        foreach (var k in keys)
        {
            state.Press(k);
        }

        rt.Frame(0.01f, state);
    }

    private void Idle(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    [Fact]
    public void A_field_says_it_is_open_on_its_first_live_frame_not_when_hidden_as_its_screen_is_built()
    {
        var memory = new MemoryLogSink();
        rt.Log.AddSink(memory);
        // Compares the whole message, so lines logged for the fixture's own field, named Entry,
        // are not counted.
        int Said() => memory.Messages.Count(m => m == "text field 'Answer' is open");
        var o = rt.CreateObject("Answer");
        o.AddComponent<TextInput>();
        o.SetActive(false);
        rt.Frame(0.01f);
        Assert.Equal(0, Said());

        o.SetActive(true);
        rt.Frame(0.01f);
        rt.Frame(0.01f);
        Assert.Equal(1, Said());

        // Each showing is said once.
        o.SetActive(false);
        rt.Frame(0.01f);
        o.SetActive(true);
        rt.Frame(0.01f);
        Assert.Equal(2, Said());
    }

    /// <summary>
    /// Steps, expected text, expected caret. A step in angle brackets is a key name and any other
    /// is typed text. The emoji rows show that a surrogate pair is passed or deleted as one:
    /// Backspace after "a😀" leaves "a", not half a character. The last row shows that line breaks
    /// and tabs are dropped from typed text.
    /// </summary>
    public static TheoryData<string[], string, int> Edits => new()
    {
        { ["abc"], "abc", 3 },
        { ["ふらい", "ぱん"], "ふらいぱん", 5 },
        { ["abc", "<Backspace>"], "ab", 2 },
        { ["abc", "<Left>", "<Left>", "X"], "aXbc", 2 },
        { ["abc", "<Home>", "<Delete>"], "bc", 0 },
        { ["abc", "<Home>", "<Backspace>"], "abc", 0 },
        { ["ab", "<Home>", "<End>", "c"], "abc", 3 },
        { ["a😀", "<Backspace>"], "a", 1 },
        { ["a😀", "<Left>", "b"], "ab😀", 2 },
        { ["一\n二\t三"], "一二三", 3 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void TypingEditsTheTextAtTheCaret(string[] steps, string text, int caret)
    {
        foreach (var step in steps)
        {
            if (step.StartsWith('<'))
            {
                // The range strips the brackets, so "<Left>" is parsed as Key.Left.
                Frame(keys: Enum.Parse<Key>(step[1..^1]));
            }
            else
            {
                Frame(step);
            }
        }

        Assert.Equal(text, input.Text);
        Assert.Equal(caret, input.CaretIndex);
    }

    [Fact]
    public void PasteInsertsOneLineAtTheCaret()
    {
        Frame("ab");
        Frame(keys: Key.Left);
        // Both kinds of line ending vanish, leaving five characters inserted after the "a", so the
        // caret goes from 1 to 6.
        Frame(pasted: "ふらい\r\nぱん\n");
        Assert.Equal("aふらいぱんb", input.Text);
        Assert.Equal(6, input.CaretIndex);
    }

    [Fact]
    public void TheLimitCutsWhatDoesNotFit()
    {
        input.CharacterLimit = 5;
        Frame("abcd");
        // There is room for one more character, so "e" is kept and "fg" dropped; the whole
        // insertion is not refused. Setting Text cuts in the same way.
        Frame("efg");
        Assert.Equal("abcde", input.Text);
        input.Text = "0123456789";
        Assert.Equal("01234", input.Text);
    }

    [Fact]
    public void EnterSubmitsAfterAShortPause()
    {
        Frame("フライパン");
        Idle(10);
        Frame(keys: Key.Enter);
        Assert.Equal(0, submits);
        Assert.True(input.SubmitPending);
        // Nine frames after Enter the send is still pending, and the tenth, 0.1 s after it, fires
        // it. The later 20 frames show that it fires once.
        Idle(9);
        Assert.Equal(0, submits);
        Idle(1);
        Assert.Equal(1, submits);
        Idle(20);
        Assert.Equal(1, submits);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void EnterRightAfterTheLastLetterSendsTheWholeWord(int framesBetween, bool orderKnown)
    {
        var sent = new List<string>();
        input.AddSubmitListener(() => sent.Add(input.Text));
        Frame("い");
        Frame("ぬ");
        if (framesBetween == 0)
        {
            // The last letter and the Enter after it in one frame.
            var both = new InputState();
            // Type records where the text falls among the key presses, whereas setting TypedText
            // alone leaves the order unknown. Either way, the letter has to count as typed before
            // the Enter.
            if (orderKnown)
            {
                both.Type("こ");
            }
            else
            {
                both.TypedText = "こ";
            }

            rt.Frame(0.01f, both.With(Key.Enter));
        }
        else
        {
            Frame("こ");
            // Frame itself advances one frame, hence the minus one: with 3, two idle frames pass
            // and Enter comes on the third after the letter.
            Idle(framesBetween - 1);
            Frame(keys: Key.Enter);
        }

        Idle(30);
        Assert.Equal(["いぬこ"], sent);
    }

    [Fact]
    public void AnInputMethodsConfirmingEnterBeforeItsWordInTheSameFrameSendsNothing()
    {
        Frame("ふ");
        Idle(10);
        // Here the press is recorded before the text, the reverse of the test above, so the word
        // counts as arriving after Enter and cancels the send.
        var state = new InputState().With(Key.Enter);
        state.Type("らいぱん");
        rt.Frame(0.01f, state);
        Idle(30);
        Assert.Equal(0, submits);
        Assert.Equal("ふらいぱん", input.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void TextArrivingJustAfterEnterCancelsTheSend(int framesAfter)
    {
        Frame("ふ");
        Idle(10);
        Frame(keys: Key.Enter);
        // With 5, four idle frames pass and the text comes on the fifth after Enter, still inside
        // the ten-frame pause.
        Idle(framesAfter - 1);
        Frame("らいぱん");
        Idle(30);
        Assert.Equal(0, submits);
        Assert.Equal("ふらいぱん", input.Text);
    }

    [Fact]
    public void AHiddenOrUnfocusedEntryTakesNoKeys()
    {
        input.Blur();
        Frame("a", keys: Key.Enter);
        Assert.Equal("", input.Text);
        input.GameObject.SetActive(false);
        // Asking for focus while hidden must not let keys in; once the object is shown again,
        // typing works without another Focus call.
        input.Focus();
        Frame("b");
        Assert.Equal("", input.Text);
        input.GameObject.SetActive(true);
        Frame("c");
        Assert.Equal("c", input.Text);
    }

    [Fact]
    public void ThePlaceholderShowsOnlyWhileEmptyAndTheCaretFollowsTheText()
    {
        Assert.True(input.PlaceholderLabel!.GameObject.ActiveSelf);
        Assert.Equal("答えを入力", input.PlaceholderLabel.Text);
        var start = input.Caret!.Rect.AnchoredPosition.X;
        Frame("あい");
        Assert.False(input.PlaceholderLabel.GameObject.ActiveSelf);
        Assert.Equal("あい", input.TextLabel!.Text);
        // Two full-width characters at font size 20 advance the caret by 2 × 20 = 40.
        Assert.Equal(start + 40, input.Caret.Rect.AnchoredPosition.X, 3);

        // A line longer than the entry scrolls so that the caret stays inside.
        Frame(new string('あ', 40));
        var inner = 300 - (2 * input.SidePadding);
        Assert.InRange(input.Caret.Rect.AnchoredPosition.X, input.SidePadding, input.SidePadding + inner);
        // With 42 characters the line is about 840 wide in a 300 wide field, so the label is
        // shifted left past the edge to keep the caret in view.
        Assert.True(input.TextLabel.GameObject.Rect.AnchoredPosition.X < 0);
    }

    [Fact]
    public void TheMarkRuleChangesTheCharacterBeforeTheCaret()
    {
        Frame("かき");
        Frame(keys: Key.Left);
        // The rule gets the character before the caret, here the first one after Left, and returns
        // its replacement, or null to change nothing; the result says whether a change was made.
        Assert.True(input.ReplaceBeforeCaret(c => c == 'か' ? 'が' : null));
        Assert.False(input.ReplaceBeforeCaret(c => null));
        Assert.Equal("がき", input.Text);
    }

    [Fact]
    public void ACentredEntryPutsAShortTextInTheMiddleAndALongOneFromTheLeft()
    {
        input.Centered = true;
        input.Text = "12";
        rt.Frame(0.01f);
        var box = input.GameObject.Rect.Rect;
        var label = input.TextLabel!;
        var width = Henji.Engine.Text.TextLayout.PreferredWidth("12", input.FontSize, rt.TextMeasurer);
        Assert.Equal(box.X + (box.Width / 2), label.GameObject.Rect.Rect.X + (width / 2), 1f);

        input.Text = new string('あ', 30);
        rt.Frame(0.01f);
        // Thirty characters of 20 are 600 wide, so centring would hide the start of the line; the
        // label must begin at or left of the padding instead.
        Assert.True(label.GameObject.Rect.Rect.X <= box.X + input.SidePadding);
    }
}
