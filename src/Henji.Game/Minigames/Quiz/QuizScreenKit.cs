/*
 * Assembles the whole screen of a chat quiz and hands its working parts back as a `QuizView`.
 * `Build` lays out the chat list, the header and a dock at the bottom holding the entry bar and
 * kana keyboard, then adds the clear panel and the minigame manager. `BuildHeader` and `BuildBar`
 * return the buttons that `Build` still has to connect. Once the screen stands, `QuizDock` resizes
 * dock and chat whenever the keyboard or the give-up button comes or goes. The input group starts
 * hidden.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.Kana;
using Henji.Game.Story;
using Henji.Game.Ui;
using static Henji.Game.Ui.Vectors;

namespace Henji.Game.Minigames.Quiz;

/// <summary>
/// The chrome of a chat quiz screen: a header like the story chat's (partner face and name, the
/// quiz title, the skip button), the chat list, the entry bar with hint, keyboard and send buttons,
/// the give-up button, the kana keyboard and the clear panel, with the minigame frame wired to them.
/// </summary>
public static class QuizScreenKit
{
    public const float HeaderHeight = MainScreen.HeaderHeight;
    /// <summary>
    /// Height of the entry bar, and of the whole dock while the keyboard is closed. Layout and
    /// `QuizDock` both use it.
    /// </summary>
    public const float BarHeight = 112;
    public const string Placeholder = "答えを入力";
    public const string GiveUpCaption = "ギブアップ";

    public static QuizView Build(Runtime rt, QuizContent content)
    {
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Palette.ChatBackground, picture: "ui/chat-bg").Tiled = true;

        var keyboardHeight = KanaLayout.Height;
        // The bottom inset leaves room for the bar with the keyboard open. `QuizDock.SetKeyboard`
        // later works out the same inset again from its own copies of these heights.
        var chatArea = UiKit.Fill(rt, "ChatArea", root, 0, HeaderHeight, 0, BarHeight + keyboardHeight);
        var chat = ChatViewKit.Build(rt, chatArea);

        var skip = BuildHeader(rt, root, content);

        var dockObject = UiKit.Box(rt, "Dock", root, Anchor.Bottom, V(0, 0), V(720, BarHeight + keyboardHeight));
        UiKit.Paint(dockObject, Palette.AnswerArea, catchesPointer: true);
        var group = UiKit.Fill(rt, "InputGroup", dockObject);
        var (input, send, hint, keyToggle) = BuildBar(rt, group);

        // Romaji still waiting in the entry is finished before the answer goes (these run first).
        var romajiTyping = input.GameObject.Require<RomajiTyping>();
        send.AddListener(romajiTyping.Finish);
        input.AddSubmitListener(romajiTyping.Finish);
        // A child of the input group, placed 16 above its top edge, so it stays just over the bar
        // whatever the dock's height.
        var giveUp = UiKit.Button(rt, "GiveupButton", group, V(1, 0), V(1, 1), V(-20, -16), V(220, 68), GiveUpCaption, Palette.Card, Palette.Danger, 28, Palette.Danger);
        // Starts off, matching the dock's initial idea that no room is needed. Switching it on is
        // enough: the dock notices in its next `Update` and moves the chat up.
        giveUp.GameObject.SetActive(false);

        // Receives the entry and the send button only after the romaji listeners are on them,
        // which keeps those listeners first.
        var keyboard = KanaKeyboardBuilder.Build(rt, dockObject, input, group, send);
        // Sits on the dock object itself because it sets the height of its own rectangle. The
        // give-up room is the button's 68, the 16 below it and 12 to spare, 96 in all: with the
        // keyboard closed the chat ends 112 above the bottom, or 208 while the button is out.
        var dock = dockObject.Add(new QuizDock
        {
            Keyboard = keyboard.GameObject,
            ChatArea = chatArea,
            ScrollView = chat.ScrollView,
            BarHeight = BarHeight,
            KeyboardHeight = keyboardHeight,
            HeaderHeight = HeaderHeight,
            GiveUp = giveUp.GameObject,
            GiveUpRoom = 68 + 16 + 12,
        });
        keyToggle.AddListener(dock.ToggleKeyboard);
        // Hides the entry bar and the give-up button together until the group, passed out in the
        // view, is switched on.
        group.SetActive(false);

        var (panel, next) = FramePanels.ClearPanel(rt, root);
        // The skip and next buttons exist before the manager does, so their listeners can be added
        // only after this.
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager
        {
            // The entry and its keyboard need the bottom of the screen, so the banner rests meanwhile.
            HidesBanner = true,
            WinPanel = panel,
        });
        next.AddListener(frame.PushClearNextButton);
        skip.AddListener(frame.PushSkipButton);

        return new QuizView(root, chat, input, group, send, hint, giveUp, keyboard, frame, Face(content.PlayerFace), Face(content.PartnerFace));
    }

    /// <summary>
    /// Picture name of a face, so 3 gives "face/3". The invariant culture keeps the name the same
    /// under any system language.
    /// </summary>
    public static string Face(int n) => "face/" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the skip button unconnected; the caller must add its listener. Name and title do not
    /// wrap, since each has a single line's height. Their boxes end at 500, and the skip button
    /// begins at 720 - 24 - 188 = 508, so widening them soon meets it.
    /// </summary>
    public static Button BuildHeader(Runtime rt, GameObject root, QuizContent content)
    {
        var header = UiKit.Box(rt, "Header", root, Anchor.Top, V(0, 0), V(720, HeaderHeight));
        UiKit.Paint(header, Palette.Header, catchesPointer: true);
        var icon = UiKit.Box(rt, "PartnerIcon", header, Anchor.Left, V(28, 4), V(92, 92));
        UiKit.Picture(icon, Face(content.PartnerFace), circle: true);
        var name = UiKit.Box(rt, "PartnerName", header, Anchor.Left, V(140, -16), V(360, 52));
        var nameLabel = UiKit.Text(name, content.PartnerName, 36, Palette.HeaderText, valign: VerticalAlign.Middle, bold: true);
        nameLabel.Wrap = false;
        var title = UiKit.Box(rt, "QuizTitle", header, Anchor.Left, V(140, 30), V(360, 36));
        var titleLabel = UiKit.Text(title, content.Title, 26, Rgba.Hex(0xB9C6DD), valign: VerticalAlign.Middle);
        titleLabel.Wrap = false;
        return FramePanels.SkipButton(rt, header, Anchor.Right, V(-24, 4), V(188, 68));
    }

    /// <summary>
    /// Places the controls left to right across 720: hint 16 to 96, entry 108 to 428, then buttons
    /// at 440, 532 and 624, each 80 wide. Gaps are 12 and both margins 16, so a change to one width
    /// shifts all that follow.
    /// </summary>
    private static (TextInput Input, Button Send, Button Hint, Button KeyToggle) BuildBar(Runtime rt, GameObject group)
    {
        // Held to the group's top edge, so the bar stays above the keyboard when the dock grows.
        var bar = UiKit.Box(rt, "EntryBar", group, Anchor.Top, V(0, 0), V(720, BarHeight));

        var hint = RoundButton(rt, bar, "HintButton", 16, Palette.Card, "ui/hint", Palette.Secondary);
        // This child exists only because a picture was passed to `RoundButton`. It is then shrunk
        // from 46 to 38 and raised to make room for the caption.
        var bulb = hint.GameObject.Find("Glyph")!;
        bulb.Rect.Place(V(0.5f, 0.5f), V(0.5f, 0.5f), V(0, -9), V(38, 38));
        bulb.Require<Image>().Color = Palette.Secondary;
        var hintCaption = UiKit.Box(rt, "Caption", hint.GameObject, Anchor.Center, V(0, 20), V(76, 22));
        UiKit.Text(hintCaption, "ヒント", 17, Palette.Secondary, TextAlign.Center, VerticalAlign.Middle, true);

        var field = UiKit.Box(rt, "AnswerInput", bar, Anchor.Left, V(108, 0), V(320, 80));
        var fieldImage = UiKit.Paint(field, Palette.Card, 40, catchesPointer: true);
        fieldImage.Outline = Palette.AnswerOutline;
        var input = field.AddComponent<TextInput>();
        input.Placeholder = Placeholder;
        input.FontSize = 32;
        input.TextColor = Palette.Text;
        input.PlaceholderColor = Palette.Muted;
        input.CaretColor = Palette.Secondary;
        input.SidePadding = 28;
        input.CharacterLimit = 30;

        var romaji = RoundButton(rt, bar, "RomajiButton", 440, Palette.Secondary, null, Palette.Secondary);
        var romajiGlyph = UiKit.Box(rt, "Glyph", romaji.GameObject, Anchor.Center, V(0, -10), V(76, 34));
        var romajiCaption = UiKit.Box(rt, "Caption", romaji.GameObject, Anchor.Center, V(0, 19), V(76, 22));
        // Attached to the entry field's own object, where `Build` looks it up to finish pending
        // romaji. The romaji button is wired up here in full, so it is not among the returned
        // controls.
        field.Add(new RomajiTyping
        {
            Input = input,
            ToggleButton = romaji,
            ToggleImage = romaji.GameObject.Require<Image>(),
            ToggleGlyph = UiKit.Text(romajiGlyph, "", 22, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true),
            ToggleCaption = UiKit.Text(romajiCaption, "", 15, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true),
        });

        var toggle = RoundButton(rt, bar, "KeyboardButton", 532, Palette.Card, null, Palette.Secondary);
        UiKit.TextFill(rt, "Glyph", toggle.GameObject, "あ", 34, Palette.Secondary, bold: true);
        var send = RoundButton(rt, bar, "SendButton", 624, Palette.Accent, "ui/send", Rgba.White);
        return (input, send, hint, toggle);
    }

    /// <summary>
    /// `x` is the distance from the bar's left edge to the button's. Without a picture no "Glyph"
    /// child is made, and the caller adds its own text.
    /// </summary>
    private static Button RoundButton(Runtime rt, GameObject bar, string name, float x, Rgba fill, string? picture, Rgba outline)
    {
        var o = UiKit.Box(rt, name, bar, Anchor.Left, V(x, 0), V(80, 80));
        var img = UiKit.Paint(o, fill, 40, catchesPointer: true);
        img.Shape = ImageShape.Circle;
        img.Outline = outline;
        var button = o.AddComponent<Button>();
        if (picture != null)
        {
            var glyph = UiKit.Box(rt, "Glyph", o, Anchor.Center, V(0, 0), V(46, 46));
            UiKit.Picture(glyph, picture);
        }

        return button;
    }
}
