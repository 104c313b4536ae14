using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Kana;

/// <summary>
/// An on-screen kana keyboard for players without a Japanese input method: the hiragana table,
/// a katakana page, the ゛ ゜ 小 marks on the kana before the caret, backspace and send. The keys
/// act only while <see cref="gate"/> is shown (the answer controls), and are dimmed otherwise.
/// </summary>
public sealed class KanaKeyboard : Component
{
    public TextInput? target;
    public GameObject? gate;
    public Button? sendButton;
    public GameObject? veil;
    public Label? pageKeyLabel;
    public List<(char Kana, Label Label)> kanaKeys = [];

    public bool IsKatakana { get; private set; }

    public bool IsReady => target != null && (gate == null || gate.ActiveInHierarchy);

    protected override void Update()
    {
        var dim = !IsReady;
        if (veil != null && veil.ActiveSelf != dim)
        {
            veil.SetActive(dim);
        }
    }

    /// <summary>Types the key's kana, in katakana on the katakana page.</summary>
    public void Type(char hiragana)
    {
        if (!IsReady)
        {
            return;
        }

        target!.Focus();
        target.Insert((IsKatakana ? KanaMarks.ToKatakana(hiragana) : hiragana).ToString());
    }

    public void Voice() => Mark(KanaMarks.Voiced);

    public void SemiVoice() => Mark(KanaMarks.SemiVoiced);

    public void Small() => Mark(KanaMarks.Small);

    public void Backspace()
    {
        if (IsReady)
        {
            target!.Backspace();
        }
    }

    public void Send()
    {
        if (IsReady)
        {
            sendButton?.Click();
        }
    }

    public void SwitchPage()
    {
        IsKatakana = !IsKatakana;
        foreach (var (kana, label) in kanaKeys)
        {
            label.Text = (IsKatakana ? KanaMarks.ToKatakana(kana) : kana).ToString();
        }

        if (pageKeyLabel != null)
        {
            pageKeyLabel.Text = IsKatakana ? "かな" : "カナ";
        }
    }

    private void Mark(Func<char, char?> rule)
    {
        if (IsReady)
        {
            target!.Focus();
            target.ReplaceBeforeCaret(rule);
        }
    }
}
