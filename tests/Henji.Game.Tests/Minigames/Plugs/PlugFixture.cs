using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Engine.World;
using Henji.Game.Minigames.Plugs;
using Henji.Game.Tests.Minigames;

namespace Henji.Game.Tests.Minigames.Plugs;

/// <summary>
/// A plug level screen opened headless from the shipped layouts, with a scripted player that
/// drags through the world's camera. Frames are 1/100 s; physics steps every 0.02 s.
/// </summary>
public sealed class PlugFixture : IDisposable
{
    /// <summary>How far the pointer moves in one frame of a scripted drag, in world units.</summary>
    public const float DragStep = 0.05f;

    public PlugFixture(int screen)
    {
        Screen = screen;
        Minigame = new MinigameFixture().Open(screen);
        Player = new PointerPlayer(Runtime);
    }

    public PlugFixture(int screen, string layout)
    {
        Screen = screen;
        Minigame = MinigameFixture.FromText(screen, layout).Open(screen);
        Player = new PointerPlayer(Runtime);
    }

    public int Screen { get; }

    public MinigameFixture Minigame { get; }

    public Runtime Runtime => Minigame.Runtime;

    public PointerPlayer Player { get; }

    public WorldView View => Runtime.FindComponent<WorldView>() ?? throw new InvalidOperationException("no world on screen");

    public IReadOnlyList<GameObject> Plugs => [.. Runtime.ActiveObjects().Where(o => o.GetComponent<Henji.Game.Minigames.Plugs.Cable.PlugMover>() != null)];

    public GameObject Plug(int index = 0) => Plugs[index];

    public List<T> All<T>() where T : class => Runtime.FindComponents<T>();

    /// <summary>The level's objects are named for what they are, followed by a number.</summary>
    public GameObject Named(string what, int index = 0) =>
        Runtime.ActiveObjects().Where(o => o.Name.StartsWith(what, StringComparison.Ordinal) && o.Name.Length > what.Length && o.Name[what.Length..].All(char.IsAsciiDigit)).ElementAt(index);

    public Vector2 At(GameObject o) => o.Transform.Position;

    /// <summary>Where a plug held over a port ends: half a unit below its centre, the pin in the socket.</summary>
    public static Vector2 Seat(GameObject port) => port.Transform.Position + new Vector2(0, -0.5f);

    /// <summary>
    /// Presses on the plug where it shows, moves the pointer through the world points in small
    /// steps (one frame each) and releases: what a player does with the mouse.
    /// </summary>
    public void Route(GameObject plug, params Vector2[] through)
    {
        var view = View;
        var pointer = Player.Reachable(plug);
        var world = view.CanvasToWorld(pointer);
        Player.Press(pointer);
        foreach (var goal in through)
        {
            // The plug keeps pace with the pointer, so the pointer goes where the plug should go.
            var target = world + (goal - At(plug));
            while (Vector2.Distance(world, target) > 1e-4f)
            {
                var step = target - world;
                world += step.Length() > DragStep ? Vector2.Normalize(step) * DragStep : step;
                Player.MoveTo(view.WorldToCanvas(world));
            }
        }

        Player.Release();
    }

    /// <summary>Lets game time pass with the pointer up.</summary>
    public void Wait(float seconds) => Player.Wait(seconds);

    public bool Cleared => Minigame.Done(Screen);

    public bool Shown(string name) => Minigame.IsShown(name);

    public void Dispose() => Minigame.Dispose();
}
