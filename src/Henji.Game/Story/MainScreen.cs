/*
 * Builds the object tree of the chat screen in code and leaves the running of the story to
 * ChatManager. Definition wraps Build for the runtime; Build puts the background, chat area,
 * header, answers, title banner and both panels under one root and collects the components its
 * helpers return. The ChatManager is created last because it takes all those references at once.
 * The banner, the answer buttons and both panels start inactive, so other code has to show them.
 * Sizes are fixed numbers in a layout 720 wide, so moving one element often means checking its
 * neighbours.
 */
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Engine.UI;
using Henji.Game.Ui;

namespace Henji.Game.Story;

/// <summary>Authors the chat screen "Main": header, chat list, answer buttons, title banner and the two panels.</summary>
public static class MainScreen
{
    public const string Name = "Main";
    /// <summary>
    /// Build turns this into the names face/0 to face/79, so a position in FaceIcons equals the
    /// number in the picture's name.
    /// </summary>
    public const int FaceCount = 80;
    /// <summary>
    /// Sets the header's own height, the top inset of the chat area and the start of the title
    /// banner's offset, so these move together.
    /// </summary>
    public const float HeaderHeight = 136;
    public const float AnswerAreaHeight = 420;

    /// <summary>The bottom strip kept free for the banner ad, so it never covers an answer.</summary>
    public const float BannerSpace = 110;

    /// <summary>
    /// The lambda delays the building until the definition is used and carries the version along to
    /// ChatManager.
    /// </summary>
    public static ScreenDefinition Definition(string appVersion) => new(Name, rt => Build(rt, appVersion));

    public static ChatManager Build(Runtime rt, string appVersion = "1.0.0")
    {
        var root = UiKit.Fill(rt, "Main", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Palette.ChatBackground, picture: "ui/chat-bg").Tiled = true;

        // The insets keep the chat list between the header and the answer area, so neither covers
        // a message.
        var chatArea = UiKit.Fill(rt, "ChatArea", root, 0, HeaderHeight, 0, AnswerAreaHeight);
        var view = ChatViewKit.Build(rt, chatArea);
        // The photo and typing templates go under the same parent as the left bubble template, so
        // this relies on ChatViewKit having given that template a parent.
        var cameraHolder = view.LeftTemplate.Parent!;
        // The order matters: plain first, pretty second, as in StoryRules.CameraAnswers.
        var cameras = new[]
        {
            ChatViewKit.PictureTemplate(rt, cameraHolder, "CameraPlain", "camera/0"),
            ChatViewKit.PictureTemplate(rt, cameraHolder, "CameraPretty", "camera/1"),
        };

        var typing = ChatViewKit.TypingTemplate(rt, cameraHolder);
        var (headerIcon, headerName, headerStage) = BuildHeader(rt, root);
        var answers = BuildAnswers(rt, root);
        var (banner, bannerText) = BuildTitleBanner(rt, root);
        var win = BuildWinPanel(rt, root);
        Effects.ConfettiKit.Attach(rt, win.GameObject);
        var lose = BuildLosePanel(rt, root);

        var faces = new List<string>(FaceCount);
        for (var i = 0; i < FaceCount; i++)
        {
            faces.Add("face/" + i);
        }

        CrossPromotion.HouseAdPanel.Build(rt);

        var controller = rt.CreateObject("ChatManager", root);
        return controller.Add(new ChatManager
        {
            AppVersion = appVersion,
            LosePanel = lose,
            WinPanel = win,
            HeaderIconImage = headerIcon,
            HeaderNameText = headerName,
            HeaderStageText = headerStage,
            TypingTemplate = typing,
            StageTitleAnimation = banner,
            StageTitleText = bannerText,
            ChatBubbleContainer = view.Container,
            LeftChatTemplate = view.LeftTemplate,
            RightChatTemplate = view.RightTemplate,
            CinderellaCameraTemplates = cameras,
            ScrollView = view.ScrollView,
            AnswerButtons = answers,
            FaceIcons = faces,
        });
    }

