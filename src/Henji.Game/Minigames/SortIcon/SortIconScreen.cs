/*
 * Turns a SortIconContent into a playable board and returns the controller that runs it. Build
 * lays down the shelves and places, then the icons, then the clear panel with its manager, and
 * makes the controller last because it takes the finished lists. Object names carry data here:
 * places and icons are named by their index, and SortIcon parses those names back into numbers.
 * From then on SortIcon reports contacts and releases, and the controller moves the icons and
 * checks for the win.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.IconBoard;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.SortIcon;

/// <summary>
/// Builds a sort-icons screen: the title bar, four shelves of four places (one group a shelf),
/// the twelve icons on their starting places and the clear panel. Positions are canvas points on
/// the icon surface.
/// </summary>
public static class SortIconScreen
{
    public const float PlacePitch = 150;
    public const float ShelfPitch = 200;
    public const float FirstShelf = 350;
    public const float IconSize = 112;
    public const float PlaceSize = 128;
    public const string Prompt = "同じアイコンを1つの棚にそろえよう";

    /// <summary>
    /// The remainder gives the column and the whole-number division the shelf, so a shelf is the
    /// same four places as a group in SortIconGameController.Group. Place 5 is column 1 on shelf 1:
    /// x = 360 - 0.5 * 150 = 285, y = 350 + 200 = 550.
    /// </summary>
    public static Vector2 PlaceCentre(int place) =>
        new(360 + (((place % SortIconContent.GroupSize) - 1.5f) * PlacePitch), FirstShelf + ((place / SortIconContent.GroupSize) * ShelfPitch));

    public static SortIconGameController Build(Runtime rt, SortIconContent content)
    {
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Rgba.Hex(0xF4EEE2));
        var header = PuzzleHeader.Build(rt, root, content.Title, Prompt);

        var surface = UiKit.Fill(rt, "IconSurface", root);
        var places = new List<GameObject>();
        for (var shelf = 0; shelf < SortIconContent.Places / SortIconContent.GroupSize; shelf++)
        {
            var y = FirstShelf + (shelf * ShelfPitch);
            var board = Spot(rt, surface, "Shelf" + shelf, new Vector2(360, y), new Vector2(640, 172));
            UiKit.Paint(board, Rgba.Hex(0xFFFBF4), 28).Outline = Rgba.Hex(0xE2D6C2);
            var plank = Spot(rt, surface, "Plank" + shelf, new Vector2(360, y + 78), new Vector2(620, 12));
            UiKit.Paint(plank, Rgba.Hex(0xC89A66), 6);
        }

        for (var p = 0; p < SortIconContent.Places; p++)
        {
            // The name must equal the index in the list, because OnEnterPlace parses the name and
            // the controller uses that number to index IconDotPositions.
            var place = Spot(rt, surface, p.ToString(CultureInfo.InvariantCulture), PlaceCentre(p), new Vector2(PlaceSize, PlaceSize));
            UiKit.Paint(place, new Rgba(200, 154, 102, 40), 26);
            place.AddComponent<DropTarget>();
            place.AddComponent<PlaceVolume>();
            places.Add(place);
        }

        var group = UiKit.Fill(rt, "Icons", surface);
        var starts = content.StartPlaces();
        var icons = new List<GameObject>();
        for (var i = 0; i < starts.Length; i++)
        {
            var icon = Spot(rt, group, i.ToString(CultureInfo.InvariantCulture), PlaceCentre(starts[i]), new Vector2(IconSize, IconSize));
            // StartPlaces lists icons kind by kind, so this division finds the right picture only
            // while each kind has exactly four icons: icon 5 gets KindIcons[1].
            UiKit.Picture(icon, "item/" + content.KindIcons[i / SortIconContent.GroupSize]);
            // Snapping and returning home are off because PointerUpIcon sets the resting position
            // itself, after a drop and after a miss.
            icon.Add(new Draggable { KeepGrabOffset = false, Offset = new Vector2(0, -20), SnapToTarget = false, ReturnHomeOnMiss = false });
            icon.AddComponent<SortIcon>();
            icons.Add(icon);
        }

        var (winPanel, next) = FramePanels.ClearPanel(rt, root);
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = winPanel });
        next.AddListener(frame.PushClearNextButton);
        header.Skip.AddListener(frame.PushSkipButton);

        // The controller takes its slot as it is made; the icons' first contacts come in their first step.
        return rt.CreateObject("SortIconGameController", root).Add(new SortIconGameController
        {
            IconDots = [.. Enumerable.Repeat(-1, icons.Count)],
            IconObjects = icons,
            IconDotPositions = places,
            ParentSurface = surface,
        });
    }

    private static GameObject Spot(Runtime rt, GameObject parent, string name, Vector2 centre, Vector2 size) =>
        UiKit.Box(rt, name, parent, V(0, 0), V(0.5f, 0.5f), centre, size);

    private static Vector2 V(float x, float y) => new(x, y);
}
