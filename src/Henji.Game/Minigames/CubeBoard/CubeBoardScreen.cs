/*
 * Turns checked level data into a tree of game objects, wires them together and returns the
 * GameController; CubeBoardKind calls it with frame set to true. Build does the work in one pass:
 * private helpers create the parts and hand back the objects that Build then passes to components
 * and button listeners. One BoardCamera instance is shared by the path line, the board creator,
 * the start balloon and the controller, so that they agree on where a cell lies. The order of
 * creation matters, since later objects are drawn over earlier ones and some parts need others to
 * exist first. The class keeps no state between builds; only the saved count of completed boards
 * carries over, through the settings.
 */
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.Content;
using Henji.Game.Story;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// Builds a cube board screen from a checked level: the header with home and restart, the level
/// and the lock, the board of cells with the path line under them, the first cell's hint, the help
/// for a first-time player, and the clear panel (the minigame frame's in the story, an own one in
/// "Game").
/// </summary>
public static class CubeBoardScreen
{
    public const string Title = "ひとふでキューブ";
    public const string Goal = "キューブを全部一筆でつないで\nロックを外そう";
    public const string TutorialText = "ここから なぞってね";
    /// <summary>
    /// The lock card ends at 204 + 120 = 324, so the board area starts 36 below it and runs down to
    /// 360 + 640 = 1000.
    /// </summary>
    public const float BoardTop = 360;
    public const float BoardWidth = 640;
    public const float BoardHeight = 640;
    /// <summary>
    /// Takes effect only when the board has at most four columns and four rows: 640 / 4 = 160 is
    /// cut to 132, while 640 / 5 = 128 is already below it.
    /// </summary>
    public const float MaxCellPixels = 132;

    /// <summary>
    /// Help lays these out by index and draws the last one smaller and muted, as a tip after the
    /// steps, so a new step belongs before the last line.
    /// </summary>
    public static readonly string[] HelpLines =
    [
        "① 色のついたスタートのキューブを押す",
        "② 離さずに となりのキューブへなぞる",
        "③ 全部を一度ずつ通ればクリア！（ななめは×）",
        "戻りたいときは 一つ前のキューブへなぞり直そう",
    ];