    /// <summary>
    /// The row is packed by hand: the icon covers 28 to 120, the name 140 to 440, and the stage box
    /// starts at 440 (720 - 112 - 168). A wider name box would run under the stage number.
    /// </summary>
    private static (Image Icon, Label Name, Label Stage) BuildHeader(Runtime rt, GameObject root)
    {
        var header = UiKit.Box(rt, "Header", root, V(0.5f, 0), V(0.5f, 0), V(0, 0), V(720, HeaderHeight));
        UiKit.Paint(header, Palette.Header);
        var icon = UiKit.Box(rt, "PartnerIcon", header, V(0, 0.5f), V(0, 0.5f), V(28, 4), V(92, 92));
        var img = UiKit.Picture(icon, "face/0", circle: true);
        var name = UiKit.Box(rt, "PartnerName", header, V(0, 0.5f), V(0, 0.5f), V(140, 4), V(300, 60));
        var menu = Minigames.CubeBoard.CubeBoardScreen.RoundButton(rt, header, "MenuButton", V(1, 0.5f), V(1, 0.5f), V(-24, 4), "ui/menu");
        menu.AddListener(() => rt.LoadScreen(Shell.ShellScreens.SplashName));
        var label = UiKit.Text(name, "", 38, Palette.HeaderText, valign: VerticalAlign.Middle, bold: true);
        // A long name must stay on one line, as the box is only 60 high for text of size 38.
        label.Wrap = false;
        // Left of the menu button (72 wide, 24 from the edge).
        var stageBox = UiKit.Box(rt, "StageNumber", header, V(1, 0.5f), V(1, 0.5f), V(-112, 4), V(168, 48));
        UiKit.Paint(stageBox, Rgba.Hex(0x3A4A66), 24);
        var stage = UiKit.TextFill(rt, "Label", stageBox, "", 26, Rgba.Hex(0xDCE4F2), bold: true);
        return (img, label, stage);
    }

    private static List<AnswerButton> BuildAnswers(Runtime rt, GameObject root)
    {
        var area = UiKit.Box(rt, "AnswerArea", root, V(0.5f, 1), V(0.5f, 1), V(0, 0), V(720, AnswerAreaHeight));
        UiKit.Paint(area, Palette.AnswerArea, catchesPointer: true);
        var list = new List<AnswerButton>();
        // Two buttons, because a story row holds at most two answers.
        for (var i = 0; i < 2; i++)
        {
            // The tops are at 30 and 172, and the second button ends at 294. That leaves 126 of
            // the 420 below it, enough for BannerSpace (110), which is not read here and so must
            // be checked by hand when these sizes change.
            var y = 30 + (i * 142);
            var button = UiKit.Button(rt, "AnswerButton" + i, area, V(0.5f, 0), V(0.5f, 0), V(0, y), V(640, 122), "", Palette.AnswerButton, Palette.Text, 32, Palette.AnswerOutline);
            // Depends on UiKit.Button naming its text child "Label"; under another name the lookup
            // would fail while the screen is built.
            var label = button.GameObject.Find("Label")!.Require<Label>();
            // The left inset of 96 clears the number badge, which ends at 26 + 52 = 78.
            label.GameObject.Rect.Stretch(96, 8, 28, 8);
            var badge = UiKit.Box(rt, "KeyBadge", button.GameObject, V(0, 0.5f), V(0, 0.5f), V(26, 0), V(52, 52));
            UiKit.Paint(badge, Palette.Secondary, 26);
            UiKit.TextFill(rt, "Number", badge, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 28, Rgba.White, bold: true);
            // Both text fields hold the same label, so a write through one replaces what the other
            // wrote.
            list.Add(button.GameObject.Add(new AnswerButton { Button = button, AnswerText = label, AnswerRichText = label }));
            button.GameObject.SetActive(false);
        }

        return list;
    }

    private static (GameObject Banner, Label Text) BuildTitleBanner(Runtime rt, GameObject root)
    {
        // The second pair puts the pivot in the banner's middle, so 136 + 430 = 566 is its centre
        // and it covers 491 to 641 from the top.
        var banner = UiKit.Box(rt, "StageTitle", root, V(0.5f, 0), V(0.5f, 0.5f), V(0, HeaderHeight + 430), V(620, 150));
        UiKit.Paint(banner, Palette.Accent, 36);
        banner.AddComponent<PopIn>();
        var caption = UiKit.Box(rt, "Caption", banner, V(0.5f, 0), V(0.5f, 0), V(0, 16), V(560, 36));
        UiKit.Text(caption, "お題", 26, Rgba.Hex(0xFFE7D6), TextAlign.Center, VerticalAlign.Middle);
        var title = UiKit.Box(rt, "Title", banner, V(0.5f, 0), V(0.5f, 0), V(0, 54), V(580, 80));
        var label = UiKit.Text(title, "", 46, Rgba.White, TextAlign.Center, VerticalAlign.Middle, bold: true);
        label.Wrap = false;
        banner.SetActive(false);
        return (banner, label);
    }

    private static WinPanel BuildWinPanel(Runtime rt, GameObject root)
    {
        var panel = UiKit.Backdrop(rt, "WinPanel", root);
        var card = UiKit.Box(rt, "Card", panel, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, -40), V(640, 820));
        UiKit.Paint(card, Palette.Card, 44);
        UiKit.Text(UiKit.Box(rt, "Title", card, V(0.5f, 0), V(0.5f, 0), V(0, 56), V(560, 80)), "ステージクリア！", 56, Palette.Accent, TextAlign.Center, VerticalAlign.Middle, true);
        var sub = UiKit.Text(UiKit.Box(rt, "Sub", card, V(0.5f, 0), V(0.5f, 0), V(0, 142), V(560, 44)), WinPanel.ClearedText, 28, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);
        var progress = UiKit.Text(UiKit.Box(rt, "Progress", card, V(0.5f, 0), V(0.5f, 0), V(0, 196), V(560, 50)), "", 34, Palette.Text, TextAlign.Center, VerticalAlign.Middle, true);

