/*
 * Drives drag and drop through a simulated pointer, first on canvas icons and then on world bodies
 * seen through a camera. Each test builds a scene, lays it out or runs it briefly, drags, and then
 * reads positions, occupants and the report lines kept by Recorder components. The canvas tests
 * share a small fixture that owns the runtime and the pointer, while the world test uses
 * WorldFixture.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.Physics;
using Henji.Engine.Testing;
using Henji.Engine.UI;

namespace Henji.Engine.Tests.World;

public sealed class DragTests
{
    /// <summary>
    /// Says no on both sides of a drag: on an icon it stops the drag from starting, on a target it
    /// turns the dropped icon away.
    /// </summary>
    private sealed class Refuse : Component, IDragFilter, IDropFilter
    {
        public bool CanDrag(Draggable draggable) => false;

        public bool CanAccept(DropTarget target, Draggable draggable) => false;
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Runtime = new Runtime();
            Player = new PointerPlayer(Runtime);
        }

        public Runtime Runtime { get; }

        public PointerPlayer Player { get; }

        /// <summary>
        /// Places a square by its centre in canvas units, so a test can work out hits from the
        /// centre and half the size.
        /// </summary>
        public GameObject Ui(string name, Vector2 centre, float size)
        {
            var o = Runtime.CreateObject(name);
            o.Rect.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), centre, new Vector2(size, size));
            return o;
        }

        /// <summary>
        /// Icons are 80 wide and places 120, so they reach 40 and 60 units from their centres.
        /// </summary>
        public Draggable Icon(string name, Vector2 centre) => Ui(name, centre, 80).AddComponent<Draggable>();

        public DropTarget Place(string name, Vector2 centre) => Ui(name, centre, 120).AddComponent<DropTarget>();

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void AnIconDroppedOnAPlaceSnapsOntoItAndBothHearIt()
    {
        using var f = new Fixture();
        var place = f.Place("place", new Vector2(500, 900));
        var placeLog = place.GameObject.AddComponent<Recorder>();
        var icon = f.Icon("icon", new Vector2(200, 300));
        var log = icon.GameObject.AddComponent<Recorder>();
        f.Runtime.LayoutIfDirty();

        // The release point is 30 and 20 units off the place's centre, inside its reach of 60, so
        // the exact centre checked below can only come from snapping.
        f.Player.Drag(icon.GameObject, new Vector2(470, 880));

        Assert.Equal(new Vector2(500, 900), PointerPlayer.CentreOf(icon.GameObject));
        Assert.Equal(["drag", "dropped on place"], log.Lines);
        // The touch ends before the drop is received, so a listener that clears its highlight on
        // untouch has done so by the time the icon arrives.
        Assert.Equal(["touch icon", "untouch icon", "received icon"], placeLog.Lines);
        Assert.Equal([icon], place.Occupants);
        Assert.Same(place, icon.PlacedOn);
    }

    /// <summary>
    /// Each name selects a branch in the test below: where the icon is released, and whether the
    /// place is refusing or already occupied.
    /// </summary>
    public static TheoryData<string> Misses => ["nowhere", "refused", "full"];

    [Theory]
    [MemberData(nameof(Misses))]
    public void AnIconThatFindsNoPlaceGoesBackHome(string why)
    {
        using var f = new Fixture();
        var place = f.Place("place", new Vector2(500, 900));
        var other = f.Icon("other", new Vector2(600, 300));
        var icon = f.Icon("icon", new Vector2(200, 300));
        var log = icon.GameObject.AddComponent<Recorder>();
        f.Runtime.LayoutIfDirty();
        var to = why == "nowhere" ? new Vector2(200, 1100) : new Vector2(500, 900);
        if (why == "refused")
        {
            place.GameObject.AddComponent<Refuse>();
        }
        else
        {
            // Fills the place with the other icon, which makes the later drop in the "full" case
            // fail. The "nowhere" case fills it too, but releases 300 units away from it.
            f.Player.Drag(other.GameObject, new Vector2(505, 905));
            Assert.Same(place, other.PlacedOn);
        }

        if (why == "refused")
        {
            other.GameObject.SetActive(false);
        }

        f.Player.Drag(icon.GameObject, to);

        // All three misses end alike: the icon is back at its starting centre, and the log holds
        // one "missed" after "drag".
        Assert.Equal(new Vector2(200, 300), PointerPlayer.CentreOf(icon.GameObject));
        Assert.Equal(["drag", "missed"], log.Lines);
        Assert.Null(icon.PlacedOn);
        Assert.DoesNotContain(icon, place.Occupants);
    }

    [Fact]
    public void ARefusedDragLeavesTheIconWhereItIs()
    {
        using var f = new Fixture();
        var icon = f.Icon("icon", new Vector2(200, 300));
        icon.GameObject.AddComponent<Refuse>();
        var log = icon.GameObject.AddComponent<Recorder>();
        f.Runtime.LayoutIfDirty();
        // Press, move and release are separate here so that IsDragging can be read while the
        // pointer is still down. A refused drag logs neither "drag" nor "missed".
        f.Player.Press(PointerPlayer.CentreOf(icon.GameObject));
        f.Player.MoveTo(new Vector2(400, 500));
        Assert.False(icon.IsDragging);
        f.Player.Release();
        Assert.Equal(new Vector2(200, 300), PointerPlayer.CentreOf(icon.GameObject));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ADragFollowsThePointerWithTheOffsetAndTakesAPlacedIconOff()
    {
        using var f = new Fixture();
        var place = f.Place("place", new Vector2(200, 300));
        var placeLog = place.GameObject.AddComponent<Recorder>();
        var icon = f.Icon("icon", new Vector2(200, 300));
        // Without the grab offset the icon's centre goes to the pointer plus Offset, wherever on
        // the icon it was pressed.
        icon.KeepGrabOffset = false;
        icon.Offset = new Vector2(0, -20);
        f.Runtime.LayoutIfDirty();
        // Sharing a centre with the place is not enough to be placed on it; this first drag makes
        // the icon an occupant.
        f.Player.Drag(icon.GameObject, new Vector2(210, 310));
        Assert.Same(place, icon.PlacedOn);

        f.Player.Press(new Vector2(190, 290));
        f.Player.MoveTo(new Vector2(300, 600));
        f.Player.MoveTo(new Vector2(320, 640));
        f.Runtime.LayoutIfDirty();
        // The pointer at (320, 640) plus the offset (0, -20) gives (320, 620); the press 10 units
        // off centre leaves no trace.
        Assert.Equal(new Vector2(320, 620), PointerPlayer.CentreOf(icon.GameObject));
        // The place is emptied while the icon is still held, before the release.
        Assert.Empty(place.Occupants);
        Assert.Contains("took off icon", placeLog.Lines);
        f.Player.Release();
    }

    [Fact]
    public void TheTopmostIconUnderThePointerIsTheOneDragged()
    {
        using var f = new Fixture();
        var below = f.Icon("below", new Vector2(300, 300));
        var above = f.Icon("above", new Vector2(320, 320));
        f.Runtime.LayoutIfDirty();
        // The point (310, 310) lies inside both icons, and the one created later is on top. This
        // drag ends over no target, so the icon returns home and both centres are unchanged.
        f.Player.Drag(new Vector2(310, 310), new Vector2(610, 910));
        Assert.Equal(new Vector2(300, 300), PointerPlayer.CentreOf(below.GameObject));
        Assert.Equal(new Vector2(320, 320), PointerPlayer.CentreOf(above.GameObject));
        above.ReturnHomeOnMiss = false;
        f.Player.Drag(new Vector2(310, 310), new Vector2(610, 910));
        // With the return home turned off, the icon stays where it was released. It was grabbed 10
        // units up and left of its centre, and that offset is kept: (610, 910) becomes (620, 920).
        Assert.Equal(new Vector2(620, 920), PointerPlayer.CentreOf(above.GameObject));
        Assert.Equal(new Vector2(300, 300), PointerPlayer.CentreOf(below.GameObject));
    }

    [Fact]
    public void AWorldObjectIsDraggedThroughTheCameraOntoAWorldTarget()
    {
        using var w = new WorldFixture();
        var slot = w.Box("slot", new Vector2(2, -2), new Vector2(1, 1), null, trigger: true, tag: "drop");
        slot.AddComponent<DropTarget>();
        var plug = w.Ball("plug", new Vector2(-2, 2), 0.3f, BodyKind.Kinematic, tag: "pin");
        plug.AddComponent<Draggable>();
        var log = slot.AddComponent<Recorder>();
        w.Run(0.05f);

        // The release point is inside the slot, which spans 1.5 to 2.5 across and -2.5 to -1.5 up,
        // but off its centre, so the position check proves the snap.
        w.Player.DragWorld(plug, new Vector2(2.2f, -1.8f));
        w.Run(0.1f);

        Assert.Equal(new Vector2(2, -2), plug.Transform.Position);
        // Trigger lines carry the tag "pin" and drag lines the object name "plug", though both
        // mean the same object.
        Assert.Contains("enter pin", log.Lines);
        Assert.Contains("received plug", log.Lines);
        Assert.Equal("stay pin", log.Lines[^1]);

        // A miss after a successful drop returns the plug to the slot, not to its first position
        // at (-2, 2).
        w.Player.DragWorld(plug, new Vector2(-3, -3));
        w.Run(0.1f);
        Assert.Equal(new Vector2(2, -2), plug.Transform.Position);
    }
}
