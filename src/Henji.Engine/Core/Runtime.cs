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
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly List<GameObject> roots = [];
    /// <summary>Component types seen to have no per-frame (or per-step) behaviour of their own.</summary>
    private static readonly Dictionary<Type, BaseStep> WithoutSteps = [];
    private readonly List<Component> components = [];
    private readonly List<Component> updatables = [];
    private readonly List<Component> fixedUpdatables = [];
    private readonly List<PhysicsWorld> physicsWorlds = [];
    private double fixedAccumulator;
    private readonly List<Component> pendingStart = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly PointerDispatcher pointer;
    private readonly List<IDrawLayer> drawLayers = [];
    private long creationCounter;
    private string? pendingScreen;
    private bool layoutDirty = true;
    private bool inLayout;
    private long keepAwakeFrame = -1;
    private bool disposed;

    public Runtime(SettingsStore? settings = null, Log? log = null, ITextMeasurer? measurer = null)
    {
        Log = log ?? new Log();
        Settings = settings ?? new SettingsStore(new MemorySettingsBackend(), Log);
        TextMeasurer = measurer ?? new FixedTextMeasurer();
        Scheduler = new Scheduler(Clock);
        pointer = new PointerDispatcher(this);
    }

    public static Vector2 DefaultCanvas { get; } = new(720, 1280);

    /// <summary>The physics step: every 0.02 s of game time, whatever the frame rate.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>At most this many physics steps run in one frame; time beyond them is dropped (a long stall does not replay seconds of physics at once).</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 10;

    /// <summary>Fixed steps run so far.</summary>
    public long FixedStepCount { get; private set; }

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
    public string ActiveScreenName { get; private set; } = "";

    public int ActiveScreenIndex => Screens.IndexOf(ActiveScreenName);

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>What is drawn between the UI's root layers (the world), ordered by layer; see <see cref="IDrawLayer"/>.</summary>
    public IReadOnlyList<IDrawLayer> DrawLayers => drawLayers;

    /// <summary>Adds a draw layer after those of the same layer number; the host draws it from the next frame.</summary>
    public void AddDrawLayer(IDrawLayer layer)
    {
        var at = drawLayers.Count;
        while (at > 0 && drawLayers[at - 1].Layer > layer.Layer)
        {
            at--;
        }

        drawLayers.Insert(at, layer);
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
    public bool IsIdle => Scheduler.IsIdle && IsIdleApartFromTimers;

    /// <summary>True when only timed sequences and delayed calls remain: the host may wait until the next is due.</summary>
    public bool IsIdleApartFromTimers => pendingScreen == null && keepAwakeFrame < Clock.FrameCount && !pointer.IsBusy && pendingStart.Count == 0 && !PhysicsBusy;

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name);
        if (parent != null)
        {
            parent.AddChildSilently(obj);
        }
        else
        {
            AddRoot(obj, -1);
        }

        MarkLayoutDirty();
        return obj;
    }

    internal GameObject CreateDetached(string name) => new(this, name);

    /// <summary>Copies a template under <paramref name="parent"/>; the copy is active unless told otherwise.</summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null, bool activate = true)
    {
        var created = new List<Component>();
        var copy = TemplateCloner.Clone(this, template, created);
        copy.IsTemplate = false;
        if (activate)
        {
            copy.SetActiveSilently(true);
        }

        if (parent != null)
        {
            parent.AddChildSilently(copy);
        }
        else
        {
            AddRoot(copy, -1);
        }

        foreach (var c in created)
        {
            Register(c);
        }

        foreach (var c in created)
        {
            if (c.GameObject.ActiveInHierarchy)
            {
                Wake(c);
            }
        }

        MarkLayoutDirty();
        return copy;
    }

    /// <summary>Marks an object as a template: it is kept inactive and only ever copied.</summary>
    public GameObject MakeTemplate(GameObject obj)
    {
        obj.SetActive(false);
        obj.IsTemplate = true;
        return obj;
    }

    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyPending)
        {
            return;
        }

        MarkPending(obj);
        destroyQueue.Add(obj);
    }

    /// <summary>Opens a screen at the end of this frame; the old screen's objects go, persistent ones stay.</summary>
    public void LoadScreen(string name)
    {
        if (Screens.Find(name) == null)
        {
            Log.Error($"screen '{name}' is not in the screen list");
            return;
        }

        pendingScreen = name;
    }

    public void LoadScreen(int index)
    {
        var screen = Screens.At(index);
        if (screen == null)
        {
            Log.Error($"there is no screen at position {index}");
            return;
        }

        pendingScreen = screen.Name;
    }

    public bool IsScreenPending => pendingScreen != null;

    /// <summary>Opens a screen now, outside the frame loop (start-up and tests).</summary>
    public void OpenScreenNow(string name)
    {
        pendingScreen = name;
        ApplyScreenChange();
        LayoutIfDirty();
    }

    /// <summary>One frame: input, per-frame steps, timed sequences and delayed calls, layout, end of frame.</summary>
    public void Frame(float deltaTime, InputState? input = null)
    {
        Clock.Advance(deltaTime);
        Input = input ?? new InputState();
        RunStarts();
        LayoutIfDirty();
        pointer.Dispatch(Input);

        var count = updatables.Count;
        var withoutUpdate = false;
        for (var i = 0; i < count; i++)
        {
            var c = updatables[i];
            if (c.Started && c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                try
                {
                    c.RunUpdate();
                }
                catch (Exception e)
                {
                    Log.Error($"{c.GetType().Name}.Update on '{c.GameObject.Name}' failed: {e}");
                }

                withoutUpdate |= (c.RanBaseStep & BaseStep.Update) != 0;
            }
        }

        if (withoutUpdate)
        {
            Forget(updatables, BaseStep.Update);
        }

        Scheduler.Tick();
        RunFixedSteps(deltaTime);
        EndOfFrame();
    }

    /// <summary>True while a body moves or a component has a per-step behaviour.</summary>
    private bool PhysicsBusy
    {
        get
        {
            for (var i = 0; i < physicsWorlds.Count; i++)
            {
                if (!physicsWorlds[i].IsAtRest)
                {
                    return true;
                }
            }

            for (var i = 0; i < fixedUpdatables.Count; i++)
            {
                if (fixedUpdatables[i].IsActiveAndEnabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal void AddPhysics(PhysicsWorld world)
    {
        if (!physicsWorlds.Contains(world))
        {
            physicsWorlds.Add(world);
        }
    }

    internal void RemovePhysics(PhysicsWorld world) => physicsWorlds.Remove(world);

    /// <summary>Whole fixed steps for the game time that has built up: several in a slow frame, none in a fast one.</summary>
    private void RunFixedSteps(float deltaTime)
    {
        if (physicsWorlds.Count == 0 && fixedUpdatables.Count == 0)
        {
            fixedAccumulator = 0;
            return;
        }

        fixedAccumulator += deltaTime;
        var steps = 0;
        while (fixedAccumulator >= FixedStepSeconds - 1e-6)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0;
                break;
            }

            fixedAccumulator -= FixedStepSeconds;
            steps++;
            FixedStep();
        }
    }

    private void FixedStep()
    {
        FixedStepCount++;
        var count = fixedUpdatables.Count;
        var withoutStep = false;
        for (var i = 0; i < count; i++)
        {
            var c = fixedUpdatables[i];
            if (c.Started && c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            {
                try
                {
                    c.RunFixedUpdate();
                }
                catch (Exception e)
                {
                    Log.Error($"{c.GetType().Name}.FixedUpdate on '{c.GameObject.Name}' failed: {e}");
                }

                withoutStep |= (c.RanBaseStep & BaseStep.Fixed) != 0;
            }
        }

        if (withoutStep)
        {
            Forget(fixedUpdatables, BaseStep.Fixed);
        }

        for (var i = 0; i < physicsWorlds.Count; i++)
        {
            try
            {
                physicsWorlds[i].Step(FixedStepSeconds);
            }
            catch (Exception e)
            {
                Log.Error($"the physics step of '{physicsWorlds[i].View.Name}' failed: {e}");
            }
        }
    }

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
        foreach (var c in components.ToArray())
        {
            if (c is IApplicationPauseHandler handler && !c.IsDestroyed && c.Awoken)
            {
                Safely(c, "OnApplicationPause", () => handler.OnApplicationPause(paused));
            }
        }
    }

    public void KeepAwake() => keepAwakeFrame = Clock.FrameCount + 1;

    public void MarkLayoutDirty()
    {
        VisualVersion++;
        if (!inLayout)
        {
            layoutDirty = true;
        }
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
    public void ForceLayout(GameObject obj)
    {
        var chain = new List<GameObject>();
        for (var o = obj; o != null; o = o.Parent)
        {
            chain.Add(o);
        }

        inLayout = true;
        try
        {
            var rect = CanvasRect;
            for (var i = chain.Count - 1; i >= 1; i--)
            {
                chain[i].Rect.Resolve(rect);
                rect = chain[i].Rect.Rect;
            }

            LayoutTree(obj, rect);

            // The ancestors' bounds only grow here, and their rows count as unordered, until the next full pass.
            for (var i = 1; i < chain.Count; i++)
            {
                chain[i].Rect.Bounds = Union(chain[i].Rect.Bounds, Union(chain[i].Rect.Rect, chain[i - 1].Rect.Bounds));
                chain[i].Rect.ChildrenStacked = false;
            }
        }
        finally
        {
            inLayout = false;
        }
    }

    /// <summary>How many full layout passes have run (a quiet screen runs none).</summary>
    public long LayoutPasses { get; private set; }

    public RectF CanvasRect => new(0, 0, CanvasSize.X, CanvasSize.Y);

    public void LayoutIfDirty()
    {
        if (!layoutDirty)
        {
            return;
        }

        layoutDirty = false;
        LayoutPasses++;
        inLayout = true;
        try
        {
            var canvas = CanvasRect;
            for (var i = 0; i < roots.Count; i++)
            {
                LayoutTree(roots[i], canvas);
            }
        }
        finally
        {
            inLayout = false;
        }
    }

    private static void LayoutTree(GameObject obj, RectF parentRect)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        obj.Rect.Resolve(parentRect);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group && group.Enabled && !group.IsDestroyed)
            {
                group.Arrange(obj);
            }
        }

        var rect = obj.Rect.Rect;
        var bounds = rect;
        var stacked = true;
        var previous = default(RectF);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            LayoutTree(child, rect);
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                var b = child.Rect.Bounds;
                bounds = Union(bounds, b);
                stacked &= i == 0 || (b.Y >= previous.Y && b.Bottom >= previous.Bottom);
                previous = b;
            }
            else
            {
                stacked = false;
            }
        }

        obj.Rect.Bounds = bounds;
        obj.Rect.ChildrenStacked = stacked;
    }

    private static RectF Union(RectF a, RectF b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new RectF(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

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
    public IEnumerable<GameObject> ActiveObjects()
    {
        var stack = new Stack<GameObject>();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            stack.Push(roots[i]);
        }

        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (!o.ActiveSelf || o.IsDestroyed)
            {
                continue;
            }

            yield return o;
            for (var i = o.Children.Count - 1; i >= 0; i--)
            {
                stack.Push(o.Children[i]);
            }
        }
    }

    /// <summary>Depth-first search of active objects by name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in ActiveObjects())
        {
            if (o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in ActiveObjects())
        {
            if (o.Tag == tag)
            {
                return o;
            }
        }

        return null;
    }

    public List<GameObject> FindAllWithTag(string tag) => ActiveObjects().Where(o => o.Tag == tag).ToList();

    public T? FindComponent<T>() where T : class
    {
        foreach (var o in ActiveObjects())
        {
            var c = o.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    public List<T> FindComponents<T>() where T : class =>
        ActiveObjects().Select(o => o.GetComponent<T>()).Where(c => c != null).Select(c => c!).ToList();

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    /// <summary>Roots stay ordered by layer; within a layer, by the order they came.</summary>
    internal void AddRoot(GameObject obj, int index)
    {
        var end = roots.Count;
        while (end > 0 && roots[end - 1].Layer > obj.Layer)
        {
            end--;
        }

        var startOfLayer = end;
        while (startOfLayer > 0 && roots[startOfLayer - 1].Layer == obj.Layer)
        {
            startOfLayer--;
        }

        var at = index < 0 ? end : Math.Clamp(startOfLayer + index, startOfLayer, end);
        roots.Insert(at, obj);
    }

    internal void OnComponentAdded(Component c)
    {
        MarkVisualDirty();
        Register(c);
        if (c.GameObject.ActiveInHierarchy)
        {
            Wake(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // A drawable switched on or off changes the picture even when nothing else does.
        MarkVisualDirty();
        if (!c.Awoken || c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    internal void OnActiveChanged(GameObject obj, bool active)
    {
        var list = new List<Component>(obj.Components);
        foreach (var child in obj.Children)
        {
            Collect(child, list);
        }

        foreach (var c in list)
        {
            if (active)
            {
                Wake(c);
            }
            else
            {
                Disable(c);
                Scheduler.StopAll(c);
            }
        }
    }

    /// <summary>Only the part of the tree whose visibility really changed: hidden children stay as they are.</summary>
    private static void Collect(GameObject obj, List<Component> list)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        list.AddRange(obj.Components);
        foreach (var child in obj.Children)
        {
            Collect(child, list);
        }
    }

    private void Register(Component c)
    {
        c.CreationOrder = creationCounter++;
        components.Add(c);
        BaseStep known;
        lock (WithoutSteps)
        {
            WithoutSteps.TryGetValue(c.GetType(), out known);
        }

        // Every component is visited until its base step shows it has none of its own.
        if ((known & BaseStep.Update) == 0)
        {
            updatables.Add(c);
        }

        if ((known & BaseStep.Fixed) == 0)
        {
            fixedUpdatables.Add(c);
        }
    }

    /// <summary>Drops the components whose base step ran, and remembers their types for later ones.</summary>
    private static void Forget(List<Component> list, BaseStep step)
    {
        lock (WithoutSteps)
        {
            foreach (var c in list)
            {
                if ((c.RanBaseStep & step) != 0)
                {
                    var type = c.GetType();
                    WithoutSteps[type] = WithoutSteps.GetValueOrDefault(type) | step;
                }
            }
        }

        list.RemoveAll(c => (c.RanBaseStep & step) != 0);
    }

    private void Wake(Component c)
    {
        if (c.IsDestroyed || c.GameObject.IsTemplate)
        {
            return;
        }

        if (!c.Awoken)
        {
            c.Awoken = true;
            Safely(c, "Awake", c.RunAwake);
            if (c.IsDestroyed || c.GameObject.DestroyPending)
            {
                return;
            }
        }

        if (c.Enabled)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = true;
        Safely(c, "OnEnable", c.RunOnEnable);
        if (!c.Started && !c.StartPending)
        {
            c.StartPending = true;
            pendingStart.Add(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled)
        {
            return;
        }

        c.EnabledCalled = false;
        Safely(c, "OnDisable", c.RunOnDisable);
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            c.StartPending = false;
        }

        foreach (var c in batch)
        {
            if (c.Started || c.IsDestroyed)
            {
                continue;
            }

            if (!c.Enabled || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            c.Started = true;
            Safely(c, "Start", c.RunStart);
        }
    }

    private void MarkPending(GameObject obj)
    {
        obj.DestroyPending = true;
        foreach (var child in obj.Children)
        {
            MarkPending(child);
        }
    }

    private void EndOfFrame()
    {
        FlushDestroyed();
        ApplyScreenChange();
        LayoutIfDirty();
        Settings.Flush(Clock.Time);
    }

    private void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var all = new List<GameObject>();
        CollectTree(obj, all);
        foreach (var o in all)
        {
            foreach (var c in o.Components)
            {
                if (c.Awoken && !c.IsDestroyed)
                {
                    Disable(c);
                }
            }
        }

        foreach (var o in all)
        {
            foreach (var c in o.Components)
            {
                if (c.IsDestroyed)
                {
                    continue;
                }

                Scheduler.Forget(c);
                if (c.Awoken)
                {
                    Safely(c, "OnDestroy", c.RunOnDestroy);
                }

                c.IsDestroyed = true;
            }

            o.IsDestroyed = true;
        }

        obj.DetachForDestroy();
        components.RemoveAll(static c => c.IsDestroyed);
        updatables.RemoveAll(static c => c.IsDestroyed);
        fixedUpdatables.RemoveAll(static c => c.IsDestroyed);
        pendingStart.RemoveAll(static c =>
        {
            if (c.IsDestroyed)
            {
                c.StartPending = false;
            }

            return c.IsDestroyed;
        });
        MarkLayoutDirty();
    }

    private static void CollectTree(GameObject obj, List<GameObject> list)
    {
        list.Add(obj);
        foreach (var child in obj.Children)
        {
            CollectTree(child, list);
        }
    }

    private void ApplyScreenChange()
    {
        if (pendingScreen == null)
        {
            return;
        }

        var name = pendingScreen;
        pendingScreen = null;
        var screen = Screens.Find(name);
        if (screen == null)
        {
            Log.Error($"screen '{name}' is not in the screen list");
            return;
        }

        foreach (var root in roots.ToArray())
        {
            if (!root.Persistent)
            {
                MarkPending(root);
                DestroyNow(root);
            }
        }

        ActiveScreenName = name;
        Log.Debug($"screen '{name}' opened");
        try
        {
            screen.Build(this);
        }
        catch (Exception e)
        {
            Log.Error($"screen '{name}' could not be built: {e}");
        }

        FlushDestroyed();
        MarkLayoutDirty();
    }

    private void Safely(Component c, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{step} on '{c.GameObject.Name}' failed: {e}");
        }
    }

    /// <summary>Destroys every object, persistent ones too, and writes the settings.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var root in roots.ToArray())
        {
            MarkPending(root);
            DestroyNow(root);
        }

        Scheduler.Clear();
        Settings.Flush();
    }
}
