/*
 * Assembles the objects of a tap-the-photo round and returns the controller that plays it. Build
 * makes the chat and its opening bubbles, takes the photo panel from BuildPanel and the effect
 * template from HitEffect, and hands them to the controller. Bubbles, panel, miss mark and the
 * template holder start inactive; the controller's opening coroutine shows the bubbles, then the
 * panel, and only then lets taps count. The tap listeners are added last, since they call the
 * controller.
 */
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.Quiz;
using Henji.Game.Story;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.TapPhoto;

/// <summary>
/// Builds a tap-the-photo screen: the chat with its header and hidden opening bubbles, and the
/// photo panel (task line, the photo, a tap area over the whole photo with the spot's area above
/// it, the miss mark), the hit effect template and the clear panel.
/// </summary>
public static class TapPhotoScreen
{
    public const float PhotoWidth = 680;
    public const float PhotoHeight = 510;
    /// <summary>
    /// Must hold what BuildPanel stacks: the frame starts at 94 and is 522 high, so it ends at 616,
    /// and the 30-high hint sits 8 above the bottom edge, from 626 to 656.
    /// </summary>
    public const float PanelHeight = 664;
    public const string Hint = "写真をタップしよう";
    /// <summary>
    /// Measured from the panel's top. The task pill ends at 14 + 64 = 78, which leaves a gap of 16,
    /// and PhotoRect adds 6 more for the frame's border.
    /// </summary>
    public const float FrameTop = 94;

    /// <summary>Where the photo shows on the canvas while its panel is up.</summary>
    public static RectF PhotoRect => new((720 - PhotoWidth) / 2, 1280 - MainScreen.BannerSpace - PanelHeight + FrameTop + 6, PhotoWidth, PhotoHeight);

    public static TapPhotoController Build(Runtime rt, TapPhotoContent content)
    {
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Palette.ChatBackground, picture: "ui/chat-bg");
        var chatArea = UiKit.Fill(rt, "ChatArea", root, 0, QuizScreenKit.HeaderHeight, 0, 0);
        var chat = ChatViewKit.Build(rt, chatArea);
        var skip = QuizScreenKit.BuildHeader(rt, root, content);
        var partner = QuizScreenKit.Face(content.PartnerFace);
        var player = QuizScreenKit.Face(content.PlayerFace);

        var opening = new List<GameObject>();
        foreach (var line in content.Opening)
        {
            var left = line.Side == ChatType.Left;
            var bubble = QuizChat.Append(rt, chat.Container, left ? chat.LeftTemplate : chat.RightTemplate, left ? partner : player, line.Text);
            // StartAnimation shows these in list order, one second apart, so the list must keep
            // the order of the content's lines.
            bubble.SetActive(false);
            opening.Add(bubble);
        }

        var (panel, photo, spot, miss) = BuildPanel(rt, root, content);
        // The panel stands BannerSpace above the bottom of the screen, so the dock's height
        // includes that strip; without it the chat would run on behind the top of the panel.
        panel.Add(new PhotoDock { ChatArea = chatArea, ScrollView = chat.ScrollView, HeaderHeight = QuizScreenKit.HeaderHeight, PanelHeight = PanelHeight + MainScreen.BannerSpace });
        panel.SetActive(false);

        var templates = rt.CreateObject("EffectTemplates", root);
        // The effect under this holder stays dormant; TapCorrect makes a copy of it when the spot
        // is hit.
        templates.SetActive(false);
        var hit = HitEffect(rt, templates);

