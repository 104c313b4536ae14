/*
 * Lays out the icon-memorizing puzzle in one pass and hands it over as a wired controller. Build
 * creates the visible objects first and then the components that hold references to them, so it
 * can only run top to bottom. PlaceCentre and TrayCentre turn content percentages and slot numbers
 * into canvas points, and Spot centres an object on such a point, with y growing downward. Icons,
 * places and tray slots are separate lists matched by index, so their order must stay in step.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.IconBoard;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.Memorize;

/// <summary>
/// Builds a memorize-icons screen: the title bar, the countdown, the board with its three drop
/// places, the tray below it, the three icons on their places, the guide, the retry control and
/// the clear panel. Every position is a canvas point on the icon surface.
/// </summary>
public static class MemorizeScreen
{
    public const float BoardLeft = 60;
    public const float BoardTop = 260;
    public const float BoardSize = 600;
    public const float IconSize = 120;
    public const float PlaceSize = 140;
    public const float TrayY = 960;
    public const string Prompt = "場所を覚えて、元どおりに戻そう";
    public const string Guide = "アイコンをドラッグして元の場所へ";
    public const string RetryCaption = "もう一度";

    /// <summary>
    /// The percentages are measured from the board's top left corner and refer to the centre of a
    /// place: (50, 50) gives (60 + 300, 260 + 300) = (360, 560), the middle of the board. Nothing
    /// is clamped, so values near 0 or 100 let a place stick out over the board's edge.
    /// </summary>
    public static Vector2 PlaceCentre(Vector2 percent) => new(BoardLeft + (percent.X * BoardSize / 100), BoardTop + (percent.Y * BoardSize / 100));

    /// <summary>
    /// Slots 0, 1 and 2 land at x 180, 360 and 540, evenly around the tray's centre at 360. The
    /// spacing is fixed, so a slot 3 would sit at 720, outside the 620 wide tray.
    /// </summary>
    public static Vector2 TrayCentre(int slot) => new(180 + (slot * 180), TrayY);

    public static MemorizeGameController Build(Runtime rt, MemorizeContent content)
    {
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Rgba.Hex(0xEEF3FA));
        var header = PuzzleHeader.Build(rt, root, content.Title, Prompt);

        var countBox = UiKit.Box(rt, "Count", root, V(0.5f, 0), V(0.5f, 0), V(0, 150), V(96, 96));
        var countCircle = UiKit.Paint(countBox, Palette.Accent, 48);
        countCircle.Shape = ImageShape.Circle;
        // Empty at first; the label and the starting number both go to the controller below.
        var count = UiKit.TextFill(rt, "CountText", countBox, "", 52, Rgba.White, bold: true);

        var surface = UiKit.Fill(rt, "IconSurface", root);
        var board = Spot(rt, surface, "Board", new Vector2(BoardLeft + (BoardSize / 2), BoardTop + (BoardSize / 2)), new Vector2(BoardSize, BoardSize));
        UiKit.Paint(board, Rgba.White, 36).Outline = Rgba.Hex(0xC8D4E6);
        var places = new List<GameObject>();
        for (var i = 0; i < content.Places.Count; i++)
        {
            // The object's name is the bare index, written with the invariant culture so that it
            // does not vary with the player's locale.
            var place = Spot(rt, surface, i.ToString(CultureInfo.InvariantCulture), PlaceCentre(content.Places[i]), new Vector2(PlaceSize, PlaceSize));
            UiKit.Paint(place, new Rgba(74, 120, 194, 28), 30).Outline = Rgba.Hex(0xAFC3E4);
            place.AddComponent<DropTarget>();
            place.AddComponent<PlaceVolume>();
            places.Add(place);
        }

        var tray = Spot(rt, surface, "Tray", new Vector2(360, TrayY), new Vector2(620, 150));
        UiKit.Paint(tray, Rgba.Hex(0xD8E2F0), 40);
        var slots = new List<GameObject>();
        for (var i = 0; i < content.Icons.Count; i++)
        {
            var slot = Spot(rt, surface, "TraySlot" + i, TrayCentre(i), new Vector2(IconSize + 12, IconSize + 12));
            UiKit.Paint(slot, Rgba.Hex(0xC4D2E6), 26);
            slots.Add(slot);
        }

        var group = UiKit.Fill(rt, "Icons", surface);
        var icons = new List<GameObject>();
        for (var key = 0; key < content.Icons.Count; key++)
        {
            // Icon number key starts on the place with the same index, which makes that place its
            // home. An icon without a matching place starts at its tray position instead, which
            // avoids an index error here.
            var icon = Spot(rt, group, "Icon" + key, places.Count > key ? places[key].Rect.AnchoredPosition : TrayCentre(key), new Vector2(IconSize, IconSize));
            UiKit.Picture(icon, "item/" + content.Icons[key]);
            // Snapping and returning home are both off, so the drag component leaves the final
            // position of a released icon to the game's own code.
            icon.Add(new Draggable { KeepGrabOffset = false, Offset = new Vector2(0, -20), SnapToTarget = false, ReturnHomeOnMiss = false });
            icon.Add(new MemorizeIcon { Key = key });
            icons.Add(icon);
        }

        // The three lists run in parallel: icon i goes from place i to tray slot i. The positions
        // are copied now, so moving a place or slot object afterwards does not change the path.
        // Middle is the board's centre, (360, 560).
        var move = group.Add(new IconMoveAnimation
        {
            Icons = icons,
            From = [.. places.Select(p => p.Rect.AnchoredPosition)],
            To = [.. slots.Select(s => s.Rect.AnchoredPosition)],
            Middle = new Vector2(360, BoardTop + (BoardSize / 2)),
        });
        // Disabled at build time so that the icons stay on their places; the controller receives
        // this component as Icons and with it the means to start the move.
        move.Enabled = false;
        group.AddComponent<MemorizeIconGroup>();

        var arrows = UiKit.Box(rt, "Arrows", root, V(0.5f, 0), V(0.5f, 0), V(0, 1046), V(640, 44));
        UiKit.Text(arrows, "▲ " + Guide + " ▲", 28, Palette.Secondary, TextAlign.Center, VerticalAlign.Middle, true);
        arrows.SetActive(false);
        var retry = UiKit.Button(rt, "RetryButton", root, V(0.5f, 0), V(0.5f, 0), V(0, 1098), V(300, 64), RetryCaption, Palette.Card, Palette.Danger, 30, Palette.Danger);
        retry.GameObject.SetActive(false);

        var (winPanel, next) = FramePanels.ClearPanel(rt, root);
        // The clear panel has to exist before the manager, which shows it in ShowClear. Skip also
        // ends there, through PushSkipButton and the rewarded video.
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = winPanel });
        next.AddListener(frame.PushClearNextButton);
        header.Skip.AddListener(frame.PushSkipButton);

        // Icons takes the move animation, while IconObjects takes the icons themselves.
        // IconBottomDotPositions are the tray slots and IconDotPositions the board places;
        // swapping these two lists would still compile.
        var controller = rt.CreateObject("MemorizeGameController", root).Add(new MemorizeGameController
        {
            MoveNumber = content.Move,
            CountText = count,
            TitleText = header.Title,
            Icons = move,
            CountFrom = content.Count,
            RetryButton = retry.GameObject,
            IconObjects = icons,
            IconBottomDotPositions = slots,
            IconDotPositions = places,
            Arrows = arrows,
            ParentSurface = surface,
        });
        retry.AddListener(controller.Retry);
        return controller;
    }

    /// <summary>An object centred on a canvas point of the surface.</summary>
    private static GameObject Spot(Runtime rt, GameObject parent, string name, Vector2 centre, Vector2 size) =>
        UiKit.Box(rt, name, parent, V(0, 0), V(0.5f, 0.5f), centre, size);

    private static Vector2 V(float x, float y) => new(x, y);
}
