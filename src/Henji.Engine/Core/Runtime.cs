using System.Numerics;
using Henji.Engine.Draw;
using Henji.Engine.Input;
using Henji.Engine.Logging;
using Henji.Engine.Physics;
using Henji.Engine.Screens;
using Henji.Engine.Settings;
using Henji.Engine.Text;
using Henji.Engine.Time;
using Henji.Engine.UI;

namespace Henji.Engine.Core;

/// <summary>
/// One run of the game: the object tree, the clock, the scheduler, the screens, the settings and
/// the log. <see cref="Frame"/> advances it by one frame; the host draws the tree afterwards.
/// The work itself lives in the pieces this holds: <see cref="SceneGraph"/>, <see cref="ComponentLifecycle"/>,
/// <see cref="ComponentSteps"/>, <see cref="FixedStepLoop"/>, <see cref="LayoutPass"/>,
/// <see cref="DestroyQueue"/>, <see cref="ScreenLoader"/>, <see cref="ObjectSearch"/> and the pointer dispatcher.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly WakeUpTimes wakeUps = new();
    private readonly ComponentSteps steps;
    private readonly ComponentLifecycle lifecycle;
    private readonly FixedStepLoop fixedSteps;
    private readonly SceneGraph scene;
    private readonly DestroyQueue destroyer;
    private readonly ScreenLoader screenLoader;
    private readonly LayoutPass layout = new();
    private readonly DrawLayerList drawLayers = new();
    private readonly PointerDispatcher pointer;
    private long keepAwakeFrame = -1;
    private bool disposed;

    public Runtime(SettingsStore? settings = null, Log? log = null, ITextMeasurer? measurer = null)
    {
        Log = log ?? new Log();
        Settings = settings ?? new SettingsStore(new MemorySettingsBackend(), Log);
        TextMeasurer = measurer ?? new FixedTextMeasurer();
        Scheduler = new Scheduler(Clock);
        steps = new ComponentSteps(Log);
        lifecycle = new ComponentLifecycle(Log, Scheduler, steps);
        fixedSteps = new FixedStepLoop(Log, steps);
        scene = new SceneGraph(this, lifecycle);
        destroyer = new DestroyQueue(this, lifecycle, Scheduler);
        screenLoader = new ScreenLoader(this, scene, destroyer);
        pointer = new PointerDispatcher(this);
    }

    public static Vector2 DefaultCanvas { get; } = new(720, 1280);

    /// <summary>The physics step: every 0.02 s of game time, whatever the frame rate.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>At most this many physics steps run in one frame; time beyond them is dropped (a long stall does not replay seconds of physics at once).</summary>
    public int MaxFixedStepsPerFrame
    {
        get => fixedSteps.MaxFixedStepsPerFrame;
        set => fixedSteps.MaxFixedStepsPerFrame = value;
    }

    /// <summary>Fixed steps run so far.</summary>
    public long FixedStepCount => fixedSteps.FixedStepCount;

    public Vector2 CanvasSize { get; set; } = DefaultCanvas;

    public GameClock Clock { get; } = new();

    public Scheduler Scheduler { get; }

    public Log Log { get; }

    public SettingsStore Settings { get; }

    public ITextMeasurer TextMeasurer { get; set; }

    public ScreenList Screens { get; } = new();

    public ServiceRegistry Services { get; } = new();

    /// <summary>The live drop targets, in the order they were enabled.</summary>
    internal List<Drag.DropTarget> DropTargets { get; } = [];

    public InputState Input { get; private set; } = new();

    /// <summary>The name of the open screen ("" before the first one opens).</summary>
    public string ActiveScreenName => screenLoader.ActiveScreenName;

    public int ActiveScreenIndex => Screens.IndexOf(ActiveScreenName);

    public IReadOnlyList<GameObject> Roots => scene.Roots;

    /// <summary>What is drawn between the UI's root layers (the world), ordered by layer; see <see cref="IDrawLayer"/>.</summary>
    public IReadOnlyList<IDrawLayer> DrawLayers => drawLayers.Layers;

    /// <summary>Adds a draw layer after those of the same layer number; the host draws it from the next frame.</summary>
    public void AddDrawLayer(IDrawLayer layer)
    {
        drawLayers.Add(layer);
        MarkVisualDirty();
    }

    public void RemoveDrawLayer(IDrawLayer layer)
    {
        if (drawLayers.Remove(layer))
        {
            MarkVisualDirty();
        }
    }

    /// <summary>Grows whenever something visible changes; the host redraws when it moved.</summary>
    public long VisualVersion { get; private set; }

    /// <summary>Called with every text a label shows, so the host can add missing glyphs at once.</summary>
    public Action<string>? TextObserver { get; set; }

    /// <summary>True when nothing moves and nothing waits: the host may sleep until input comes.</summary>
    public bool IsIdle => Scheduler.IsIdle && wakeUps.Next(Clock.Time) == null && IsIdleApartFromTimers;

    /// <summary>
    /// True when nothing moves and no timed sequence or delayed call waits, while the screen may still have
    /// asked to be woken later (a reachability check, a countdown's next second): the screen waits for the player.
    /// </summary>
    public bool IsStill => Scheduler.IsIdle && IsIdleApartFromTimers;

    /// <summary>True when only timed sequences and delayed calls remain: the host may wait until the next is due.</summary>
    public bool IsIdleApartFromTimers => !screenLoader.IsScreenPending && keepAwakeFrame < Clock.FrameCount && !pointer.IsBusy && !lifecycle.HasPendingStarts && !fixedSteps.IsBusy;

    public GameObject CreateObject(string name, GameObject? parent = null) => scene.CreateObject(name, parent);

    internal GameObject CreateDetached(string name) => scene.CreateDetached(name);

    /// <summary>Copies a template under <paramref name="parent"/>; the copy is active unless told otherwise.</summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null, bool activate = true) =>
        scene.Instantiate(template, parent, activate);

    /// <summary>Marks an object as a template: it is kept inactive and only ever copied.</summary>
    public GameObject MakeTemplate(GameObject obj) => SceneGraph.MakeTemplate(obj);

    public void Destroy(GameObject obj) => destroyer.Destroy(obj);

    /// <summary>Opens a screen at the end of this frame; the old screen's objects go, persistent ones stay.</summary>
    public void LoadScreen(string name) => screenLoader.LoadScreen(name);

    public void LoadScreen(int index) => screenLoader.LoadScreen(index);

    public bool IsScreenPending => screenLoader.IsScreenPending;

    /// <summary>Opens a screen now, outside the frame loop (start-up and tests).</summary>
    public void OpenScreenNow(string name)
    {
        screenLoader.RequestUnchecked(name);
        screenLoader.ApplyScreenChange();
        LayoutIfDirty();
    }

    /// <summary>One frame: input, per-frame steps, timed sequences and delayed calls, layout, end of frame.</summary>
    public void Frame(float deltaTime, InputState? input = null)
    {
        Clock.Advance(deltaTime);
        Input = input ?? new InputState();
        lifecycle.RunStarts();
        LayoutIfDirty();
        pointer.Dispatch(Input);
        steps.RunUpdates();
        Scheduler.Tick();
        fixedSteps.RunFixedSteps(deltaTime);
        EndOfFrame();
    }

    internal void AddPhysics(PhysicsWorld world) => fixedSteps.AddPhysics(world);

    internal void RemovePhysics(PhysicsWorld world) => fixedSteps.RemovePhysics(world);

    /// <summary>Runs frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Advance(float seconds, float step = 1f / 60)
    {
        var target = Clock.Time + seconds - 1e-7;
        while (Clock.Time < target)
        {
            Frame((float)Math.Min(step, Math.Max(target - Clock.Time + 1e-7, 1e-6)));
        }
    }

    public bool IsPaused { get; private set; }

    /// <summary>The host reports the game going to the background and coming back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        lifecycle.NotifyPause(paused);
    }

    public void KeepAwake() => keepAwakeFrame = Clock.FrameCount + 1;

    /// <summary>
    /// A per-frame step that changes what is shown at a known time (a countdown's next second, a
    /// panel that shows when a load is done) asks for a frame then, so an idle host wakes for it.
    /// Timed sequences and delayed calls need not ask: the host wakes for them already.
    /// </summary>
    public void WakeAt(double gameTime) => wakeUps.Add(gameTime);

    /// <summary>Like <see cref="WakeAt"/>, <paramref name="seconds"/> from now.</summary>
    public void WakeIn(double seconds) => wakeUps.Add(Clock.Time + Math.Max(0, seconds));

    /// <summary>
    /// How long a host with nothing new to draw may sleep before its next frame, unless input comes
    /// first: a frame's length while something moves, until the next due step or wake-up while only
    /// those remain, and at most <paramref name="longest"/> seconds.
    /// </summary>
    public double IdleWaitSeconds(double longest)
    {
        longest = Math.Max(0.001, longest);
        if (!IsIdleApartFromTimers)
        {
            return Math.Min(1 / 60.0, longest);
        }

        return NextDue is { } due ? Math.Clamp(due - Clock.Time, 0.001, longest) : longest;
    }

    /// <summary>The game time at which the next frame is wanted: a timed step, a delayed call or a wake-up asked for; null for none.</summary>
    public double? NextDue
    {
        get
        {
            var scheduled = Scheduler.NextDue;
            var woken = wakeUps.Next(Clock.Time);
            return scheduled is { } s && woken is { } w ? Math.Min(s, w) : scheduled ?? woken;
        }
    }

    public void MarkLayoutDirty()
    {
        VisualVersion++;
        layout.MarkDirty();
    }

    public void MarkVisualDirty() => VisualVersion++;

    internal void NoteText(string text)
    {
        if (text.Length > 0)
        {
            TextObserver?.Invoke(text);
        }
    }

    /// <summary>Lays out <paramref name="obj"/> and its subtree now, from its ancestors' current rectangles.</summary>
    public void ForceLayout(GameObject obj) => layout.ForceLayout(obj, CanvasRect);

    /// <summary>How many full layout passes have run (a quiet screen runs none).</summary>
    public long LayoutPasses => layout.LayoutPasses;

    public RectF CanvasRect => new(0, 0, CanvasSize.X, CanvasSize.Y);

    public void LayoutIfDirty() => layout.LayoutIfDirty(scene.Roots, CanvasRect);

    /// <summary>
    /// Sends the held pointer to <paramref name="target"/> until the next release, wherever it goes
    /// (its <see cref="IPointerHeldHandler"/> and <see cref="IPointerUpHandler"/> components). A press
    /// on an object with a held handler captures it by itself.
    /// </summary>
    public void CapturePointer(GameObject target) => pointer.Capture(target);

    public void ReleasePointer() => pointer.Capture(null);

    /// <summary>The object that holds the pointer now, if any.</summary>
    public GameObject? PointerCapture => pointer.Captured;

    /// <summary>The topmost object under a canvas point that catches the pointer.</summary>
    public GameObject? HitTest(Vector2 point) => pointer.HitTest(point);

    /// <summary>Every object in drawing order, depth first, active ones only.</summary>
    public IEnumerable<GameObject> ActiveObjects() => ObjectSearch.ActiveObjects(scene.Roots);

    /// <summary>Depth-first search of active objects by name.</summary>
    public GameObject? Find(string name) => ObjectSearch.Find(scene.Roots, name);

    public GameObject? FindWithTag(string tag) => ObjectSearch.FindWithTag(scene.Roots, tag);

    public List<GameObject> FindAllWithTag(string tag) => ObjectSearch.FindAllWithTag(scene.Roots, tag);

    public T? FindComponent<T>() where T : class => ObjectSearch.FindComponent<T>(scene.Roots);

    public List<T> FindComponents<T>() where T : class => ObjectSearch.FindComponents<T>(scene.Roots);

    internal int RootIndexOf(GameObject obj) => scene.RootIndexOf(obj);

    internal void RemoveRoot(GameObject obj) => scene.RemoveRoot(obj);

    /// <summary>Roots stay ordered by layer; within a layer, by the order they came.</summary>
    internal void AddRoot(GameObject obj, int index) => scene.AddRoot(obj, index);

    internal void OnComponentAdded(Component c)
    {
        MarkVisualDirty();
        lifecycle.Register(c);
        if (c.GameObject.ActiveInHierarchy)
        {
            lifecycle.Wake(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // A drawable switched on or off changes the picture even when nothing else does.
        MarkVisualDirty();
        lifecycle.OnEnabledChanged(c);
    }

    internal void OnActiveChanged(GameObject obj, bool active) => lifecycle.OnActiveChanged(obj, active);

    private void EndOfFrame()
    {
        destroyer.FlushDestroyed();
        screenLoader.ApplyScreenChange();
        LayoutIfDirty();
        Settings.Flush(Clock.Time);
    }

    /// <summary>Destroys every object, persistent ones too, and writes the settings.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var root in scene.RootsToArray())
        {
            DestroyQueue.MarkPending(root);
            destroyer.DestroyNow(root);
        }

        Scheduler.Clear();
        Settings.Flush();
    }
}
