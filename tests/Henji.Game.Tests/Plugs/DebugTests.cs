/*
 * Moves a kinematic plug through a still port and records which trigger callbacks each side
 * receives, for three combinations of trigger flags. A Probe on both objects collects the events
 * as text, and the test writes both strings and the physics step count to the test output.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.World;
using Xunit.Abstractions;

namespace Henji.Game.Tests.Plugs;

public sealed class DebugTests(ITestOutputHelper output)
{
    private sealed class Probe : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        /// <summary>
        /// Reads as a timeline: E and X carry the fixed step at which contact began or ended, and S
        /// stands for one stay callback.
        /// </summary>
        public string Hits = "";

        public void OnTriggerEnter(Collider2D other) => Hits += "E" + Runtime.FixedStepCount + " ";

        public void OnTriggerStay(Collider2D other) => Hits += "S";

        public void OnTriggerExit(Collider2D other) => Hits += "X" + Runtime.FixedStepCount + " ";
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ProbeTrigger(bool plugTrigger, bool portTrigger)
    {
        var rt = new Runtime();
        var view = WorldView.Create(rt, "World");
        rt.LayoutIfDirty();
        var port = view.CreateObject("Port", new Vector2(0, 2));
        port.Add(new BoxShape { Size = new Vector2(1, 1), IsTrigger = portTrigger });
        var probe = port.Add(new Probe());
        var plug = view.CreateObject("Plug", new Vector2(0, -2));
        plug.Add(new Body2D { Kind = BodyKind.Kinematic, UseGravity = false });
        plug.Add(new BoxShape { Size = new Vector2(0.5f, 0.8f), IsTrigger = plugTrigger });
        var probe2 = plug.Add(new Probe());
        // 100 moves of 0.05 take the plug from y -2 to y 3, through the port centred at y 2.
        for (var i = 0; i < 100; i++)
        {
            plug.Transform.Position += new Vector2(0, 0.05f);
            rt.Frame(0.01f);
        }

        output.WriteLine($"{plugTrigger} {portTrigger}: port {probe.Hits} plug {probe2.Hits} steps {view.Physics.StepCount}");
    }
}
