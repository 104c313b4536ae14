/*
 * Lays out the level editor in one call and returns the LevelCreator that runs it. Build makes the
 * controls first, then hands LevelCreator the cell template, the grid, the number field, both
 * sliders and the status text, and only then connects the sliders and buttons to its methods.
 * SliderRow makes the two size sliders with one shared range. Definition wraps Build so that the
 * screen is built when a Runtime is supplied.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Engine.UI;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The level designer's screen "LevelEditor": the width and height sliders with their values, the
/// button that makes the grid, the grid of numbered cells, the level number and the save button,
/// and a line that says where the file went (or why it did not).
/// </summary>
public static class LevelEditorScreen
{
    public const string Name = "LevelEditor";
    public const float GridTop = 330;
    public static readonly Vector2 GridSize = new(640, 600);

    public static ScreenDefinition Definition() => new(Name, r => Build(r));

    public static LevelCreator Build(Runtime rt)
    {
        var root = UiKit.Fill(rt, "LevelEditor", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), CubeBoardStyle.Background);
        var header = UiKit.Box(rt, "Header", root, V(0.5f, 0), V(0.5f, 0), Vector2.Zero, V(720, 100));
        UiKit.Paint(header, Palette.Header);
        UiKit.TextFill(rt, "Title", header, "レベルエディタ", 34, Palette.HeaderText, bold: true);

        var xSlide = SliderRow(rt, root, "XSlider", "よこ（列）", 130, 3);
        var ySlide = SliderRow(rt, root, "YSlider", "たて（行）", 210, 3);
        var make = UiKit.Button(rt, "CreateButton", root, V(1, 0), V(1, 0), V(-40, 160), V(150, 76), "作る", Palette.Secondary, Rgba.White, 32);

        // The card starts 20 units above the grid and is 40 larger each way, so a rim of 20 shows
        // on every side: 680 x 640 around 640 x 600.
        var gridCard = UiKit.Box(rt, "GridCard", root, V(0.5f, 0), V(0.5f, 0), V(0, GridTop - 20), GridSize + V(40, 40));
        UiKit.Paint(gridCard, Palette.Card, 28);
        var grid = UiKit.Box(rt, "Grid", root, V(0.5f, 0), V(0.5f, 0), V(0, GridTop), GridSize);
        var templates = rt.CreateObject("Templates", root);
        var cell = UiKit.Box(rt, "Field", templates, V(0.5f), V(0.5f), Vector2.Zero, V(80, 80));
        UiKit.Paint(cell, Rgba.White, 14, catchesPointer: true).Outline = Rgba.Hex(0xB8C4DA);
        cell.Add(new TextInput { FocusOnEnable = false, FontSize = 30, TextColor = Palette.Text, SidePadding = 8, CharacterLimit = 4 });
        // The cell becomes a template only after its paint and input field are on it, so
        // LevelCreator receives a finished cell.
        var template = rt.MakeTemplate(cell);

        UiKit.Text(UiKit.Box(rt, "NumberCaption", root, V(0, 1), V(0, 1), V(40, -250), V(220, 70)), "レベル番号", 28, Palette.Text, TextAlign.Left, VerticalAlign.Middle, true);
        var numberBox = UiKit.Box(rt, "LevelNumberBox", root, V(0, 1), V(0, 1), V(220, -250), V(180, 70));
        UiKit.Paint(numberBox, Rgba.White, 16, catchesPointer: true).Outline = Palette.Secondary;
        // Three characters match LevelFileName.PathFor, which refuses longer numbers. The limit
        // does not keep out letters or 0; PathFor refuses those itself.
        var number = numberBox.Add(new TextInput { FocusOnEnable = false, FontSize = 32, TextColor = Palette.Text, Placeholder = "1〜999", CharacterLimit = 3 });
        var save = UiKit.Button(rt, "SaveButton", root, V(1, 1), V(1, 1), V(-40, -250), V(230, 70), "保存", Palette.Accent, Rgba.White, 32);
        var status = UiKit.Text(UiKit.Box(rt, "Status", root, V(0.5f, 1), V(0.5f, 1), V(0, -60), V(640, 170)), "", 22, Palette.Muted, TextAlign.Left, VerticalAlign.Top);

        var editor = rt.CreateObject("LevelCreator", root).Add(new LevelCreator
        {
            InputValues = template,
            Parent = grid,
            LevelNumberInput = number,
            XSlide = xSlide,
            YSlide = ySlide,
            Status = status,
        });
        // The listeners need the editor, so they come after it. Each passes its own slider, which
        // tells ChangeText which of the two moved.
        xSlide.AddListener(_ => editor.ChangeText(xSlide));
        ySlide.AddListener(_ => editor.ChangeText(ySlide));
        make.AddListener(editor.CreateLevel);
        save.AddListener(editor.SaveLevel);
        // Comes last because the references above must be set; it gives the designer a first grid
        // without a press, while both sliders stand at 3.
        editor.CreateLevel();
        return editor;
    }

    private static Slider SliderRow(Runtime rt, GameObject root, string name, string caption, float y, int start)
    {
        UiKit.Text(UiKit.Box(rt, name + "Caption", root, V(0, 0), V(0, 0), V(40, y), V(150, 56)), caption, 24, Palette.Text, TextAlign.Left, VerticalAlign.Middle, true);
        // The slider is 40 tall beside a caption of 56, so 8 units down centres it on the caption.
        var o = UiKit.Box(rt, name, root, V(0, 0), V(0, 0), V(190, y + 8), V(250, 40));
        // Taking 14 off the top and bottom of 40 leaves a bar 12 tall, which the corner radius of
        // 6 rounds fully at its ends.
        var track = UiKit.Fill(rt, "Track", o, 0, 14, 0, 14);
        UiKit.Paint(track, Rgba.Hex(0xD5DCEA), 6, catchesPointer: true);
        var fill = UiKit.Paint(UiKit.Fill(rt, "Fill", track), Palette.Secondary, 6);
        var handle = UiKit.Box(rt, "Handle", o, V(0, 0.5f), V(0.5f), Vector2.Zero, V(36, 36));
        UiKit.Paint(handle, Rgba.White, 18, catchesPointer: true).Outline = Palette.Secondary;
        handle.Require<Image>().Shape = ImageShape.Circle;
        var valueBox = UiKit.Box(rt, "Value", o, V(1, 0.5f), V(0, 0.5f), V(16, 0), V(60, 48));
        var inner = UiKit.Fill(rt, "Inner", valueBox);
        UiKit.Paint(inner, Palette.Card, 12);
        // The starting number is written here because no listener is attached yet to write it.
        UiKit.TextFill(rt, "Label", inner, start.ToString(System.Globalization.CultureInfo.InvariantCulture), 28, Palette.Text, bold: true);
        // The upper end comes from the level reader's own limit, so the two stay in step. The
        // start value must lie between 2 and that limit.
        return o.Add(new Slider { MinValue = 2, MaxValue = CubeLevelReader.MaxSide, Value = start, Fill = fill, Handle = handle });
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static Vector2 V(float both) => new(both);
}