        var (winPanel, next) = FramePanels.ClearPanel(rt, root);
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = winPanel });
        next.AddListener(frame.PushClearNextButton);
        skip.AddListener(frame.PushSkipButton);

        var controller = rt.CreateObject("TapPhotoController", root).Add(new TapPhotoController
        {
            StartChat = opening,
            ClearComment = content.ClearComment,
            TapPhotoPanel = panel,
            ChatBubbleContainer = chat.Container,
            LeftChatTemplate = chat.LeftTemplate,
            RightChatTemplate = chat.RightTemplate,
            ScrollView = chat.ScrollView,
            PlayerIconSpr = player,
            EnemyIconSpr = partner,
            CorrectEffectTemplate = hit,
            IncorrectEffectTemplate = miss,
        });
        photo.AddListener(controller.TapPhoto);
        // TapCorrect reads the spot's rectangle to centre the hit effect, so it is given the spot
        // object and not the tap position.
        spot.AddListener(() => controller.TapCorrect(spot.GameObject));
        return controller;
    }

    private static (GameObject Panel, TapArea Photo, TapArea Spot, GameObject Miss) BuildPanel(Runtime rt, GameObject root, TapPhotoContent content)
    {
        var panel = UiKit.Box(rt, "TapPhotoPanel", root, V(0.5f, 1), V(0.5f, 1), V(0, -MainScreen.BannerSpace), V(720, PanelHeight));
        UiKit.Paint(panel, Rgba.Hex(0x1C2535), catchesPointer: true);
        panel.AddComponent<PopIn>().Configure(0.85f, 0.25f);
        var task = UiKit.Box(rt, "Task", panel, V(0.5f, 0), V(0.5f, 0), V(0, 14), V(680, 64));
        var pill = UiKit.Paint(task, Palette.Accent, 32);
        pill.RaycastTarget = false;
        var taskLabel = UiKit.TextFill(rt, "Label", task, content.Task, 30, Rgba.White, bold: true);
        taskLabel.Wrap = false;

        var frame = UiKit.Box(rt, "PhotoFrame", panel, V(0.5f, 0), V(0.5f, 0), V(0, FrameTop), V(PhotoWidth + 12, PhotoHeight + 12));
        UiKit.Paint(frame, Rgba.White, 10);
        var photoObject = UiKit.Box(rt, "Photo", frame, V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, 0), V(PhotoWidth, PhotoHeight));
        UiKit.Paint(photoObject, Rgba.White, 0, content.PhotoPicture);
        // A miss near the edge puts part of the 84-point mark outside the photo; the mask cuts it
        // off there.
        photoObject.AddComponent<Mask>();
        var photo = photoObject.AddComponent<TapArea>();

        var s = content.Spot;
        var spotObject = rt.CreateObject("Spot", photoObject);
        // Percentages become points from the photo's top left corner: with X = 50 and Y = 20 the
        // spot starts at 340, 102. As a child of the photo it lies over the photo's own tap area.
        spotObject.Rect.Place(V(0, 0), V(0, 0), V(s.X * PhotoWidth / 100, s.Y * PhotoHeight / 100), V(s.Width * PhotoWidth / 100, s.Height * PhotoHeight / 100));
        var spot = spotObject.AddComponent<TapArea>();

        // Must stay a direct child of the photo, anchored at its top left: TapPhoto takes the
        // mark's parent as the photo and places the mark at the pointer's offset from that corner.
        // The centred pivot puts its middle under the finger.
        var miss = UiKit.Box(rt, "MissMark", photoObject, V(0, 0), V(0.5f, 0.5f), V(0, 0), V(84, 84));
        UiKit.Picture(miss, "mark/miss");
        miss.AddComponent<PopIn>().Configure(0.4f, 0.25f);
        miss.SetActive(false);

        var hint = UiKit.Box(rt, "Hint", panel, V(0.5f, 1), V(0.5f, 1), V(0, -8), V(680, 30));
        UiKit.Text(hint, Hint, 22, Rgba.Hex(0xB9C6DD), TextAlign.Center, VerticalAlign.Middle);
        return (panel, photo, spot, miss);
    }

    /// <summary>The hit effect: a ring that pops over the spot with a burst of dots, gone before the photo closes.</summary>
    private static GameObject HitEffect(Runtime rt, GameObject holder)
    {
        var effect = UiKit.Box(rt, "CorrectEffect", holder, V(0, 0), V(0.5f, 0.5f), V(0, 0), V(180, 180));
        UiKit.Picture(effect, "mark/hit");
        effect.AddComponent<PopIn>().Configure(0.3f, 0.35f);
        var burst = FramePanels.Sparkles(rt, effect, 14);
        burst.SetActive(true);
        burst.Require<SparkleBurst>().Reach = 150;
        // Shorter than the 2 seconds Ending waits before hiding the panel, so the effect ends
        // first; change the two together.
        effect.Add(new Lifetime { Seconds = 1.8f });
        return rt.MakeTemplate(effect);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
