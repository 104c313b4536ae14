using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.UI;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.Kana;

/// <summary>
/// Romaji typed on the keyboard turns into kana in the answer entry as it is typed, for a player
/// without a Japanese input method. Its button (or the Tab key) switches it off and on; the choice
/// is kept in the settings. Sending finishes a last lone n as ん; the answer check is untouched.
/// </summary>
public sealed class RomajiTyping : Component
{
    public const string SettingKey = "RomajiTyping";

    public TextInput? input;
    public Button? toggleBtn;
    public Image? toggleImage;
    public Label? toggleGlyph;
    public Label? toggleCaption;

    public bool IsOn { get; private set; } = true;

    protected override void Awake()
    {
        IsOn = Runtime.Settings.GetInt(SettingKey, 1) != 0;
        toggleBtn?.AddListener(Toggle);
        ShowState();
    }

    public void Toggle()
    {
        Finish();
        IsOn = !IsOn;
        Runtime.Settings.SetInt(SettingKey, IsOn ? 1 : 0);
        ShowState();
    }

    /// <summary>Called before the answer is sent: an unfinished n becomes ん.</summary>
    public void Finish()
    {
        if (IsOn && input != null && HasRomaji(input.Text))
        {
            input.Text = RomajiKana.Convert(input.Text, final: true);
        }
    }

    protected override void Update()
    {
        if (input == null || !input.IsActiveAndEnabled)
        {
            return;
        }

        if (Runtime.Input.WasPressed(Key.Tab) && toggleBtn != null && KeyShortcut.Reaches(Runtime, toggleBtn.GameObject))
        {
            Toggle();
        }

        if (IsOn && HasRomaji(input.Text))
        {
            var converted = RomajiKana.Convert(input.Text, final: false);
            if (converted != input.Text)
            {
                input.Text = converted;
            }
        }
    }

    private static bool HasRomaji(string text)
    {
        foreach (var c in text)
        {
            if (c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or '-')
            {
                return true;
            }
        }

        return false;
    }

    private void ShowState()
    {
        if (toggleImage != null)
        {
            toggleImage.Color = IsOn ? Palette.Secondary : Palette.Card;
        }

        var text = IsOn ? Rgba.White : Palette.Muted;
        if (toggleGlyph != null)
        {
            toggleGlyph.Text = IsOn ? "A→あ" : "A";
            toggleGlyph.Color = text;
        }

        if (toggleCaption != null)
        {
            toggleCaption.Text = IsOn ? "ローマ字" : "英字";
            toggleCaption.Color = text;
        }
    }
}