    /// <param name="frame">true on a story minigame screen: the frame's clear panel and the skip button.</param>
    public static GameController Build(Runtime rt, CubeContent level, bool frame)
    {
        // The saved count goes up by one with each completed board, so the colour pick repeats
        // while the player retries and is seeded anew after a clear. Screen 6 with two boards
        // completed gives 6 * 31 + 2 = 188.
        var seed = (level.Screen * 31) + rt.Settings.GetInt(CubeBoardManager.LevelKey);
        var codes = GameBoardCreator.CreateLevelDataToGenerate(level.Details.Rows);
        // The first row's length stands for the whole board's width, so there must be at least one
        // row and the rows are taken to be equally long.
        var columns = codes[0].Length;
        var rows = codes.Length;
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), CubeBoardStyle.Background);

        var ui = BuildTop(rt, root);
        // The tighter of the two directions decides, so cells stay square and the whole board
        // fits. Six columns by five rows give min(132, min(106.7, 128)) = 106.7 pixels per cell.
        var ppu = Math.Min(MaxCellPixels, Math.Min(BoardWidth / columns, BoardHeight / rows));
        var board = UiKit.Fill(rt, "Board", root);
        var camera = new BoardCamera { PixelsPerUnit = ppu, Centre = new Vector2(360, BoardTop + (BoardHeight / 2)) };

        // Added to the board before the view that takes the board as its cell parent, which keeps
        // the line beneath the cells.
        var lineObject = rt.CreateObject("PathLine", board);
        lineObject.Rect.Stretch();
        var line = lineObject.Add(new PathLine { Camera = camera, Width = 0.3f });

        // CameraY is the middle row in world units, counted from 0: five rows give 2, four rows
        // give 1.5.
        rt.CreateObject("GameBoardCreator", root).Add(new GameBoardCreator
        {
            LevelIndex = level.Number - 1,
            CameraY = (rows - 1) / 2f,
            Camera = camera,
            LevelsData = level.Text,
            LevelFile = level.File,
        });
        // Colours and random source are set in the initializer because the manager's Awake picks
        // the current colour from them.
        rt.CreateObject("CubeBoardManager", root).Add(new CubeBoardManager
        {
            GameColors = CubeBoardStyle.GameColors,
            PathLine = line,
            Random = new Random(seed),
        });

        var templates = rt.CreateObject("Templates", root);
        var view = rt.CreateObject("GameBoardView", root).Add(new GameBoardView
        {
            PlayerTemplate = rt.MakeTemplate(Cell(rt, templates, ppu, true)),
            CircleTemplate = rt.MakeTemplate(Cell(rt, templates, ppu, false)),
            EmptyTemplate = rt.MakeTemplate(Empty(rt, templates, ppu)),
            CellParent = board,
        });

        var tutorial = Tutorial(rt, root, codes, camera);
        // Made this early because the help button in the bottom row needs the panel for its
        // listener; its place in the drawing order is put right further down.
        var help = Help(rt, root);
        var (bottom, alt) = BuildBottom(rt, root, frame, help);
        GameObject? ownPanel = null;
        if (frame)
        {
            // The panel comes first because the manager holds it, and the listeners come last
            // because they call the manager.
            var (panel, next) = FramePanels.ClearPanel(rt, root);
            var manager = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = panel, ButtonWrapPosition = [bottom, alt] });
            next.AddListener(manager.PushClearNextButton);
            // Relies on BuildBottom having received the same frame value, as it adds the skip
            // button only when that is true.
            bottom.Find("SkipButton")!.Require<Button>().AddListener(manager.PushSkipButton);
        }
        else
        {
            ownPanel = OwnClearPanel(rt, root);
        }

        // The help goes over everything else on the screen.
        help.SetParent(root);
        var inGame = rt.CreateObject("InGameUi", root).Add(new InGameUi
        {
            LevelNumber = ui.Level,
            Help = help,
            LockTextImage = ui.Lock,
            UnlockTextImage = ui.Unlock,
            OwnClearPanel = ownPanel,
        });
        ui.Home.AddListener(inGame.Home);
        ui.Restart.AddListener(inGame.Restart);
        // The end mark does not exist yet at this point, so EndMark is still unset while the
        // controller is being added.
        var controller = rt.CreateObject("GameController", root).Add(new GameController { TutorialObject = tutorial, Camera = camera });

        // Made after the cells, so it is drawn over them.
        var mark = UiKit.Box(rt, "PathEnd", board, Vector2.Zero, V(0.5f, 0.5f), Vector2.Zero, V(ppu * 0.3f, ppu * 0.3f));
        UiKit.Paint(mark, Rgba.White, ppu * 0.15f).Shape = ImageShape.Circle;
        mark.SetActive(false);
        controller.EndMark = mark;
        return controller;
    }

    /// <summary>
    /// The parts of the top area that Build needs again once InGameUi exists.
    /// </summary>
    private sealed record TopUi(Label Level, GameObject Lock, GameObject Unlock, Button Home, Button Restart);

    private static TopUi BuildTop(Runtime rt, GameObject root)
    {
        var header = UiKit.Box(rt, "Header", root, V(0.5f, 0), V(0.5f, 0), V(0, 0), V(720, 110));
        UiKit.Paint(header, Palette.Header);
        UiKit.Text(UiKit.Box(rt, "Title", header, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(420, 60)), Title, 36, Palette.HeaderText, TextAlign.Center, VerticalAlign.Middle, true);
        var home = RoundButton(rt, header, "HomeButton", V(0, 0.5f), V(0, 0.5f), V(24, 0), "ui/home");
        var restart = RoundButton(rt, header, "RestartButton", V(1, 0.5f), V(1, 0.5f), V(-24, 0), "ui/restart");

        var pill = UiKit.Box(rt, "LevelPill", root, V(0.5f, 0), V(0.5f, 0), V(0, 130), V(190, 56));
        UiKit.Paint(pill, Palette.Secondary, 28);
        UiKit.Text(UiKit.Box(rt, "Caption", pill, V(0, 0.5f), V(0, 0.5f), V(24, 0), V(100, 44)), "レベル", 26, Rgba.White, TextAlign.Left, VerticalAlign.Middle, true);
        var level = UiKit.Text(UiKit.Box(rt, "LevelNumber", pill, V(1, 0.5f), V(1, 0.5f), V(-26, 0), V(56, 44)), "1", 32, Rgba.White, TextAlign.Right, VerticalAlign.Middle, true);

        var lockCard = UiKit.Box(rt, "LockCard", root, V(0.5f, 0), V(0.5f, 0), V(0, 204), V(640, 120));
        UiKit.Paint(lockCard, Palette.Card, 28);
        var lockIcon = UiKit.Box(rt, "LockImage", lockCard, V(0, 0.5f), V(0, 0.5f), V(24, 0), V(84, 84));
        UiKit.Paint(lockIcon, Palette.Header, 42).Shape = ImageShape.Circle;
        UiKit.Picture(UiKit.Fill(rt, "Icon", lockIcon, 18, 18, 18, 18), "ui/lock");
        // Sits exactly over the lock icon's rectangle and starts hidden; InGameUi receives both,
        // so the two must keep the same position and size.
        var unlockIcon = UiKit.Box(rt, "UnlockImage", lockCard, V(0, 0.5f), V(0, 0.5f), V(24, 0), V(84, 84));
        UiKit.Paint(unlockIcon, Palette.Success, 42).Shape = ImageShape.Circle;
        UiKit.Picture(UiKit.Fill(rt, "Icon", unlockIcon, 18, 18, 18, 18), "ui/unlock");
        unlockIcon.AddComponent<PopIn>();
        unlockIcon.SetActive(false);
        UiKit.Text(UiKit.Fill(rt, "Goal", lockCard, 128, 12, 24, 12), Goal, 27, Palette.Text, TextAlign.Left, VerticalAlign.Middle);
        return new TopUi(level, lockIcon, unlockIcon, home, restart);
    }

    /// <summary>A round button with a picture on it (ui/home, ui/restart, ui/gear).</summary>
    public static Button RoundButton(Runtime rt, GameObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 offset, string picture, Rgba? fill = null)
    {
        var o = UiKit.Box(rt, name, parent, anchor, pivot, offset, V(72, 72));
        // The default fill is white at 38 of 255 opacity, meant to lie on a coloured header; on a
        // light background pass a fill. The painted circle is also what catches the pointer for
        // the button.
        UiKit.Paint(o, fill ?? new Rgba(255, 255, 255, 38), 36, catchesPointer: true).Shape = ImageShape.Circle;
        UiKit.Picture(UiKit.Fill(rt, "Icon", o, 16, 16, 16, 16), picture);
        o.AddComponent<Punch>();
        return o.AddComponent<Button>();
    }

    /// <summary>
    /// Makes the object for a start cell or an ordinary one; they differ in name, the white dot and
    /// IsPlayer. The outer object carries the shadow colour, catches the pointer and holds the
    /// GameCube, while the face above it is what the cube recolours.
    /// </summary>
    private static GameObject Cell(Runtime rt, GameObject parent, float ppu, bool start)
    {
        var size = GameBoardView.CellSize * ppu;
        var o = UiKit.Box(rt, start ? "StartCell" : "CubeCell", parent, Vector2.Zero, V(0.5f, 0.5f), Vector2.Zero, V(size, size));
        UiKit.Paint(o, CubeBoardStyle.Shadow, size * 0.2f, catchesPointer: true);
        // The inset leaves a strip of the shadow colour showing, which gives the cube its
        // thickness. It is 8% of the size but at least 4 pixels: size 100 gives 8, size 40 would
        // give 3.2 and gets 4.
        var faceObject = UiKit.Fill(rt, "Face", o, 0, 0, 0, Math.Max(4, size * 0.08f));
        var face = UiKit.Paint(faceObject, CubeBoardStyle.Unlit, size * 0.2f);
        face.Outline = Rgba.Hex(0xD3DAE8);
        if (start)
        {
            var mark = UiKit.Box(rt, "StartMark", faceObject, V(0.5f, 0.5f), V(0.5f, 0.5f), Vector2.Zero, V(size * 0.34f, size * 0.34f));
            UiKit.Paint(mark, Rgba.White, size * 0.17f).Shape = ImageShape.Circle;
        }

        o.AddComponent<Punch>();
        o.Add(new GameCube { IsPlayer = start, Face = face, Color1 = CubeBoardStyle.Unlit });
        return o;
    }

    /// <summary>
    /// A gap in the board: its GameCube has no Face and its dot is painted without catching the
    /// pointer.
    /// </summary>
    private static GameObject Empty(Runtime rt, GameObject parent, float ppu)
    {
        var size = GameBoardView.CellSize * ppu;
        var o = UiKit.Box(rt, "EmptyCell", parent, Vector2.Zero, V(0.5f, 0.5f), Vector2.Zero, V(size, size));
        var dot = UiKit.Box(rt, "Dot", o, V(0.5f, 0.5f), V(0.5f, 0.5f), Vector2.Zero, V(size * 0.16f, size * 0.16f));
        UiKit.Paint(dot, CubeBoardStyle.EmptyDot, size * 0.08f).Shape = ImageShape.Circle;
        o.Add(new GameCube { Color1 = CubeBoardStyle.EmptyDot });
        return o;
    }

    /// <summary>A balloon over the start cell that shows where to begin.</summary>
    private static GameObject? Tutorial(Runtime rt, GameObject root, string[] codes, BoardCamera camera)
    {
        // The row index serves as world y, which points up, so codes[0] is the lowest row. The
        // first 'P' found wins, and a board without one gets no balloon.
        for (var r = 0; r < codes.Length; r++)
        {
            var k = codes[r].IndexOf('P', StringComparison.Ordinal);
            if (k < 0)
            {
                continue;
            }

            // Canvas y points down, so subtracting lifts the point half a cell plus 8 pixels above
            // the cell's centre: 58 at 100 pixels per unit. It is worked out once from the
            // camera's position at this call and does not follow later moves.
            var at = camera.WorldToCanvas(new Vector2(k, r)) - new Vector2(0, (camera.PixelsPerUnit * 0.5f) + 8);
            // The balloon is 240 wide and centred on this point, so the limits keep it 10 pixels
            // inside the 720-wide canvas. Change them along with the width.
            at.X = Math.Clamp(at.X, 130, 590);
            var tip = UiKit.Box(rt, "Tutorial", root, Vector2.Zero, V(0.5f, 1), at, V(240, 58));
            UiKit.Paint(tip, Palette.Accent, 29);
            UiKit.TextFill(rt, "Label", tip, TutorialText, 24, Rgba.White, bold: true);
            return tip;
        }

        return null;
    }

    private static GameObject Help(Runtime rt, GameObject root)
    {
        var panel = UiKit.Backdrop(rt, "HelpPanel", root);
        var card = UiKit.Box(rt, "Card", panel, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, -20), V(640, 660));
        UiKit.Paint(card, Palette.Card, 40);
        card.AddComponent<PopIn>();
        UiKit.Text(UiKit.Box(rt, "Title", card, V(0.5f, 0), V(0.5f, 0), V(0, 40), V(560, 70)), "あそびかた", 44, Palette.Secondary, TextAlign.Center, VerticalAlign.Middle, true);
        for (var i = 0; i < HelpLines.Length; i++)
        {
            var last = i == HelpLines.Length - 1;
            // Lines are 86 apart and the last gets 20 more: 140, 226, 312, then 418. That one ends
            // at 494, above the button that starts at 660 - 40 - 100 = 520, so a fifth line would
            // need a taller card.
            UiKit.Text(UiKit.Box(rt, "Line" + i, card, V(0.5f, 0), V(0.5f, 0), V(0, 140 + (i * 86) + (last ? 20 : 0)), V(560, 76)), HelpLines[i], last ? 24 : 28, last ? Palette.Muted : Palette.Text, TextAlign.Left, VerticalAlign.Middle);
        }

        var ok = UiKit.Button(rt, "HelpOkButton", card, V(0.5f, 1), V(0.5f, 1), V(0, -40), V(420, 100), "はじめる", Palette.Accent, Rgba.White, 36);
        ok.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);
        return panel;
    }

    private static (GameObject Group, GameObject Alt) BuildBottom(Runtime rt, GameObject root, bool frame, GameObject help)
    {
        // The main group stays clear of the banner space, while the second, empty and hidden, sits
        // 16 from the bottom edge. In the story both go to MinigameManager as its button
        // positions.
        var group = UiKit.Box(rt, "BottomGroup", root, V(0.5f, 1), V(0.5f, 1), V(0, -MainScreen.BannerSpace - 10), V(720, 110));
        var alt = UiKit.Box(rt, "BottomGroupRs", root, V(0.5f, 1), V(0.5f, 1), V(0, -16), V(720, 110));
        alt.SetActive(false);
        var helpButton = UiKit.Button(rt, "HelpButton", group, V(0, 0.5f), V(0, 0.5f), V(40, 0), V(200, 76), "あそびかた", Palette.Card, Palette.Secondary, 26, Palette.Secondary);
        helpButton.AddListener(() => help.SetActive(true));
        if (frame)
        {
            FramePanels.SkipButton(rt, group, V(1, 0.5f), V(1, 0.5f), V(-40, 0), V(250, 76));
        }

        return (group, alt);
    }

    private static GameObject OwnClearPanel(Runtime rt, GameObject root)
    {
        var panel = UiKit.Backdrop(rt, "GameClearPanel", root);
        var card = UiKit.Box(rt, "Card", panel, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, -20), V(600, 680));
        UiKit.Paint(card, Palette.Card, 44);
        card.AddComponent<PopIn>();
        UiKit.Picture(UiKit.Box(rt, "Mark", card, V(0.5f, 0), V(0.5f, 0), V(0, 48), V(190, 190)), "mark/clear");
        UiKit.Text(UiKit.Box(rt, "Title", card, V(0.5f, 0), V(0.5f, 0), V(0, 258), V(540, 90)), FramePanels.ClearTitle, 68, Palette.Accent, TextAlign.Center, VerticalAlign.Middle, true);
        var next = UiKit.Button(rt, "NextLevelButton", card, V(0.5f, 1), V(0.5f, 1), V(0, -158), V(480, 100), "次のレベルへ", Palette.Accent, Rgba.White, 36);
        var menu = UiKit.Button(rt, "MenuButton", card, V(0.5f, 1), V(0.5f, 1), V(0, -40), V(480, 100), "メニューへ", Palette.Card, Palette.Secondary, 32, Palette.Secondary);
        // Reloads the same screen by name. CubeBoardManager has raised the saved count on
        // completion, so the rebuilt board gets a different colour seed.
        next.AddListener(() => rt.LoadScreen(rt.ActiveScreenName));
        menu.AddListener(() => rt.LoadScreen(InGameUi.MenuScreen));
        panel.SetActive(false);
        return panel;
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
