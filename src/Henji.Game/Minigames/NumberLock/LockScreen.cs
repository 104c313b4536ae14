/*
 * Builds a phone lock puzzle as an object tree and connects it to the controller that judges the
 * typed code. Build works from the phone's frame inward, using a helper each for the notification
 * cards, the indicator dots, the keypad and the bottom group. The helpers return the objects that
 * change during play, and Build passes these to the controller before attaching the button
 * listeners. Positions are offsets from an anchor with y growing downward, so the vertical numbers
 * of neighbouring elements depend on one another.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Anim;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Story;
using Henji.Game.Ui;
using static Henji.Game.Ui.Vectors;

namespace Henji.Game.Minigames.NumberLock;

/// <summary>
/// Builds a phone lock screen: the phone with its wallpaper, clock and notification cards, four
/// indicator dots and a 3 x 4 keypad of round keys, the hint card and the skip button below it,
/// the unlocked screen with its effect, and the clear panel.
/// </summary>
public static class LockScreen
{
    public const string Title = "スマホのロックを解除しよう";
    public const string Prompt = "パスコードを入力";
    public const string Unlocked = "ロック解除！";
    /// <summary>
    /// Key centres are 150 apart across and 88 down, which leaves gaps of 70 and 8 between keys of
    /// 80. The rows start at 504, 592, 680 and 768, so the last one ends at 848, inside the 876
    /// high phone screen. A larger key or vertical pitch has to respect that limit.
    /// </summary>
    public const float KeySize = 80;
    public const float KeyPitchX = 150;
    public const float KeyPitchY = 88;
    public const float KeypadTop = 504;
    /// <summary>
    /// The cards start at 150, so this height ends their area at 412, just above the prompt at 420.
    /// </summary>
    private const float NoticeAreaHeight = 262;

    /// <summary>The keypad as it reads on the phone; -1 leaves the place empty.</summary>
    public static readonly int[,] Keypad = { { 1, 2, 3 }, { 4, 5, 6 }, { 7, 8, 9 }, { -1, 0, -1 } };

    public static NumberLockController Build(Runtime rt, LockContent content)
    {
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Rgba.Hex(0x161C28));
        UiKit.Text(UiKit.Box(rt, "Title", root, Anchor.Top, V(0, 20), V(680, 60)), Title, 32, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true);

        var phone = UiKit.Box(rt, "Phone", root, Anchor.Top, V(0, 92), V(560, 908));
        // The bezel's corners are kept tight enough to hide the square corners of the screen inside.
        UiKit.Paint(phone, Rgba.Hex(0x0B0E14), 50);
        var shake = phone.AddComponent<Shake>();
        var animator = phone.AddComponent<Animator>();
        // The trigger name is the link between the game and the shake: whoever holds the animator
        // must set exactly "failed", or a wrong code leaves the phone still.
        animator.OnTrigger("failed", shake.Play);

        // The inset of 16 on each side leaves 528 x 876 of the 560 x 908 phone, and the elements
        // inside are placed within that area.
        var screen = UiKit.Fill(rt, "Screen", phone, 16, 16, 16, 16);
        UiKit.Paint(screen, Rgba.White, 0, "wallpaper/" + content.Wallpaper.ToString(CultureInfo.InvariantCulture));
        screen.AddComponent<Mask>();
        UiKit.Paint(UiKit.Fill(rt, "Veil", screen), new Rgba(8, 12, 22, 110));

        var lockIcon = UiKit.Box(rt, "LockIcon", screen, Anchor.Top, V(0, 18), V(34, 34));
        UiKit.Picture(lockIcon, "ui/lock");
        var clock = UiKit.Box(rt, "Clock", screen, Anchor.Top, V(0, 54), V(480, 84));
        // The time is read once while the screen is built, and this label is not handed to the
        // controller.
        UiKit.Text(clock, ClockText(rt), 76, Rgba.White, TextAlign.Center, VerticalAlign.Middle, true);

        BuildNotices(rt, screen, content.Notices);

        UiKit.Text(UiKit.Box(rt, "Prompt", screen, Anchor.Top, V(0, 420), V(480, 32)), Prompt, 24, Rgba.White, TextAlign.Center, VerticalAlign.Middle);
        var lights = BuildDots(rt, screen);
        var keys = BuildKeypad(rt, screen);

        // Covers the whole phone screen and catches the pointer, so that once it is shown a press
        // does not reach the keypad under it. It stays inactive until the controller, which
        // receives it as ClearPhoneBackground, shows it.
        var unlocked = UiKit.Fill(rt, "ClearPhoneBG", screen);
        UiKit.Paint(unlocked, new Rgba(255, 255, 255, 248), catchesPointer: true);
        var unlockIcon = UiKit.Box(rt, "UnlockIcon", unlocked, Anchor.Center, V(0, -70), V(150, 150));
        UiKit.Picture(unlockIcon, "ui/unlock");
        UiKit.Text(UiKit.Box(rt, "Caption", unlocked, Anchor.Center, V(0, 60), V(480, 70)), Unlocked, 48, Palette.Success, TextAlign.Center, VerticalAlign.Middle, true);
        unlocked.AddComponent<PopIn>();
        unlocked.SetActive(false);
        var particle = FramePanels.Sparkles(rt, screen);

        var (group, alt, hintLabel, skip) = BuildBottom(rt, root);
        var (panel, next) = FramePanels.ClearPanel(rt, root);
        // Group and alt must be passed in this order: in RS mode the manager's Start copies the
        // anchors, pivot and position of entry 1 onto entry 0. The next and skip buttons are not
        // attached to this manager; they go to the controller further down.
        rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = panel, ButtonWrapPosition = [group, alt] });

        // The code and hints are spread into new collections, so changes the controller makes to
        // them do not reach the loaded content. The panel is the same object the manager holds.
        var controller = rt.CreateObject("NumberLockController", root).Add(new NumberLockController
        {
            CorrectCount = [.. content.Code],
            HintTexts = [.. content.Hints],
            HintText = hintLabel,
            TapLight = lights,
            PhoneAnimation = animator,
            ClearPhoneBackground = unlocked,
            ClearParticle = particle,
            WinPanel = panel,
        });
        // Indexed by digit, not by position on the keypad. The layout contains each digit from 0
        // to 9, so the loop below fills all ten entries.
        controller.KeyButtons = new Button?[10];
        foreach (var (button, digit) in keys)
        {
            // Each pass of the loop has its own digit variable, so every listener keeps the number
            // of its own key.
            button.AddListener(() => controller.TapButton(digit));
            controller.KeyButtons[digit] = button;
        }

        next.AddListener(controller.PushClearNextButton);
        skip.AddListener(controller.PushSkipButton);
        return controller;
    }

    /// <summary>The phone's clock shows the player's time when the local clock is known.</summary>
    private static string ClockText(Runtime rt) =>
        rt.Services.Get<ILocalClock>()?.Now().ToString("H:mm", CultureInfo.InvariantCulture) ?? "10:24";

    /// <summary>
    /// Stacks the cards from the top and tries the larger body font first. If the stack is too
    /// tall, it is thrown away and built again with the smaller one. If that is still too tall, the
    /// smaller cards stay and the mask cuts off what hangs below the area. With no notices the
    /// first pass returns at once.
    /// </summary>
    private static void BuildNotices(Runtime rt, GameObject screen, List<LockNotice> notices)
    {
        var area = UiKit.Box(rt, "Notices", screen, Anchor.Top, V(0, 150), V(488, NoticeAreaHeight));
        area.AddComponent<Mask>();
        foreach (var fontSize in new[] { 22f, 19f })
        {
            // Clears the cards of the previous attempt; on the first pass there are none. The
            // array copy lets the loop go on while Destroy changes the list of children.
            foreach (var child in area.Children.ToArray())
            {
                child.Destroy();
            }

            var y = 0f;
            for (var i = 0; i < notices.Count; i++)
            {
                // A card's height is known only after its text is measured, so each card's top
                // comes from the heights before it plus a gap of 8.
                y += NoticeCard(rt, area, "Notice" + i, notices[i], y, fontSize) + 8;
            }

            // The gap after the last card does not count. Three cards of 86 give y = 282 and a
            // stack of 274, which is over 262 and leads to the second pass; at 82 each, y is 270
            // and the stack of 262 just fits.
            if (y - 8 <= NoticeAreaHeight)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Builds one card with its top at y and returns its final height, which the caller needs to
    /// place the next one. Only the body text uses fontSize; sender and time keep their sizes.
    /// </summary>
    private static float NoticeCard(Runtime rt, GameObject area, string name, LockNotice notice, float y, float fontSize)
    {
        // The height of 80 is provisional and is replaced once the body text has been measured.
        var card = UiKit.Box(rt, name, area, Anchor.Top, V(0, y), V(488, 80));
        UiKit.Paint(card, new Rgba(255, 255, 255, 218), 22);
        var badge = UiKit.Box(rt, "Badge", card, Anchor.TopLeft, V(14, 14), V(40, 40));
        var badgeImage = UiKit.Paint(badge, Palette.Success, 20);
        badgeImage.Shape = ImageShape.Circle;
        UiKit.TextFill(rt, "Initial", badge, Initial(notice.Sender), 22, Rgba.White, bold: true);
        var sender = UiKit.Box(rt, "Sender", card, Anchor.TopLeft, V(66, 10), V(330, 30));
        // Without wrapping, a long sender name stays on its line instead of running down into the
        // body text.
        UiKit.Text(sender, notice.Sender, 22, Palette.Text, valign: VerticalAlign.Middle, bold: true).Wrap = false;
        var when = UiKit.Box(rt, "When", card, Anchor.TopRight, V(-16, 10), V(80, 30));
        UiKit.Text(when, "今", 20, Palette.Muted, TextAlign.Right, VerticalAlign.Middle);
        var body = UiKit.Box(rt, "Text", card, Anchor.TopLeft, V(66, 42), V(406, 30));
        var label = UiKit.Text(body, notice.Text, fontSize, Palette.Text);
        // The width measured here must equal the body's width of 406, or the reserved height would
        // not match the lines as they are drawn.
        var height = label.PreferredHeightFor(406);
        body.Rect.SizeDelta = new Vector2(406, height);
        // 42 is the body's top offset and 14 the space below it, so a text 30 high makes a card of
        // 86.
        var cardHeight = 42 + height + 14;
        card.Rect.SizeDelta = new Vector2(488, cardHeight);
        return cardHeight;
    }

    /// <summary>
    /// Takes two chars when the name starts with a surrogate pair, such as an emoji, because half a
    /// pair is not a valid character. The name needs at least one char: the slice throws on an
    /// empty string.
    /// </summary>
    private static string Initial(string sender) => sender.Length > 1 && char.IsHighSurrogate(sender[0]) ? sender[..2] : sender[..1];

    /// <summary>
    /// Returns the inner fills, not the rings: the rings stay visible as empty dots, and switching
    /// a fill on marks a digit as entered. The array runs from left to right, in typing order.
    /// </summary>
    private static GameObject[] BuildDots(Runtime rt, GameObject screen)
    {
        var lights = new GameObject[4];
        for (var i = 0; i < lights.Length; i++)
        {
            // The offsets come out as -66, -22, 22 and 66, which centres the row. The 44 and -66
            // belong together and to the count of four.
            var ring = UiKit.Box(rt, "Dot" + i, screen, Anchor.Top, V(-66 + (i * 44), 466), V(22, 22));
            var ringImage = UiKit.Paint(ring, new Rgba(255, 255, 255, 80), 11);
            ringImage.Shape = ImageShape.Circle;
            var fill = UiKit.Fill(rt, "Lit", ring);
            var fillImage = UiKit.Paint(fill, Rgba.White, 11);
            fillImage.Shape = ImageShape.Circle;
            fill.SetActive(false);
            lights[i] = fill;
        }

        return lights;
    }

    /// <summary>
    /// Pairs each button with its digit, so that the caller can attach listeners once the
    /// controller exists.
    /// </summary>
    private static List<(Button Button, int Digit)> BuildKeypad(Runtime rt, GameObject screen)
    {
        var keys = new List<(Button, int)>();
        for (var row = 0; row < Keypad.GetLength(0); row++)
        {
            for (var col = 0; col < Keypad.GetLength(1); col++)
            {
                var digit = Keypad[row, col];
                if (digit < 0)
                {
                    // Skipping leaves the hole in place, because positions come from row and col
                    // and not from the number of keys made. That keeps 0 under the 8.
                    continue;
                }

                var text = digit.ToString(CultureInfo.InvariantCulture);
                // Column 1 is the centre line, so col - 1 gives offsets of -150, 0 and 150. Digit
                // 6, at row 1 and column 2, lands at (150, 592).
                var o = UiKit.Box(rt, "Key" + text, screen, Anchor.Top, V((col - 1) * KeyPitchX, KeypadTop + (row * KeyPitchY)), V(KeySize, KeySize));
                // Dark glass keys keep the white digits readable on every wallpaper.
                var img = UiKit.Paint(o, new Rgba(16, 22, 36, 120), KeySize / 2, catchesPointer: true);
                img.Shape = ImageShape.Circle;
                UiKit.TextFill(rt, "Label", o, text, 40, Rgba.White);
                keys.Add((o.AddComponent<Button>(), digit));
            }
        }

        return keys;
    }

    private static (GameObject Group, GameObject Alt, Label Hint, Button Skip) BuildBottom(Runtime rt, GameObject root)
    {
        var group = UiKit.Box(rt, "BottomGroup", root, Anchor.Bottom, V(0, -MainScreen.BannerSpace), V(720, 170));
        // Only a position marker: it stays inactive and holds the lower placement, 16 above the
        // bottom edge, that the manager can copy onto the group. It has the group's size because
        // the manager does not copy sizes.
        var alt = UiKit.Box(rt, "BottomGroupRs", root, Anchor.Bottom, V(0, -16), V(720, 170));
        alt.SetActive(false);

        var card = UiKit.Box(rt, "HintCard", group, Anchor.Top, V(0, 8), V(640, 96));
        UiKit.Paint(card, Palette.Card, 24);
        var tag = UiKit.Box(rt, "Tag", card, Anchor.Left, V(16, 0), V(74, 38));
        UiKit.Paint(tag, Palette.Secondary, 19);
        UiKit.TextFill(rt, "Label", tag, "ヒント", 19, Rgba.White, bold: true);
        var text = UiKit.Fill(rt, "HintText", card, 104, 6, 20, 6);
        // Starts empty; the controller receives this label together with the hint texts.
        var hint = UiKit.Text(text, "", 25, Palette.Text, valign: VerticalAlign.Middle);

        // A child of the group, like the hint card, so both move along when the manager
        // repositions the group.
        var skip = FramePanels.SkipButton(rt, group, Anchor.Bottom, V(0, -2), V(250, 58));
        return (group, alt, hint, skip);
    }
}