        // 51 marks, one per stage; the panel lays the shown ones out in centred rows of 9.
        var grid = UiKit.Box(rt, "Marks", card, V(0.5f, 0), V(0.5f, 0), V(0, WinPanel.MarksTop), V(560, 60));
        var marks = new List<Image>();
        // The count matches the rows of StoryRules.Stages but is not taken from it, so adding a
        // stage means changing both.
        for (var i = 0; i < 51; i++)
        {
            // The marks all start at one spot with the locked picture; their real places come from
            // WinPanel.
            var mark = UiKit.Box(rt, "Mark" + i, grid, V(0.5f, 0), V(0.5f, 0.5f), V(0, 30), V(50, 50));
            marks.Add(UiKit.Picture(mark, "mark/locked"));
        }

        var group = UiKit.Box(rt, "Buttons", card, V(0.5f, 1), V(0.5f, 1), V(0, -40), V(560, 220));
        // An empty box 100 higher than the first; WinPanel gets both, the filled one first.
        var alt = UiKit.Box(rt, "ButtonsRs", card, V(0.5f, 1), V(0.5f, 1), V(0, -140), V(560, 220));
        var next = UiKit.Button(rt, "ContinueButton", group, V(0.5f, 0), V(0.5f, 0), V(0, 0), V(520, 110), "次のステージへ", Palette.Accent, Rgba.White, 36);
        var retry = UiKit.Button(rt, "RetryButton", group, V(0.5f, 0), V(0.5f, 0), V(0, 128), V(520, 92), "もう一度遊ぶ", Palette.Card, Palette.Secondary, 30, Palette.Secondary);
        var win = panel.Add(new WinPanel
        {
            Marks = marks,
            ClearSprite = "mark/clear",
            CurrentSprite = "mark/current",
            ContinueButton = next,
            RetryButton = retry,
            ButtonWrapPosition = [group, alt],
            Card = card,
            MarkGrid = grid,
            ProgressText = progress,
            SubText = sub,
        });
        panel.SetActive(false);
        return win;
    }

    private static LosePanel BuildLosePanel(Runtime rt, GameObject root)
    {
        var panel = UiKit.Backdrop(rt, "LosePanel", root);
        var card = UiKit.Box(rt, "Card", panel, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, -40), V(640, 490));
        UiKit.Paint(card, Palette.Card, 44);
        UiKit.Text(UiKit.Box(rt, "Title", card, V(0.5f, 0), V(0.5f, 0), V(0, 60), V(560, 80)), "ゲームオーバー", 56, Palette.Danger, TextAlign.Center, VerticalAlign.Middle, true);
        UiKit.Text(UiKit.Box(rt, "Sub", card, V(0.5f, 0), V(0.5f, 0), V(0, 150), V(560, 44)), "その返信はまずかったみたい…", 28, Palette.Muted, TextAlign.Center, VerticalAlign.Middle);
        // The next button is always hidden, so the card holds the two buttons it shows.
        var group = UiKit.Box(rt, "Buttons", card, V(0.5f, 1), V(0.5f, 1), V(0, -40), V(560, 220));
        // Same place and size as the first box, unlike on the win panel, so the buttons would sit
        // at the same height in either.
        var alt = UiKit.Box(rt, "ButtonsRs", card, V(0.5f, 1), V(0.5f, 1), V(0, -40), V(560, 220));
        var retry = UiKit.Button(rt, "RetryButton", group, V(0.5f, 0), V(0.5f, 0), V(0, 0), V(520, 110), "もう一度", Palette.Accent, Rgba.White, 36);
        var skip = UiKit.Button(rt, "SkipButton", group, V(0.5f, 0), V(0.5f, 0), V(0, 128), V(520, 92), "動画を見てスキップ", Palette.Card, Palette.Secondary, 30, Palette.Secondary);
        // Starts at 238, below the 220 high group, and would end at 330, past the card's edge. The
        // layout therefore counts on LosePanel.Show switching this button off.
        var next = UiKit.Button(rt, "NextButton", group, V(0.5f, 0), V(0.5f, 0), V(0, 238), V(520, 92), "次へ", Palette.Card, Palette.Muted, 30, Palette.Muted);
        var lose = panel.Add(new LosePanel
        {
            SkipButton = skip,
            RetryButton = retry,
            NextButton = next,
            ButtonWrapPosition = [group, alt],
        });
        panel.SetActive(false);
        return lose;
    }

    /// <summary>
    /// Shortens the many anchor, pivot, offset and size pairs above; offsets grow to the right and
    /// downwards, so boxes tied to a right or bottom edge use negative ones.
    /// </summary>
    private static Vector2 V(float x, float y) => new(x, y);
}
