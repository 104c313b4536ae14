/*
 * Measures one fixed physics scene in two ways. Run needs no window: it times the scene while it
 * tumbles, after it has settled, and while a simulated pointer drags a plug. DrawFrame times the
 * drawing of the settled scene in a window the caller has opened. Both get the scene from Build
 * through a screen definition. The order inside Run matters, since each phase starts from the
 * state the last one left, and the pointer state and the current runtime are static fields shared
 * by the helpers.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.Input;
using Henji.Engine.Logging;
using Henji.Engine.Physics;
using Henji.Engine.Settings;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Desktop.Host;

/// <summary>
/// Measures the physics of a busy world: 200 bodies in a walled box and two 40-link cables with
/// plugs. Reports a frame holding one physics step while the bodies tumble and once they rest, the
/// bytes allocated per step, and the engine frame at rest and while a plug is dragged. Prints,
/// asserts nothing.
/// </summary>
public static class PhysicsBench
{
    public const string SceneName = "PhysicsBench";

    public static int Run(TextWriter output)
    {
        var log = new Log();
        using var runtime = new Runtime(new SettingsStore(new MemorySettingsBackend(), log), log);
        runtime.Screens.Add(new Henji.Engine.Screens.ScreenDefinition(SceneName, rt => Build(rt)));
        runtime.OpenScreenNow(SceneName);
        var view = runtime.FindComponent<WorldView>()!;
        runtime.Frame(0);

        // Taken first, while the bodies are still falling: 20 warm-up steps and 100 timed ones.
        // Each frame lasts exactly one fixed step, so the figure is per step.
        var tumbling = Measure(runtime, 100, Steps);
        // Twenty seconds of game time let the pile settle before the resting phases.
        runtime.Advance(20, Runtime.FixedStepSeconds);
        var resting = Measure(runtime, 500, Steps);
        // Despite its name, asleep holds the number of bodies still awake, so 0 means that the
        // whole pile sleeps. It is read before the drag, which could set things moving again.
        var asleep = CountAwake(view);
        var rests = view.Physics.IsAtRest;
        var restFrame = Measure(runtime, 600, Frames);

        var plug = runtime.Find("Plug0")!;
        // The plug's place is converted from world to canvas units, because pointer input is given
        // in canvas units.
        var at = view.WorldToCanvas(plug.Transform.Position);
        Press(runtime, at);
        var dragging = Measure(runtime, 600, frame => Drag(runtime, at, frame));
        Release(runtime, at);

        output.WriteLine(Line("physics step, 200 bodies and two 40-link cables, tumbling", tumbling, "step"));
        output.WriteLine(Line("physics step, the same scene at rest", resting, "step") + $" ({asleep} of the 200 bodies awake; the world {(rests ? "rests" : "still moves")})");
        output.WriteLine(Line("engine frame (60 Hz), physics scene at rest", restFrame, "frame"));
        output.WriteLine(Line("engine frame (60 Hz), a plug dragged on its cable", dragging, "frame"));
        return 0;
    }

    /// <summary>The drawn frame of the same scene at rest in the real window (commands and GL work), median of nine rounds.</summary>
    public static void DrawFrame(DesktopWindow window, TextWriter output)
    {
        var log = new Log();
        using var runtime = new Runtime(new SettingsStore(new MemorySettingsBackend(), log), log, window.Font);
        runtime.Screens.Add(new Henji.Engine.Screens.ScreenDefinition(SceneName, rt => Build(rt)));
        runtime.OpenScreenNow(SceneName);
        // The scene settles first, so the rounds draw a resting world.
        runtime.Advance(20, Runtime.FixedStepSeconds);
        var rounds = new List<(double Ms, double BuildMs, double Bytes)>();
        for (var r = 0; r < 10; r++)
        {
            var build = TimeSpan.Zero;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < 60; i++)
            {
                build += window.DrawOnce(runtime);
            }

            var elapsed = Stopwatch.GetElapsedTime(start);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first of the ten rounds is a warm-up and is dropped, which leaves nine and puts
            // the median at index 4.
            if (r > 0)
            {
                rounds.Add((elapsed.TotalMilliseconds / 60, build.TotalMilliseconds / 60, bytes / 60.0));
            }
        }

        rounds.Sort((a, b) => a.Ms.CompareTo(b.Ms));
        var median = rounds[rounds.Count / 2];
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "drawn frame, physics scene of 200 bodies and two cables: {0:F2} ms (draw commands {1:F3} ms, {2} commands), {3:F1} bytes allocated per frame",
            median.Ms,
            median.BuildMs,
            window.LastCommandCount,
            rounds.Max(x => x.Bytes)));
    }

    /// <summary>The measured scene: a box of 200 blocks and balls, two cables hanging from pegs with plugs, drawn shapes.</summary>
    public static WorldView Build(Runtime runtime)
    {
        var back = runtime.CreateObject("Back");
        back.Rect.Stretch();
        back.AddComponent<Image>().Color = new Rgba(0xEE, 0xF1, 0xF5);
        var view = WorldView.Create(runtime, "World", back, 16);
        Wall(view, new Vector2(0, -7.6f), new Vector2(9, 0.4f));
        Wall(view, new Vector2(-4.4f, -3), new Vector2(0.4f, 9.6f));
        Wall(view, new Vector2(4.4f, -3), new Vector2(0.4f, 9.6f));
        // The fixed seed gives the same fill colours on every run; nothing else draws from it.
        var random = new Random(11);
        for (var i = 0; i < 200; i++)
        {
            // Rows of 14, filled from the bottom, with integer division giving the row. Body 199
            // is in row 14, column 3, at (-2.04, 0.48). The spacing of 0.52 is wider than a box
            // (0.42) or a ball (0.44), so no two bodies overlap at the start.
            var o = view.CreateObject($"Body{i}", new Vector2(-3.6f + ((i % 14) * 0.52f), -6.8f + ((i / 14) * 0.52f)));
            o.Add(new Body2D());
            if (i % 3 == 0)
            {
                o.Add(new CircleShape { Radius = 0.22f });
            }
            else
            {
                o.Add(new BoxShape { Size = new Vector2(0.42f, 0.42f) });
            }

            o.Add(new ShapeView { Fill = Rgba.FromFloats((float)random.NextDouble(), 0.5f, 0.7f) });
        }

        for (var c = 0; c < 2; c++)
        {
            var peg = view.CreateObject($"Peg{c}", new Vector2(-2 + (c * 4), 7));
            // The peg is no pointer target, unlike the plug, which has to take the press.
            peg.Add(new CircleShape { Radius = 0.12f, PointerTarget = false });
            peg.Add(new ShapeView { Fill = new Rgba(0x44, 0x4C, 0x5C) });
            var plug = view.CreateObject($"Plug{c}", new Vector2(-2 + (c * 4), 3.5f));
            // The plug is kinematic, so it hangs where it is put until it is dragged, and
            // CountAwake leaves it out.
            plug.Add(new Body2D { Kind = BodyKind.Kinematic });
            plug.Add(new BoxShape { Size = new Vector2(0.4f, 0.6f) });
            plug.Add(new ShapeView { Fill = Rgba.White, Outline = new Rgba(0x55, 0x5D, 0x6C) });
            plug.Add(new Draggable { ReturnHomeOnMiss = false });
            var cable = view.CreateObject($"Cable{c}", peg.Transform.Position);
            // The cable's end sits 0.3 above the plug's centre, 3.8 below the peg, so a length of
            // 4 leaves 0.2 of slack. Forty segments make each one 0.1 long.
            cable.Add(new Rope { FixedEnd = peg, End = plug.Require<Body2D>(), EndOffset = new Vector2(0, 0.3f), Length = 4, Segments = 40 });
            cable.Add(new RopeLine());
        }

        return view;
    }

    /// <summary>
    /// One input state serves the whole run: Press sets the held flag, it stays set through the
    /// Drag frames, and Release clears it.
    /// </summary>
    private static readonly InputState Input = new();

    private static void Steps(int i) => PassiveFrame(Runtime.FixedStepSeconds);

    private static void Frames(int i) => PassiveFrame(1f / 60);

    /// <summary>
    /// Set by Measure before its first step, which lets Steps and Frames take only an index. They
    /// cannot be called before that.
    /// </summary>
    private static Runtime? current;

    private static void PassiveFrame(float dt) => current!.Frame(dt, Input);

    private static void Press(Runtime runtime, Vector2 at)
    {
        Input.Pointer = at;
        Input.PointerPressed = true;
        Input.PointerHeld = true;
        runtime.Frame(1f / 60, Input);
        Input.NextFrame();
    }

    /// <summary>
    /// Moves the pointer round an ellipse centred 40 units off the grab point in y, with radii of
    /// 120 and 80. At 0.05 radians a frame a full turn takes about 126 frames, so the plug keeps
    /// moving through the whole measurement.
    /// </summary>
    private static void Drag(Runtime runtime, Vector2 from, int frame)
    {
        var angle = frame * 0.05f;
        Input.Pointer = from + new Vector2(MathF.Cos(angle) * 120, 40 + (MathF.Sin(angle) * 80));
        runtime.Frame(1f / 60, Input);
        Input.NextFrame();
    }

    private static void Release(Runtime runtime, Vector2 at)
    {
        Input.Pointer = at;
        Input.PointerHeld = false;
        Input.PointerReleased = true;
        runtime.Frame(1f / 60, Input);
        Input.NextFrame();
    }

    /// <summary>
    /// Runs 20 untimed steps, then averages time and this thread's allocations over count steps.
    /// The index carries on from the warm-up, so the first timed step gets 20 and a drag continues
    /// without a jump.
    /// </summary>
    private static (double Ms, double Bytes) Measure(Runtime runtime, int count, Action<int> step)
    {
        current = runtime;
        for (var i = 0; i < 20; i++)
        {
            step(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            step(i + 20);
        }

        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (sw.Elapsed.TotalMilliseconds / count, (double)bytes / count);
    }

    /// <summary>
    /// Counts dynamic bodies only, which leaves out the two kinematic plugs.
    /// </summary>
    private static int CountAwake(WorldView view) => view.GameObject.GetComponentsInChildren<Body2D>().Count(b => b.IsAwake && b.Kind == BodyKind.Dynamic);

    private static string Line(string what, (double Ms, double Bytes) m, string per) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1:F3} ms, {2:F0} bytes allocated per {3}", what, m.Ms, m.Bytes, per);

    /// <summary>
    /// A wall gets a shape but no Body2D, and is no pointer target.
    /// </summary>
    private static void Wall(WorldView view, Vector2 at, Vector2 size)
    {
        var o = view.CreateObject("Wall", at);
        o.Add(new BoxShape { Size = size, PointerTarget = false });
        o.Add(new ShapeView { Fill = new Rgba(0x8A, 0x94, 0xA6) });
    }
}
