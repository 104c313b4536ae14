/*
 * Builds the splash and menu screens in code from UiKit boxes, labels and buttons, and registers
 * each builder under its screen name. The menu builder lays out both pages, the notice and the
 * consent panel first, hands the widgets to a new MainMenu component, and only then connects the
 * buttons to that component's methods. Positions are canvas units with y counted down from the
 * top, so items anchored to a bottom edge have negative offsets. Sizes and offsets are fixed
 * numbers that depend on each other, so moving one item usually means checking its neighbours.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Engine.UI;
using Henji.Game.Minigames.CubeBoard;
using Henji.Game.Ui;

namespace Henji.Game.Shell;

/// <summary>
/// Builds the two shell screens: "Splash" (the title and its loading bar) and "Menu" (the cube
/// board menu page and the settings page side by side, 720 apart, inside the safe area, and the
/// consent panel over them).
/// </summary>
public static class ShellScreens
{
    public const string SplashName = "Splash";
    public const string MenuName = "Menu";
    public const string Title = "ひとふでキューブ";
    public const string ConsentText = "このゲームは、広告の表示と改善のため\n端末の情報を使うことがあります。\nくわしくはプライバシーポリシーを\nご覧ください。";

    private static readonly Rgba Deep = Rgba.Hex(0x24324A);

    public static void Register(Runtime rt)
    {
        // The builders are passed as lambdas, so registering creates no objects; a screen's
        // objects are made when its definition is run.
        rt.Screens.Add(new ScreenDefinition(SplashName, r => BuildSplash(r)));
        rt.Screens.Add(new ScreenDefinition(MenuName, r => BuildMenu(r)));
    }

    public static Splash BuildSplash(Runtime rt)
    {
        var root = UiKit.Fill(rt, "Splash", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Deep);
        Logo(rt, root, 380);
        UiKit.Text(UiKit.Box(rt, "Title", root, V(0.5f, 0), V(0.5f, 0), V(0, 640), V(640, 90)), Title, 60, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true);
        // The corner value 11 is half the height of 22, which gives the bar round ends; the fill
        // uses the same value to match the track.
        var bar = UiKit.Box(rt, "LoadingBar", root, V(0.5f, 0), V(0.5f, 0), V(0, 820), V(420, 22));
        UiKit.Paint(bar, new Rgba(255, 255, 255, 40), 11);
        var fill = UiKit.Paint(UiKit.Fill(rt, "Fill", bar), Palette.Accent, 11);
        // Starts empty; the Splash component receives this image as its LoadingImage.
        fill.FillAmount = 0;
        UiKit.Text(UiKit.Box(rt, "Loading", root, V(0.5f, 0), V(0.5f, 0), V(0, 860), V(420, 44)), "読み込み中…", 24, new Rgba(255, 255, 255, 170), TextAlign.Center, VerticalAlign.Middle);
        return rt.CreateObject("Splash", root).Add(new Splash { LoadingImage = fill });
    }

    public static MainMenu BuildMenu(Runtime rt)
    {
        var root = UiKit.Fill(rt, "Menu", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), CubeBoardStyle.Background);
        // Both pages start with a dark header at the top of the safe area: the strip above it is dark too.
        var band = UiKit.Fill(rt, "TopBand", root);
        // The band takes the same colour as both page headers, so the strip and the header read as
        // one area. It hangs on the root, outside the safe panel, and does not move when the pages
        // slide.
        UiKit.Paint(band, Deep);
        band.AddComponent<SafeAreaTopBand>();
        var safe = UiKit.Fill(rt, "SafePanel", root);
        // Both pages are children of this panel, so the safe area shifts them by changing the
        // panel's anchors, while the slide changes only the pages' own positions.
        safe.AddComponent<SafeArea>();

        var page = UiKit.Fill(rt, "MenuPage", safe);
        var top = UiKit.Box(rt, "Top", page, V(0.5f, 0), V(0.5f, 0), Vector2.Zero, V(720, 560));
        UiKit.Paint(top, Deep, 0);
        Logo(rt, top, 70);
        var title = UiKit.Text(UiKit.Box(rt, "Title", top, V(0.5f, 0), V(0.5f, 0), V(0, 330), V(640, 90)), Title, 58, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true);
        var pill = UiKit.Box(rt, "LevelPill", top, V(0.5f, 0), V(0.5f, 0), V(0, 440), V(230, 64));
        UiKit.Paint(pill, new Rgba(255, 255, 255, 36), 32);
        UiKit.Text(UiKit.Box(rt, "Caption", pill, V(0, 0.5f), V(0, 0.5f), V(28, 0), V(110, 50)), "レベル", 28, Rgba.White, TextAlign.Left, VerticalAlign.Middle, true);
        // The "1" is a placeholder until MainMenu.Start writes the saved level.
        var level = UiKit.Text(UiKit.Box(rt, "LevelNumber", pill, V(1, 0.5f), V(1, 0.5f), V(-28, 0), V(70, 50)), "1", 36, Rgba.White, TextAlign.Right, VerticalAlign.Middle, true);

        // The buttons sit in the middle of the light lower part, clear of the notice at the foot.
        var play = UiKit.Button(rt, "PlayButton", page, V(0.5f, 0), V(0.5f, 0), V(0, 704), V(480, 130), "プレイ", Palette.Accent, Rgba.White, 52);
        play.GameObject.AddComponent<Punch>();
        var story = UiKit.Button(rt, "StoryButton", page, V(0.5f, 0), V(0.5f, 0), V(0, 864), V(480, 96), "ストーリーに戻る", Palette.Card, Palette.Secondary, 32, Palette.Secondary);
        // Shifted 60 to the left, a width of 360 runs from -240 to 120. Its left edge lines up
        // with the 480 wide play button and the right side is left to the gear.
        var rate = UiKit.Button(rt, "RateButton", page, V(0.5f, 0), V(0.5f, 0), V(-60, 994), V(360, 96), "★ 評価する", Palette.Secondary, Rgba.White, 32);
        rate.GameObject.AddComponent<Punch>();
        var gear = CubeBoardScreen.RoundButton(rt, page, "SettingButton", V(0.5f, 0), V(0.5f, 0), V(190, 1006), "ui/gear", Palette.Header);

        var settings = UiKit.Fill(rt, "SettingsPage", safe);
        // Waits one page width to the right, the same place OpenMenu slides it back to.
        settings.Rect.AnchoredPosition = new Vector2(MainMenu.PageWidth, 0);
        var header = UiKit.Box(rt, "Header", settings, V(0.5f, 0), V(0.5f, 0), Vector2.Zero, V(720, 110));
        UiKit.Paint(header, Deep);
        UiKit.TextFill(rt, "Title", header, "設定", 38, Rgba.White, bold: true);
        var home = CubeBoardScreen.RoundButton(rt, header, "HomeButton", V(0, 0.5f), V(0, 0.5f), V(24, 0), "ui/home");
        var (sound, soundText) = SwitchRow(rt, settings, "Sound", 170);
        var (vibration, vibrationText) = SwitchRow(rt, settings, "Vibration", 300);
        var policy = UiKit.Button(rt, "PolicyButton", settings, V(0.5f, 0), V(0.5f, 0), V(0, 460), V(560, 96), "プライバシーポリシー", Palette.Card, Palette.Secondary, 30, Palette.Secondary);

        var notice = UiKit.Box(rt, "NoticeBox", root, V(0.5f, 1), V(0.5f, 1), V(0, -40), V(660, 150));
        UiKit.Paint(notice, new Rgba(30, 36, 48, 235), 24);
        // The text must stay a direct child of the box: MainMenu is given only the label and shows
        // or hides the label's parent.
        var noticeText = UiKit.Text(UiKit.Fill(rt, "Text", notice, 24, 16, 24, 16), "", 22, Rgba.White, TextAlign.Left, VerticalAlign.Middle);
        notice.SetActive(false);

        var (consent, accept, consentPolicy) = Consent(rt, root);
        // The initializer fills the fields before the component is added, so its start-up methods
        // already find the widgets.
        var menu = rt.CreateObject("MainMenu", root).Add(new MainMenu
        {
            MenuUi = page,
            LevelNumber = level,
            Title = title,
            SettingUi = settings,
            Gdpr = consent,
            PlayButtonObject = play.GameObject,
            RateButton = rate.GameObject,
            SettingButton = gear.GameObject,
            HomeButton = home.GameObject,
            SoundToggle = sound,
            SoundText = soundText,
            VibrationButton = vibration,
            VibrationText = vibrationText,
            Notice = noticeText,
        });
        play.AddListener(menu.PlayButton);
        // Leaves at once, without the punch and delay that the play button goes through.
        story.AddListener(() => rt.LoadScreen("Main"));
        rate.AddListener(menu.PressRate);
        gear.AddListener(menu.OpenSetting);
        home.AddListener(menu.OpenMenu);
        policy.AddListener(menu.Policy);
        consentPolicy.AddListener(menu.Policy);
        // The value passed by the switch is dropped because the menu method reads IsOn itself.
        sound.AddListener(_ => menu.SoundButton());
        vibration.AddListener(_ => menu.Vibration());
        accept.AddListener(menu.AcceptButton);
        CrossPromotion.HouseAdPanel.Build(rt);
        return menu;
    }

    /// <summary>A row with its label and a switch; the switch is "on" when the feature is off, and shows the feature's state.</summary>
    private static (Toggle Toggle, Label Text) SwitchRow(Runtime rt, GameObject page, string name, float y)
    {
        // The name serves both as prefix of the object names and as the visible label, and
        // MainMenu later rewrites that label with "Sound" or "Vibration" text, so the names must
        // agree.
        var row = UiKit.Box(rt, name + "Row", page, V(0.5f, 0), V(0.5f, 0), V(0, y), V(640, 110));
        UiKit.Paint(row, Palette.Card, 28);
        var text = UiKit.Text(UiKit.Box(rt, "Label", row, V(0, 0.5f), V(0, 0.5f), V(36, 0), V(360, 60)), name + " On", 34, Palette.Text, TextAlign.Left, VerticalAlign.Middle, true);
        var track = UiKit.Box(rt, name + "Toggle", row, V(1, 0.5f), V(1, 0.5f), V(-36, 0), V(120, 64));
        UiKit.Paint(track, Rgba.Hex(0xC9D1E0), 32, catchesPointer: true);
        var featureOn = UiKit.Fill(rt, "FeatureOn", track);
        UiKit.Paint(featureOn, Palette.Success, 32);
        // A knob of 52 in a track 64 high leaves 6 on each side, the same as its offset from the
        // end: right when the feature is on, left when it is off.
        var knobOn = UiKit.Box(rt, "Knob", featureOn, V(1, 0.5f), V(1, 0.5f), V(-6, 0), V(52, 52));
        UiKit.Paint(knobOn, Rgba.White, 26).Shape = ImageShape.Circle;
        // This mark has no paint of its own, so the grey track shows around its knob.
        var featureOff = UiKit.Fill(rt, "FeatureOff", track);
        var knobOff = UiKit.Box(rt, "Knob", featureOff, V(0, 0.5f), V(0, 0.5f), V(6, 0), V(52, 52));
        UiKit.Paint(knobOff, Rgba.White, 26).Shape = ImageShape.Circle;
        // The marks are crossed on purpose: IsOn means the feature is off, so it shows the grey
        // state, and IsOn false shows the green one. Swapping them would make the picture
        // contradict the label and the stored setting.
        var toggle = track.Add(new Toggle { OnMark = featureOff, OffMark = featureOn });
        return (toggle, text);
    }

    /// <summary>
    /// Returns the panel with its two buttons so that the caller can attach the menu's methods;
    /// whether the panel shows is decided by MainMenu.Refresh.
    /// </summary>
    private static (GameObject Panel, Button Accept, Button Policy) Consent(Runtime rt, GameObject root)
    {
        var panel = UiKit.Backdrop(rt, "ConsentPanel", root);
        var card = UiKit.Box(rt, "Card", panel, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(620, 560));
        UiKit.Paint(card, Palette.Card, 40);
        UiKit.Text(UiKit.Box(rt, "Title", card, V(0.5f, 0), V(0.5f, 0), V(0, 44), V(540, 70)), "データの利用について", 38, Palette.Text, TextAlign.Center, VerticalAlign.Middle, true);
        UiKit.Text(UiKit.Box(rt, "Text", card, V(0.5f, 0), V(0.5f, 0), V(0, 136), V(530, 150)), ConsentText, 27, Palette.Muted, TextAlign.Center, VerticalAlign.Top);
        // Measured up from the card's bottom edge. In a card 560 high this button covers 310 to
        // 390 and the accept button 412 to 512, below a text box that ends at 286.
        var policy = UiKit.Button(rt, "ConsentPolicyButton", card, V(0.5f, 1), V(0.5f, 1), V(0, -170), V(440, 80), "プライバシーポリシー", Palette.Card, Palette.Secondary, 28, Palette.Secondary);
        var accept = UiKit.Button(rt, "AcceptButton", card, V(0.5f, 1), V(0.5f, 1), V(0, -48), V(440, 100), "同意する", Palette.Accent, Rgba.White, 36);
        return (panel, accept, policy);
    }

    /// <summary>A small board of lit cubes joined by their path: the game's mark.</summary>
    private static void Logo(Runtime rt, GameObject parent, float top)
    {
        // Three cubes of 72 at steps of 84 fill the box exactly: 2 * 84 + 72 = 240. Both callers
        // put the title 20 below it, at 640 for a top of 380 and at 330 for a top of 70.
        var logo = UiKit.Box(rt, "Logo", parent, V(0.5f, 0), V(0.5f, 0), V(0, top), V(240, 240));
        var colors = CubeBoardStyle.GameColors;
        // Numbers run right, then left, then right again, so consecutive numbers are always
        // neighbours, as on a one-stroke path.
        int[,] order = { { 0, 1, 2 }, { 5, 4, 3 }, { 6, 7, 8 } };
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                var cube = UiKit.Box(rt, "Cube" + order[r, c].ToString(CultureInfo.InvariantCulture), logo, Vector2.Zero, Vector2.Zero, V(c * 84, r * 84), V(72, 72));
                // The remainder restarts the colours when the list has fewer than nine.
                UiKit.Paint(cube, colors[order[r, c] % colors.Count], 16);
            }
        }
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
