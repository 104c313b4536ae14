/*
 * Checks how pointer input reaches objects in the world: capture while pressed, hover reports for
 * a held pointer, and which object wins when several overlap. A simulated pointer presses, moves
 * and releases at world positions, and a logging component on each object writes down what it
 * receives. The tests then compare the order of those lines.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.UI;

namespace Henji.Engine.Tests.World;

public sealed class PointerWorldTests
{
    /// <summary>Writes down pointer reports: hover enter and exit, press, held moves, release, click.</summary>
    private sealed class PointerLog : Component, IPointerHoverHandler, IPointerDownHandler, IPointerUpHandler, IPointerHeldHandler, IPointerClickHandler
    {
        public List<string> Lines { get; } = [];

        public Vector2 Moved { get; private set; }

        public void OnPointerEnter(PointerEvent e) => Lines.Add(e.Held ? "held enter" : "enter");

        public void OnPointerExit(PointerEvent e) => Lines.Add("exit");

        public void OnPointerDown(PointerEvent e) => Lines.Add("down");

        public void OnPointerUp(PointerEvent e) => Lines.Add("up");

        /// <summary>
        /// Held moves are summed and kept out of Lines, so the expected lines don't depend on how
        /// many moves a drag is split into.
        /// </summary>
        public void OnPointerHeld(PointerEvent e) => Moved += e.Delta;

        public void OnPointerClick(PointerEvent e) => Lines.Add("click");
    }

    [Fact]
    public void APressedWorldObjectKeepsThePointerUntilReleaseWhereverItGoes()
    {
        using var w = new WorldFixture();
        var plug = w.Box("plug", Vector2.Zero, new Vector2(1, 1), BodyKind.Kinematic, tag: "pin");
        var log = plug.AddComponent<PointerLog>();
        w.Runtime.Frame(0.02f);

        w.Player.PressWorld(w.View, new Vector2(0.2f, 0.2f));
        // The press makes the object the capture target, and the release clears it again.
        Assert.Same(plug, w.Runtime.PointerCapture);
        w.Player.MoveToWorld(w.View, new Vector2(3, 3));
        w.Player.MoveToWorld(w.View, new Vector2(3, -3));
        w.Player.Release();

        // Only the end points count in the sum: from (0.2, 0.2) by way of (3, 3) to (3, -3) is
        // (2.8, -3.2) in world units. It is scaled to pixels, and y is flipped because the canvas
        // runs downwards.
        Assert.Equal(new Vector2(2.8f, -3.2f) * w.View.Camera.PixelsPerUnit * new Vector2(1, -1), log.Moved, new Vector2Comparer(0.01f));
        // The release far outside still reports "up" to the captured object, but no click.
        Assert.Equal(["held enter", "down", "exit", "up"], log.Lines);
        Assert.Null(w.Runtime.PointerCapture);
    }

    [Fact]
    public void AHeldPointerEnteringCellsReportsEachOneInTurn()
    {
        using var w = new WorldFixture();
        var logs = new List<PointerLog>();
        for (var i = 0; i < 4; i++)
        {
            // Cells are 0.9 wide and 1 apart, leaving gaps of 0.1 between them.
            var cell = w.Box($"cell{i}", new Vector2(i - 1.5f, 0), new Vector2(0.9f, 0.9f), null);
            logs.Add(cell.AddComponent<PointerLog>());
        }

        w.Player.DragWorld(w.View, new Vector2(-1.5f, 0), new Vector2(1.5f, 0), 24);

        // The first cell took the press, so it also gets the "up", although the pointer is then
        // over the last cell.
        Assert.Equal(["held enter", "down", "exit", "up"], logs[0].Lines);
        Assert.All(logs.Skip(1).SkipLast(1), l => Assert.Equal(["held enter", "exit"], l.Lines));
        // The pointer ends on the last cell, so no exit follows.
        Assert.Equal(["held enter"], logs[3].Lines);
    }

    [Fact]
    public void TheTopmostWorldObjectIsHitAndUiOverTheWorldCoversIt()
    {
        using var w = new WorldFixture();
        w.Box("back", Vector2.Zero, new Vector2(2, 2), null);
        var front = w.Box("front", new Vector2(0.5f, 0), new Vector2(1, 1), null);
        var backLog = w.View.GameObject.Find("back")!.AddComponent<PointerLog>();
        var frontLog = front.AddComponent<PointerLog>();
        // The first tap falls where both boxes overlap, the second where only the back one lies.
        // The single line in the back log shows that the first tap did not pass through.
        w.Player.TapWorld(w.View, new Vector2(0.6f, 0));
        w.Player.TapWorld(w.View, new Vector2(-0.6f, 0));
        Assert.Contains("click", frontLog.Lines);
        Assert.Single(backLog.Lines, "click");

        var panel = w.Runtime.CreateObject("panel");
        panel.Rect.Stretch(0, 0, 0, 640);
        panel.AddComponent<Image>();
        w.Runtime.LayoutIfDirty();
        // Tap refuses to press an object that something else covers, and names the cover in its
        // error.
        var error = Assert.Throws<InvalidOperationException>(() => w.Player.Tap(front));
        Assert.Contains("'panel' is on top", error.Message);

        // With the panel's layer below the view's, the same tap goes through; the check is that it
        // doesn't throw.
        panel.Layer = -1;
        w.View.GameObject.Layer = 0;
        w.Player.Tap(front);
    }
}
