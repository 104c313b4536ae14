using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Kana;

/// <summary>
/// An on-screen kana keyboard for players without a Japanese input method: the hiragana table,
/// a katakana page, the ゛ ゜ 小 marks on the kana before the caret, backspace and send. The keys
/// act only while <see cref="Gate"/> is shown (the answer controls), and are dimmed otherwise.
/// </summary>
public sealed class KanaKeyboard : Component
{
    public TextInput? Target;
    public GameObject? Gate;
    public Button? SendButton;
    public GameObject? Veil;
    public Label? PageKeyLabel;
    public List<(char Kana, Label Label)> KanaKeys = [];

    public bool IsKatakana { get; private set; }

    public bool IsReady => Target != null && (Gate == null || Gate.ActiveInHierarchy);

    protected override void Update()
    {
        var dim = !IsReady;
        if (Veil != null && Veil.ActiveSelf != dim)
        {
            Veil.SetActive(dim);
        }
    }

    /// <summary>Types the key's kana, in katakana on the katakana page.</summary>
    public void Type(char hiragana)
    {
        if (!IsReady)
        {
            return;
        }

        Target!.Focus();
        Target.Insert((IsKatakana ? KanaMarks.ToKatakana(hiragana) : hiragana).ToString());
    }

    public void Voice() => Mark(KanaMarks.Voiced);

    public void SemiVoice() => Mark(KanaMarks.SemiVoiced);

    public void Small() => Mark(KanaMarks.Small);

    public void Backspace()
    {
        if (IsReady)
        {
            Target!.Backspace();
        }
    }

    public void Send()
    {
        if (IsReady)
        {
            SendButton?.Click();
        }
    }

    public void SwitchPage()
    {
        IsKatakana = !IsKatakana;
        foreach (var (kana, label) in KanaKeys)
        {
            label.Text = (IsKatakana ? KanaMarks.ToKatakana(kana) : kana).ToString();
        }

        if (PageKeyLabel != null)
        {
            PageKeyLabel.Text = IsKatakana ? "かな" : "カナ";
        }
    }

    private void Mark(Func<char, char?> rule)
    {
        if (IsReady)
        {
            Target!.Focus();
            Target.ReplaceBeforeCaret(rule);
        }
    }
}
