/*
 * Lays out the kana keyboard from the tables in KanaLayout and connects each key to a KanaKeyboard
 * component on the panel. The kana rows come first, then the function row below them, and finally
 * a veil over everything. The builder only creates and wires objects; typing, page switching and
 * showing the veil are done by the component afterwards, using the labels and veil handed to it
 * here.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Ui;
using static Henji.Game.Ui.Vectors;

namespace Henji.Game.Minigames.Kana;

/// <summary>Builds the on-screen kana keyboard panel at the bottom of its parent.</summary>
public static class KanaKeyboardBuilder
{
    private static readonly Rgba PanelColor = Rgba.Hex(0xD3DAE6);
    private static readonly Rgba KeyColor = Rgba.Hex(0xFFFFFF);
    private static readonly Rgba FunctionKeyColor = Rgba.Hex(0xAEB9CC);

    public static KanaKeyboard Build(Runtime rt, GameObject parent, TextInput target, GameObject gate, Button send)
    {
        var panel = UiKit.Box(rt, "KanaKeyboard", parent, Anchor.Bottom, V(0, 0), V(720, KanaLayout.Height));
        UiKit.Paint(panel, PanelColor, catchesPointer: true);
        var keyboard = panel.Add(new KanaKeyboard { Target = target, Gate = gate, SendButton = send });

        // Centres the columns in the panel: (720 - 10 * 71) / 2 leaves 5 on each side. The 720
        // here must match the panel width above.
        var left = (720 - (KanaLayout.Columns * KanaLayout.KeyPitchX)) / 2;
        for (var row = 0; row < KanaLayout.Rows.Length; row++)
        {
            var kana = KanaLayout.Rows[row];
            for (var col = 0; col < kana.Length; col++)
            {
                // Declared inside the loop so that each listener captures its own kana.
                var c = kana[col];
                var (button, label) = Key(rt, panel, KanaLayout.KeyName(c), c.ToString(), left + (col * KanaLayout.KeyPitchX), row, 1, KeyColor, Palette.Text);
                button.AddListener(() => keyboard.Type(c));
                // Stored with the hiragana, from which SwitchPage works out the caption for either
                // page.
                keyboard.KanaKeys.Add((c, label));
            }
        }

        var x = left;
        foreach (var (name, caption, width) in KanaLayout.FunctionRow)
        {
            var fill = name == "KeySend" ? Palette.Accent : FunctionKeyColor;
            var ink = name == "KeySend" ? Rgba.White : Palette.Text;
            var (button, label) = Key(rt, panel, name, caption, x, KanaLayout.Rows.Length, width, fill, ink);
            // Widths are counted in key pitches, and the row adds up to 4 * 1.5 + 2 * 2 = 10, the
            // same as the kana columns, so both edges line up.
            x += width * KanaLayout.KeyPitchX;
            // Matched by the names in KanaLayout.FunctionRow; a key added there without a case
            // here would be drawn but do nothing.
            switch (name)
            {
                case "KeyVoice":
                    button.AddListener(keyboard.Voice);
                    break;
                case "KeySemiVoice":
                    button.AddListener(keyboard.SemiVoice);
                    break;
                case "KeySmall":
                    button.AddListener(keyboard.Small);
                    break;
                case "KeyPage":
                    button.AddListener(keyboard.SwitchPage);
                    // SwitchPage rewrites this caption so that it names the page the key leads to.
                    keyboard.PageKeyLabel = label;
                    break;
                case "KeyBackspace":
                    button.AddListener(keyboard.Backspace);
                    var glyph = UiKit.Box(rt, "Glyph", button.GameObject, Anchor.Center, V(0, 0), V(44, 44));
                    UiKit.Picture(glyph, "ui/backspace");
                    break;
                case "KeySend":
                    button.AddListener(keyboard.Send);
                    break;
            }
        }

        // Added after the keys to lie over them, and it catches the pointer so that they cannot be
        // pressed while it shows. The keyboard's Update turns it on whenever the answer controls
        // are hidden.
        var veil = UiKit.Fill(rt, "Veil", panel);
        UiKit.Paint(veil, PanelColor.WithAlpha(150), catchesPointer: true);
        veil.SetActive(false);
        keyboard.Veil = veil;
        return keyboard;
    }

    /// <summary>
    /// Places one key on the grid, with x as the left edge of its cell and width in key pitches.
    /// The gap is taken off the size and half of it added to x, so neighbours stay 6 apart: a 1.5
    /// wide key is 1.5 * 71 - 6 = 100.5 across. Row 5, the function row, starts at 10 + 5 * 64 =
    /// 330.
    /// </summary>
    private static (Button Button, Label Label) Key(Runtime rt, GameObject panel, string name, string caption, float x, int row, float width, Rgba fill, Rgba ink)
    {
        var w = (width * KanaLayout.KeyPitchX) - KanaLayout.KeyGap;
        var h = KanaLayout.KeyPitchY - KanaLayout.KeyGap;
        var y = KanaLayout.TopMargin + (row * KanaLayout.KeyPitchY);
        var o = UiKit.Box(rt, name, panel, Anchor.TopLeft, V(x + (KanaLayout.KeyGap / 2), y), V(w, h));
        var img = UiKit.Paint(o, fill, 12, catchesPointer: true);
        img.Outline = Rgba.Hex(0xB8C2D3);
        var button = o.AddComponent<Button>();
        // Longer captions get smaller type: "か→が" uses 22, "カナ" 26 and a single kana 32.
        var label = UiKit.TextFill(rt, "Label", o, caption, caption.Length > 2 ? 22 : caption.Length > 1 ? 26 : 32, ink, bold: caption.Length > 1);
        return (button, label);
    }
}
