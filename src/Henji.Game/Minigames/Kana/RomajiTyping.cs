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

    public TextInput? Input;
    public Button? ToggleButton;
    public Image? ToggleImage;
    public Label? ToggleGlyph;
    public Label? ToggleCaption;

    public bool IsOn { get; private set; } = true;

    protected override void Awake()
    {
        IsOn = Runtime.Settings.GetInt(SettingKey, 1) != 0;
        ToggleButton?.AddListener(Toggle);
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
        if (IsOn && Input != null && HasRomaji(Input.Text))
        {
            Input.Text = RomajiKana.Convert(Input.Text, final: true);
        }
    }

    protected override void Update()
    {
        if (Input == null || !Input.IsActiveAndEnabled)
        {
            return;
        }

        if (Runtime.Input.WasPressed(Key.Tab) && ToggleButton != null && KeyShortcut.Reaches(Runtime, ToggleButton.GameObject))
        {
            Toggle();
        }

        if (IsOn && HasRomaji(Input.Text))
        {
            var converted = RomajiKana.Convert(Input.Text, final: false);
            if (converted != Input.Text)
            {
                Input.Text = converted;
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
        if (ToggleImage != null)
        {
            ToggleImage.Color = IsOn ? Palette.Secondary : Palette.Card;
        }

        var text = IsOn ? Rgba.White : Palette.Muted;
        if (ToggleGlyph != null)
        {
            ToggleGlyph.Text = IsOn ? "A→あ" : "A";
            ToggleGlyph.Color = text;
        }

        if (ToggleCaption != null)
        {
            ToggleCaption.Text = IsOn ? "ローマ字" : "英字";
            ToggleCaption.Color = text;
        }
    }
}
