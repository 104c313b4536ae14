/*
 * Records lifecycle callbacks as plain words and other notes as "what@time", so tests can compare
 * whole sequences of events. Label, Value, Link and OwnRect give the copying test something to
 * carry over.
 */
using System.Collections;
using Henji.Engine.Core;
using Henji.Engine.Time;

namespace Henji.Engine.Tests;

/// <summary>A component that writes down what happens to it, with the game time.</summary>
public sealed class Probe : Component
{
    public List<string> Events { get; } = [];

    public string Label { get; set; } = "";

    public int Value;

    public GameObject? Link;

    public Henji.Engine.UI.RectTransform? OwnRect;

    public Action<Probe>? OnAwake { get; set; }

    protected override void Awake()
    {
        Events.Add("awake");
        // Runs after "awake" is recorded, so whatever the hook notes comes later in the list.
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Events.Add("enable");

    protected override void OnDisable() => Events.Add("disable");

    protected override void Start() => Events.Add("start");

    protected override void OnDestroy() => Events.Add("destroy");

    public void Note(string what) => Events.Add($"{what}@{Runtime.Clock.Time:0.00}");

    public IEnumerator Steps(params float[] waits)
    {
        foreach (var w in waits)
        {
            yield return Wait.For(w);
            Note("step");
        }
    }
}
