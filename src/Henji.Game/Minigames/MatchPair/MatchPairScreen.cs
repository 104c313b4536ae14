/*
 * Turns a MatchPairContent into a playable object tree. Build lays out the photo cards in layout
 * order, hands them with a hidden mark template to a MatchPairController, then wires the buttons
 * and returns the controller. After that the controller works by object names set here: a card's
 * name is its pair number, and "Picture", "img", "O" and "X" are looked up as children.
 */
using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;
using Henji.Game.Minigames.IconBoard;
using Henji.Game.Story;
using Henji.Game.Ui;

namespace Henji.Game.Minigames.MatchPair;

/// <summary>
/// Builds a match-pairs screen: the title bar with the skip button, fourteen photo cards in rows
/// of four (the last row centred), the mark template with its "img", "O" and "X" children and the
/// clear panel.
/// </summary>
public static class MatchPairScreen
{
    public const float Card = 160;
    /// <summary>
    /// Centre-to-centre distance, which leaves a gap of 12 between cards of 160.
    /// </summary>
    public const float Pitch = 172;
    public const float GridTop = 330;
    public const string Prompt = "同じ写真を2枚ずつ選ぼう";

    public static MatchPairController Build(Runtime rt, MatchPairContent content)
    {
        var root = UiKit.Fill(rt, "Minigame", null);
        UiKit.Paint(UiKit.Fill(rt, "Background", root), Rgba.Hex(0xF3EEE4));
        var skip = PuzzleHeader.Build(rt, root, content.Title, Prompt).Skip;

        var board = UiKit.Fill(rt, "Board", root);
        var photos = new List<GameObject>();
        // List position doubles as the button id, so photos must be added in layout order.
        for (var i = 0; i < content.Layout.Length; i++)
        {
            photos.Add(Photo(rt, board, i, content));
        }

        // Marks are instantiated under this object and placed relative to its rect, so its
        // position among its siblings decides what they cover.
        var controllerObject = UiKit.Fill(rt, "MatchPairController", root);
        var templates = rt.CreateObject("Templates", root);
        templates.SetActive(false);
        // The game clears when the found count, raised by two per pair, equals PhotoCount exactly,
        // so the layout needs an even length with every photo matched.
        var controller = controllerObject.Add(new MatchPairController
        {
            PhotoCount = content.Layout.Length,
            PhotoObjects = photos,
            PreviousSelection = Mark(rt, templates),
        });

        // The marks are drawn over the photos and under the clear panel.
        var (winPanel, next) = FramePanels.ClearPanel(rt, root);
        var frame = rt.CreateObject("MinigameManager", root).Add(new MinigameManager { WinPanel = winPanel });
        next.AddListener(frame.PushClearNextButton);
        skip.AddListener(frame.PushSkipButton);
        for (var i = 0; i < photos.Count; i++)
        {
            // Each listener needs its own copy: capturing i would give them all its final value,
            // photos.Count, which TapPhoto rejects.
            var id = i;
            photos[i].Require<Button>().AddListener(() => controller.TapPhoto(id));
        }

        return controller;
    }

    /// <summary>Where photo <paramref name="index"/> sits: rows of four, a shorter last row centred.</summary>
    public static Vector2 CardCentre(int index, int count)
    {
        var row = index / MatchPairContent.Columns;
        var inRow = Math.Min(MatchPairContent.Columns, count - (row * MatchPairContent.Columns));
        var column = index % MatchPairContent.Columns;
        // With 14 photos, index 12 is in row 3 with two cards: x = 360 - 0.5 * 172 = 274, y = 330
        // + 80 + 516 = 926.
        return new Vector2(360 + ((column - ((inRow - 1) / 2f)) * Pitch), GridTop + (Card / 2) + (row * Pitch));
    }

    private static GameObject Photo(Runtime rt, GameObject board, int index, MatchPairContent content)
    {
        var pair = content.Layout[index];
        var centre = CardCentre(index, content.Layout.Length);
        // The controller parses this name to compare photos, so it must stay the plain pair
        // number.
        var card = UiKit.Box(rt, pair.ToString(CultureInfo.InvariantCulture), board, V(0, 0), V(0.5f, 0.5f), centre, V(Card, Card));
        var frame = UiKit.Paint(card, Rgba.White, 14, catchesPointer: true);
        frame.Outline = Rgba.Hex(0xD8CFBF);
        card.AddComponent<Button>();
        var picture = UiKit.Fill(rt, "Picture", card, 7, 7, 7, 7);
        UiKit.Paint(picture, Rgba.White, 8, content.Picture(pair));
        return card;
    }

    private static GameObject Mark(Runtime rt, GameObject holder)
    {
        var mark = UiKit.Box(rt, "SelectingMark", holder, V(0, 0), V(0, 0), V(0, 0), V(Card, Card));
        var img = UiKit.Fill(rt, "img", mark, -6, -6, -6, -6);
        var ring = UiKit.Paint(img, new Rgba(255, 122, 69, 60), 18);
        ring.Outline = Palette.Accent;
        foreach (var name in new[] { "O", "X" })
        {
            var sign = UiKit.Fill(rt, name, mark, 18, 18, 18, 18);
            UiKit.Picture(sign, name == "O" ? "mark/o" : "mark/x");
            // Both signs start hidden; ShowMarks reveals one and hides "img" once the attempt is
            // judged.
            sign.SetActive(false);
        }

        return rt.MakeTemplate(mark);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
