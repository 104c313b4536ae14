/*
 * Checks the order in which components awake, enable, start, disable and are destroyed, and what
 * copying, screen changes and the singleton rule do to objects and their links. Tests attach a
 * Probe, whose Events list records the steps, and compare that list at chosen points. Frames are
 * run by hand, so a test can look both before and after a step that waits for a frame, such as
 * start or a screen load. Solo adds a static field that two objects compete for.
 */
using Henji.Engine.Core;
using Henji.Engine.Screens;

namespace Henji.Engine.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void LifecycleRunsInOrderAndStartWaitsForTheFirstFrame()
    {
        using var rt = new Runtime();
        var p = rt.CreateObject("p").AddComponent<Probe>();
        // Awake and enable have already run inside AddComponent; start is still missing because no
        // frame has passed.
        Assert.Equal(["awake", "enable"], p.Events);
        rt.Frame(0.01f);
        p.GameObject.SetActive(false);
        p.GameObject.Destroy();
        rt.Frame(0.01f);
        Assert.Equal(["awake", "enable", "start", "disable", "destroy"], p.Events);
    }

    /// <summary>Shown and hidden again before its first frame, or hidden through that frame: it starts once, when it is first live on a frame.</summary>
    [Fact]
    public void AComponentShownAndHiddenBeforeItsFirstFrameStartsOnceWhenItIsShownOnAFrame()
    {
        using var rt = new Runtime();
        var early = rt.CreateObject("early").AddComponent<Probe>();
        early.GameObject.SetActive(false);
        early.GameObject.SetActive(true);
        var late = rt.CreateObject("late").AddComponent<Probe>();
        late.GameObject.SetActive(false);
        // On this frame early is live and starts, while late is hidden and must keep its start for
        // later.
        rt.Frame(0.01f);
        late.GameObject.SetActive(true);
        late.GameObject.SetActive(false);
        late.GameObject.SetActive(true);
        rt.Frame(0.01f);
        // The extra frame would add a second "start" to either list if starting were not
        // remembered.
        rt.Frame(0.01f);
        Assert.Equal(["awake", "enable", "disable", "enable", "start"], early.Events);
        Assert.Equal(["awake", "enable", "disable", "enable", "disable", "enable", "start"], late.Events);
    }

    [Fact]
    public void AHiddenObjectAwakesWhenFirstShown()
    {
        using var rt = new Runtime();
        var o = rt.CreateObject("o");
        o.SetActive(false);
        var p = o.AddComponent<Probe>();
        // Adding a component to a hidden object runs none of its steps; the first SetActive(true)
        // runs awake and then enable.
        Assert.Empty(p.Events);
        o.SetActive(true);
        Assert.Equal(["awake", "enable"], p.Events);
    }

    [Fact]
    public void ACopyKeepsFieldValuesAndPointsIntoItself()
    {
        using var rt = new Runtime();
        // Components added to a template stay asleep, which is why probe.Events is still empty at
        // the end, while the copy is active and has awoken.
        var template = rt.MakeTemplate(rt.CreateObject("T"));
        var child = rt.CreateObject("Child", template);
        var probe = template.AddComponent<Probe>();
        probe.Value = 7;
        probe.Label = "kept";
        // Link and OwnRect point inside the template, so the copy must point at its own child and
        // rectangle. The child's Link points outside the copied tree and must stay on the same
        // object.
        probe.Link = child;
        probe.OwnRect = template.Rect;
        var outside = rt.CreateObject("Outside");
        child.AddComponent<Probe>().Link = outside;

        var copy = rt.Instantiate(template);
        var cp = copy.Require<Probe>();
        Assert.True(copy.ActiveSelf);
        Assert.Equal(7, cp.Value);
        Assert.Equal("kept", cp.Label);
        Assert.Same(copy.Find("Child"), cp.Link);
        Assert.Same(copy.Rect, cp.OwnRect);
        Assert.Same(outside, copy.Find("Child")!.Require<Probe>().Link);
        Assert.Equal(["awake", "enable"], cp.Events);
        Assert.Empty(probe.Events);
    }

    /// <summary>A live object copied before its first frame: the copy starts on that frame as the original does.</summary>
    [Fact]
    public void ACopyOfAnObjectWaitingForItsFirstFrameStartsToo()
    {
        using var rt = new Runtime();
        var original = rt.CreateObject("Original").AddComponent<Probe>();
        var copy = rt.Instantiate(original.GameObject).Require<Probe>();
        rt.Frame(0.01f);
        Assert.Equal(["awake", "enable", "start"], original.Events);

        // The copy's list began as a copy of the original's ("awake", "enable"), then took its own steps.
        Assert.Equal(["awake", "enable", "start"], copy.Events.Skip(2));
    }

    [Fact]
    public void OpeningAScreenDestroysTheOldOneButKeepsPersistentObjects()
    {
        using var rt = new Runtime();
        // Filled in by screen A's builder when the screen opens, so the old probe can still be
        // read after its object is gone.
        Probe? first = null;
        rt.Screens.Add(new ScreenDefinition("A", r => first = r.CreateObject("a").AddComponent<Probe>()));
        rt.Screens.Add(new ScreenDefinition("B", r => r.CreateObject("b")));
        rt.OpenScreenNow("A");
        var keeper = rt.CreateObject("keeper");
        keeper.Persistent = true;

        // LoadScreen only queues the change: A is still active on the next line, and B replaces it
        // during the frame. OpenScreenNow, used above, needs no frame.
        rt.LoadScreen(1);
        Assert.Equal("A", rt.ActiveScreenName);
        rt.Frame(0.01f);
        Assert.Equal("B", rt.ActiveScreenName);
        Assert.Equal(1, rt.ActiveScreenIndex);
        Assert.Equal("destroy", first!.Events[^1]);
        Assert.NotNull(rt.Find("keeper"));
        Assert.NotNull(rt.Find("b"));
        Assert.Null(rt.Find("a"));

        // An unknown name leaves the current screen open, and the frame after it runs without
        // throwing.
        rt.LoadScreen("Nowhere");
        rt.Frame(0.01f);
        Assert.Equal("B", rt.ActiveScreenName);
    }

    private sealed class Solo : Component
    {
        /// <summary>
        /// Static, so it outlives a runtime and its screens; a claim therefore has to tell a living
        /// holder from a dead one.
        /// </summary>
        public static Solo? Instance;

        protected override void Awake() => Singleton.Claim(ref Instance, this);
    }

    [Fact]
    public void TheSingletonRuleKeepsTheFirstAndForgetsTheDead()
    {
        using var rt = new Runtime();
        rt.Screens.Add(new ScreenDefinition("S", r => r.CreateObject("solo").AddComponent<Solo>()));
        rt.OpenScreenNow("S");
        var first = Solo.Instance;
        // The first holder is alive, so this claim fails: the field keeps first, and the
        // newcomer's whole object is destroyed, not just its component.
        var second = rt.CreateObject("solo2").AddComponent<Solo>();
        rt.Frame(0.01f);
        Assert.Same(first, Solo.Instance);
        Assert.True(second.GameObject.IsDestroyed);

        // Reopening S destroys the first holder and builds another Solo. Its claim must succeed
        // although the field still held the dead one, or the new object would be destroyed as a
        // duplicate.
        rt.OpenScreenNow("S");
        Assert.NotSame(first, Solo.Instance);
        Assert.True(Solo.Instance!.IsAlive);
    }
}
