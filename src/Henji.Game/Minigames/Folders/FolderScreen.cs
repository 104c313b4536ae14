/*
 * Turns a checked FolderContent into a playable phone screen and connects the parts that end it.
 * Build resets the shared completion count, places folders and icons by CellCentre, lays the photo
 * over them, then adds the notification and the frame's panels. In play, a dropped icon reaches
 * FolderSlot, which counts completed folders in the static WinIndex; at two it asks
 * NotificationManager to show the card made here. ClearWhenShown watches that card and brings the
 * clear panel after ClearDelay. The reset must stay: a count left at 2 would go to 3 on the next
 * completion and miss the notification.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Ui;
using static Henji.Game.Ui.Vectors;

namespace Henji.Game.Minigames.Folders;

/// <summary>
/// Builds a phone home screen to tidy: the phone with its wallpaper and status bar, app icons and
/// folders on a 4 x 5 grid, the photo with its delete button, the notification that comes when two
/// folders are complete, the skip button and the clear panel.
/// </summary>
public static class FolderScreen
{
    public const float CellPitchX = 132;
    /// <summary>
    /// Room for a folder and its name: the name ends 60 + 36 = 96 below the folder's centre, and
    /// the next folder starts at 160 - 60 = 100.
    /// </summary>
    public const float CellPitchY = 160;
    /// <summary>
    /// Measured from the top of the home area to the centre of the first row, not to the top edge
    /// of its icons.
    /// </summary>
    public const float FirstRowTop = 96;
    public static readonly Vector2 FolderSize = new(120, 120);
    public static readonly Vector2 ScreenSize = new(548, 908);
    public const float StatusBarHeight = 40;

    /// <summary>Seconds from the notification to the clear panel: long enough to read it.</summary>
    public const float ClearDelay = 2f;

    public static void Build(Runtime rt, FolderContent content)
    {
        // The count of completions belongs to the phone screen being played.
        FolderSlot.WinIndex = 0;
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Rgba.Hex(0x161C28));
        UiKit.Text(UiKit.Box(rt, "Title", root, Anchor.Top, V(0, 22), V(680, 60)), content.Title, 30, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true);

        // The phone is 32 larger than the screen each way and the fill below takes 16 off each
        // side, so the inner screen is exactly ScreenSize, which CellCentre relies on.
        var phone = UiKit.Box(rt, "Phone", root, Anchor.Top, V(0, 96), ScreenSize + V(32, 32));
        UiKit.Paint(phone, Rgba.Hex(0x0B0E14), 50);
        var screen = UiKit.Fill(rt, "Screen", phone, 16, 16, 16, 16);
        UiKit.Paint(screen, Rgba.White, 0, "wallpaper/" + content.Wallpaper.ToString(CultureInfo.InvariantCulture));
        screen.AddComponent<Mask>();
        UiKit.Paint(UiKit.Fill(rt, "Veil", screen), new Rgba(8, 12, 22, 90));
        StatusBar(rt, screen);

        var home = UiKit.Fill(rt, "Home", screen, 0, StatusBarHeight, 0, 0);
        // Icons have their own running number, while folders are named by cell. Folder, icon,
        // folder, icon gives Folder0, Icon0, Folder2, Icon1.
        var index = 0;
        for (var i = 0; i < content.Items.Count; i++)
        {
            // Reading order becomes row and column by division and remainder: item 5 with four
            // columns is row 1, column 1.
            var at = CellCentre(i / FolderLook.Columns, i % FolderLook.Columns);
            // A folder takes precedence if an item has both, and an item with neither leaves its
            // cell empty.
            if (content.Items[i].Folder is { } folder)
            {
                Folder(rt, home, "Folder" + i, folder, at);
            }
            else if (content.Items[i].Icon is { } icon)
            {
                Icon(rt, home, "Icon" + index++, icon, at);
            }
        }

        if (content.Photo is { } photo)
        {
            // Added after the items so that it lies over those in its cells. An icon that is
            // pressed becomes the last child of the home area and comes above it.
            Photo(rt, home, photo.Row, photo.Column, content.Wallpaper);
        }

        var notice = Notification(rt, screen, content.NoticeSender, content.NoticeText);
        var skip = FramePanels.SkipButton(rt, root, Anchor.Bottom, V(0, -56), V(300, 88));
        // Made after the phone and the skip button, so the panel covers both when shown.
        var (panel, next) = FramePanels.ClearPanel(rt, root);
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = panel });
        next.AddListener(frame.PushClearNextButton);
        skip.AddListener(frame.PushSkipButton);
        rt.CreateObject("ClearWhenShown", root).Add(new ClearWhenShown { Watched = notice, Delay = ClearDelay });
    }

    /// <summary>The centre of a home-screen cell, from the middle of the home area (canvas units, y down).</summary>
    public static Vector2 CellCentre(int row, int column)
    {
        var homeHeight = ScreenSize.Y - StatusBarHeight;
        // The column offset needs the float division: four columns centre on 1.5. Cell (0, 0) is
        // at x = -1.5 * 132 = -198 and y = 96 - 868 / 2 = -338; cell (4, 3) is at (198, 302).
        return new Vector2((column - ((FolderLook.Columns - 1) / 2f)) * CellPitchX, FirstRowTop + (row * CellPitchY) - (homeHeight / 2));
    }

    private static void StatusBar(Runtime rt, GameObject screen)
    {
        var bar = UiKit.Box(rt, "StatusBar", screen, Anchor.Top, V(0, 0), V(ScreenSize.X, StatusBarHeight));
        UiKit.Text(UiKit.Box(rt, "Time", bar, Anchor.Left, V(28, 0), V(120, 32)), "10:24", 22, Rgba.White, TextAlign.Left, VerticalAlign.Middle, true);
        var battery = UiKit.Box(rt, "Battery", bar, Anchor.Right, V(-28, 0), V(40, 20));
        UiKit.Picture(battery, "plug/battery-full");
    }

    private static void Icon(Runtime rt, GameObject home, string name, IconEntry entry, Vector2 at)
    {
        var icon = UiKit.Box(rt, name, home, Anchor.Center, at, AppIconDrag.BaseSize * AppIconDrag.RestingScale);
        // The colour name must be a key of FolderLook.Colors, or the lookup throws. The radius of
        // 26 is set by hand because ScaleChanged is not raised until the scale first changes.
        var tile = UiKit.Paint(icon, FolderLook.Colors[entry.Color], 26, catchesPointer: true);
        var glyph = UiKit.Fill(rt, "Glyph", icon);
        // The scale changes width and height by different factors, so the picture stretches with
        // its tile instead of keeping its own proportions.
        UiKit.Picture(glyph, "app/" + entry.Glyph).PreserveAspect = false;
        var label = UiKit.Box(rt, "Name", icon, V(0.5f, 1), V(0.5f, 0), V(0, 6), V(CellPitchX, 30));
        UiKit.Text(label, entry.Name, 20, Rgba.White, TextAlign.Center, VerticalAlign.Middle).Wrap = false;
        // FolderSlot places received icons itself, so snapping is off; a missed icon stays where
        // it was let go. This is added before AppIconDrag, whose Awake looks it up.
        icon.Add(new Draggable { SnapToTarget = false, ReturnHomeOnMiss = false });
        icon.Add(new IconController { Color = entry.Color });
        var drag = icon.Add(new AppIconDrag());
        // Keeps corners and name in step with the size. A press gives scale (1.6, 1.1); a miss
        // takes off 0.1 and returns to rest. A folder with room takes off a further (1.22, 0.8),
        // leaving (0.28, 0.2): about 21 x 22 units, a radius near 5 and no name.
        drag.ScaleChanged += d =>
        {
            var size = d.GameObject.Rect.SizeDelta;
            tile.CornerRadius = MathF.Min(size.X, size.Y) * 0.24f;
            label.SetActive(d.Scale.X >= 1);
        };
    }

    private static void Folder(Runtime rt, GameObject home, string name, FolderEntry entry, Vector2 at)
    {
        var color = FolderLook.Colors[entry.Color];
        var tile = UiKit.Box(rt, name, home, Anchor.Center, at, FolderSize);
        var glass = UiKit.Paint(tile, new Rgba(255, 255, 255, 120), 30);
        glass.Outline = color;
        UiKit.Paint(UiKit.Fill(rt, "Tint", tile, 4, 4, 4, 4), color.WithAlpha(70), 26);
        var count = UiKit.Box(rt, "Need", tile, Anchor.BottomRight, V(-6, -6), V(34, 26));
        UiKit.Paint(count, color, 13);
        UiKit.TextFill(rt, "Count", count, entry.ItemsNum.ToString(CultureInfo.InvariantCulture), 18, Rgba.White, bold: true);
        var label = UiKit.Box(rt, "Name", tile, V(0.5f, 1), V(0.5f, 0), V(0, 6), V(CellPitchX, 30));
        UiKit.Text(label, entry.Name, 20, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true).Wrap = false;
        // The slot is a separate, empty child because FolderSlot counts all children of its object
        // as icons; on the tile itself, the tint, badge and name would be counted and moved too.
        var slot = UiKit.Fill(rt, "Slot", tile);
        // The limit of six icons is kept by FolderSlot in OnReceived.
        slot.Add(new DropTarget { Capacity = 0 });
        slot.Add(new FolderSlot { ItemCount = entry.ItemsNum, Color = entry.Color });
    }

    private static void Photo(Runtime rt, GameObject home, int row, int column, int wallpaper)
    {
        var a = CellCentre(row, column);
        var b = CellCentre(row + 1, column + 1);
        var iconSize = AppIconDrag.BaseSize * AppIconDrag.RestingScale;
        // Spans two by two cells from the given top left one: (132, 160) + (111, 110) + (8, 40) =
        // 251 x 310. Shifted down by 16, it reaches 171 below its middle, just where the names
        // under the lower icons end.
        var photo = UiKit.Box(rt, "Photo", home, Anchor.Center, ((a + b) / 2) + V(0, 16), (b - a) + iconSize + V(8, 40));
        UiKit.Paint(photo, Rgba.White, 20, catchesPointer: true);
        var picture = UiKit.Fill(rt, "Picture", photo, 10, 10, 10, 46);
        // Shows the wallpaper two further on, wrapped round so that the index stays below
        // WallpaperCount.
        UiKit.Paint(picture, Rgba.White, 12, "wallpaper/" + ((wallpaper + 2) % FolderReader.WallpaperCount).ToString(CultureInfo.InvariantCulture));
        UiKit.Text(UiKit.Box(rt, "Caption", photo, Anchor.Bottom, V(0, -8), V(220, 32)), "思い出の写真", 20, Palette.Text, TextAlign.Center, VerticalAlign.Middle);
        var delete = UiKit.Box(rt, "DeleteButton", photo, Anchor.TopRight, V(14, -14), V(56, 56));
        var mark = UiKit.Paint(delete, Palette.Danger, 28, catchesPointer: true);
        mark.Shape = ImageShape.Circle;
        mark.Outline = Rgba.White;
        UiKit.TextFill(rt, "Mark", delete, "×", 34, Rgba.White, bold: true);
        var manager = delete.Add(new DeletePhotoManager { Parent = photo });
        delete.AddComponent<Button>().AddListener(manager.DeletePhoto);
    }

    private static GameObject Notification(Runtime rt, GameObject screen, string sender, string text)
    {
        var manager = UiKit.Box(rt, "NotificationManager", screen, Anchor.Top, V(0, StatusBarHeight + 6), V(520, 120));
        manager.AddComponent<NotificationManager>();
        // Must remain the manager's first child, since ActivateNotification switches on child 0.
        var card = UiKit.Fill(rt, "Notification", manager);
        UiKit.Paint(card, new Rgba(255, 255, 255, 240), 26, catchesPointer: true);
        var badge = UiKit.Box(rt, "Badge", card, Anchor.TopLeft, V(16, 16), V(48, 48));
        UiKit.Picture(badge, "icon/app");
        UiKit.Text(UiKit.Box(rt, "App", card, Anchor.TopLeft, V(76, 14), V(300, 26)), "返事", 18, Palette.Muted, valign: VerticalAlign.Middle).Wrap = false;
        UiKit.Text(UiKit.Box(rt, "When", card, Anchor.TopRight, V(-18, 14), V(80, 26)), "今", 18, Palette.Muted, TextAlign.Right, VerticalAlign.Middle);
        UiKit.Text(UiKit.Box(rt, "Sender", card, Anchor.TopLeft, V(76, 40), V(420, 30)), sender, 22, Palette.Text, valign: VerticalAlign.Middle, bold: true).Wrap = false;
        UiKit.Text(UiKit.Box(rt, "Text", card, Anchor.TopLeft, V(76, 72), V(420, 36)), text, 21, Palette.Text, valign: VerticalAlign.Middle);
        card.AddComponent<PopIn>();
        // Only the card is hidden; the manager above it stays active. The card is returned so that
        // its appearance can be watched.
        card.SetActive(false);
        return card;
    }
}
