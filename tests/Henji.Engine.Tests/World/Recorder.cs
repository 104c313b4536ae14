/*
 * Turns physics, rope and drag callbacks into short text lines that tests compare with expected
 * lists. Attached to an object, it implements the handler interfaces, and each callback goes
 * through one private method that stores the line together with the current step. Lines and Steps
 * therefore run in parallel: the same index means the same report.
 */
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.Physics;

namespace Henji.Engine.Tests.World;

/// <summary>Writes down every physics and drag report its object gets, as short lines.</summary>
internal sealed class Recorder : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler,
    ICollisionEnterHandler, ICollisionExitHandler, IRopeContactHandler, IDragListener, IDropTargetListener
{
    public List<string> Lines { get; } = [];

    /// <summary>The physics step of each line, for checks within one step.</summary>
    public List<long> Steps { get; } = [];

    /// <summary>
    /// Trigger and collision lines name the other object by its tag, while rope and drag lines use
    /// its name.
    /// </summary>
    public void OnTriggerEnter(Collider2D other) => Add($"enter {other.Tag}");

    /// <summary>
    /// Arrives once per step while the overlap lasts, so the count of these lines depends on the
    /// run time.
    /// </summary>
    public void OnTriggerStay(Collider2D other) => Add($"stay {other.Tag}");

    public void OnTriggerExit(Collider2D other) => Add($"exit {other.Tag}");

    public void OnCollisionEnter(Collision2D collision) => Add($"hit {collision.Other.Tag}");

    public void OnCollisionExit(Collision2D collision) => Add($"unhit {collision.Other.Tag}");

    public void OnRopeContactBegin(Rope other) => Add($"rope+ {other.Name}");

    public void OnRopeContactEnd(Rope other) => Add($"rope- {other.Name}");

    public void OnDragStarted(Draggable draggable) => Add("drag");

    public void OnDropped(Draggable draggable, DropTarget target) => Add($"dropped on {target.Name}");

    public void OnMissed(Draggable draggable) => Add("missed");

    public void OnTouchBegin(DropTarget target, Draggable draggable) => Add($"touch {draggable.Name}");

    public void OnTouchEnd(DropTarget target, Draggable draggable) => Add($"untouch {draggable.Name}");

    public void OnReceived(DropTarget target, Draggable draggable) => Add($"received {draggable.Name}");

    public void OnTakenOff(DropTarget target, Draggable draggable) => Add($"took off {draggable.Name}");

    /// <summary>The lines without repeats of the same line in a row ("stay" every step becomes one "stay").</summary>
    public List<string> Collapsed()
    {
        var list = new List<string>();
        foreach (var l in Lines)
        {
            // Only neighbours are compared, so a second "enter" after an "exit" is kept.
            if (list.Count == 0 || list[^1] != l)
            {
                list.Add(l);
            }
        }

        return list;
    }

    /// <summary>
    /// The single place that appends, which keeps the two lists equally long. A new handler must go
    /// through it too.
    /// </summary>
    private void Add(string line)
    {
        Lines.Add(line);
        Steps.Add(Runtime.FixedStepCount);
    }
}
