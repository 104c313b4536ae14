/*
 * Checks the confetti that ConfettiKit attaches to a panel: showing the panel starts a burst of
 * two kinds of paper, Kami that fall and Kami3D that fly, and hiding it stops the burst. The
 * constructor builds one hidden panel for every test, and the tests show it and step the clock in
 * small frames. Pieces are found by component type, so the counts cover the whole runtime.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Game.Effects;

namespace Henji.Game.Tests.Effects;

public sealed class ConfettiTests : IDisposable
{
    private readonly Runtime rt = new();
    private readonly GameObject panel;
    private readonly GameObject layer;

    public ConfettiTests()
    {
        panel = rt.CreateObject("Panel");
        panel.Rect.Stretch();
        layer = ConfettiKit.Attach(rt, panel);
        // Hidden before the first frame, so that a test's SetActive(true) is the showing that
        // starts the burst.
        panel.SetActive(false);
        rt.Frame(0.01f);
    }

    public void Dispose() => rt.Dispose();

    private List<Kami> Falling => rt.FindComponents<Kami>();

    private List<Kami3D> Flying => rt.FindComponents<Kami3D>();

    [Fact]
    public void Each_showing_lets_go_of_fifty_pieces_of_each_kind()
    {
        // Pieces that stand still stay, so every one made can be counted.
        layer.GetComponent<ConfettiManager>()!.Kami!.GetComponent<Kami>()!.Enabled = false;
        panel.SetActive(true);
        rt.Advance(1.1f, 0.01f);

        Assert.Equal(50, Falling.Count);
        // The flying pieces need no freezing: they live three seconds and only 1.1 s have passed.
        Assert.Equal(50, Flying.Count);

        panel.SetActive(false);
        rt.Advance(1f, 0.01f);
        panel.SetActive(true);
        rt.Advance(1.1f, 0.01f);
        // The frozen fifty of the first showing are still there, plus fifty new ones. Flying
        // pieces are not counted again, because 3.2 s have passed and the first of them may be
        // gone.
        Assert.Equal(100, Falling.Count);
    }

    [Fact]
    public void Every_piece_has_one_of_the_seven_colours_and_its_scale()
    {
        panel.SetActive(true);
        rt.Advance(0.3f, 0.01f);

        // The piece made in the last frame has not started yet.
        foreach (var piece in Falling.Where(k => k.RandomY > 0).Cast<Component>().Concat(Flying.Where(k => k.RandomY > 0)))
        {
            Assert.Contains(piece.GameObject.GetComponent<PaperImage>()!.Color, ConfettiColors.All);
            Assert.Equal(new Vector2(1.2f, 1.2f), piece.GameObject.Rect.Scale);
        }
    }

    [Fact]
    public void Hiding_the_panel_stops_the_burst()
    {
        panel.SetActive(true);
        rt.Advance(0.2f, 0.01f);
        panel.SetActive(false);
        // Counted right after hiding. Pieces already falling may still leave the view, so the
        // count can drop but must not grow.
        var made = Falling.Count;
        rt.Advance(0.5f, 0.01f);

        Assert.True(Falling.Count <= made);
    }

    [Fact]
    public void Falling_pieces_start_at_the_top_at_whole_positions_and_go_only_below_the_view()
    {
        panel.SetActive(true);
        // The first piece is made inside SetActive, before any frame, so exactly one exists here.
        var first = Falling.Single();
        Assert.Equal(5, first.WorldPosition.Y, 3);
        Assert.Equal(MathF.Round(first.WorldPosition.X), first.WorldPosition.X, 3);
        Assert.InRange(first.WorldPosition.X, -4, 4);

        // The first frame lets the piece start and draw its random speeds; only then can the test
        // overwrite them.
        rt.Frame(0.001f);
        first.RandomX = 0;
        first.RandomY = 1;
        // The piece drops RandomY units a frame, whatever the frame time. From one unit above the
        // edge, the first frame lands on the edge and the second goes one below it, where the
        // piece is removed.
        first.WorldPosition = new Vector2(0, first.DestroyPosition.Y + 1);
        rt.Frame(0.001f);
        Assert.False(first.IsDestroyed); // exactly at the bottom edge stays this frame
        rt.Frame(0.001f);
        // Removal may still be pending when the frame ends, so either state counts.
        Assert.True(first.IsDestroyed || first.GameObject.DestroyPending);
    }

    [Fact]
    public void Flying_pieces_start_along_the_row_and_go_after_three_seconds_wherever_they_are()
    {
        panel.SetActive(true);
        var first = Flying.Single();
        Assert.Equal(ConfettiKit.RowHeight, first.LocalPosition.Y, 3);
        Assert.InRange(first.LocalPosition.X, -500, 499);

        first.RandomX = 0;
        first.RandomY = 0;
        // 2.9 s lies just under the three-second life and 3.1 s just over it, so the pair brackets
        // the limit.
        rt.Advance(2.9f, 0.01f);
        Assert.False(first.IsDestroyed);
        rt.Advance(0.2f, 0.01f);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void The_same_seed_gives_the_same_burst()
    {
        // Each call has its own runtime and shares nothing but the seed. The panel is active from
        // the start, so the burst needs no SetActive.
        static List<Vector2> Burst()
        {
            using var rt = new Runtime();
            var p = rt.CreateObject("P");
            ConfettiKit.Attach(rt, p, seed: 7);
            rt.Advance(0.5f, 0.01f);
            return rt.FindComponents<Kami>().Select(k => k.WorldPosition).ToList();
        }

        Assert.Equal(Burst(), Burst());
    }

    [Fact]
    public void The_pieces_are_drawn_over_the_panel()
    {
        panel.SetActive(true);
        rt.Advance(0.3f, 0.01f);
        var list = new Henji.Engine.Draw.DrawList();
        Henji.Engine.Draw.TreeDrawer.Draw(rt, list);

        var papers = 0;
        foreach (var c in list.Commands)
        {
            papers += c.Kind == Henji.Engine.Draw.DrawKind.FillPolygon ? 1 : 0;
        }

        // Fifty of each kind make 100 the most that can be drawn; the range is loose because the
        // burst is still under way at 0.3 s.
        Assert.InRange(papers, 20, 100);
    }
}
