/*
 * Keeps callbacks and flags under exact, case-sensitive names. SetTrigger records the name, then
 * runs the callbacks registered through OnTrigger at once, in registration order. The booleans sit
 * in a separate table that triggers do not touch, and OnCloned gives a copied component fresh
 * callback and history collections.
 */
using Henji.Engine.Core;

namespace Henji.Engine.Anim;

/// <summary>Named triggers, switches and booleans that a screen's animations answer to.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, List<Action>> handlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly List<string> fired = [];

    /// <summary>Every trigger fired so far, in order (tests read it).</summary>
    public IReadOnlyList<string> Fired => fired;

    public void OnTrigger(string name, Action action)
    {
        if (!handlers.TryGetValue(name, out var list))
        {
            list = [];
            handlers[name] = list;
        }

        list.Add(action);
    }

    public void SetTrigger(string name)
    {
        fired.Add(name);
        if (handlers.TryGetValue(name, out var list))
        {
            // Looping over a snapshot lets a handler register another for the same trigger; the
            // newcomer first runs at the next firing.
            foreach (var a in list.ToArray())
            {
                a();
            }
        }
    }

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    protected override void OnCloned(Component original)
    {
        // A copy answers to its own handlers, not the template's.
        var fields = typeof(Animator).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        // Fields are matched by name, so renaming handlers or fired would silently leave a copy
        // sharing the template's collection.
        foreach (var f in fields)
        {
            if (f.Name.Contains("handlers", StringComparison.Ordinal))
            {
                f.SetValue(this, new Dictionary<string, List<Action>>(StringComparer.Ordinal));
            }
            else if (f.Name.Contains("fired", StringComparison.Ordinal))
            {
                f.SetValue(this, new List<string>());
            }
        }
    }
}
