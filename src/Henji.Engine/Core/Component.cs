using System.Diagnostics.CodeAnalysis;
using System.Collections;
using Henji.Engine.Logging;
using Henji.Engine.Time;

namespace Henji.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The runtime calls the lifecycle steps:
/// Awake when the object is first active, OnEnable / OnDisable as it shows and hides,
/// Start before its first frame, Update every frame, OnDestroy when it goes.
/// </summary>
// Template copies read and write every field of a component; this keeps them in a trimmed,
// ahead-of-time compiled build, for every component type there is.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");

    public Runtime Runtime => GameObject.Runtime;

    public Log Log => GameObject.Runtime.Log;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    protected bool IsBound => gameObject != null;

    /// <summary>Tells the host that something visible changed (nothing, before the component is attached).</summary>
    protected void Changed()
    {
        if (gameObject != null)
        {
            gameObject.Runtime.MarkVisualDirty();
        }
    }

    /// <summary>Tells the runtime that sizes may have changed and the layout must run again.</summary>
    protected void LayoutChanged()
    {
        if (gameObject != null)
        {
            gameObject.Runtime.MarkLayoutDirty();
        }
    }

    /// <summary>Alive means attached and not destroyed; a controller destroyed with an earlier screen is not.</summary>
    public bool IsAlive => gameObject != null && !IsDestroyed && !gameObject.IsDestroyed && !gameObject.DestroyPending;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    /// <summary>Waiting in the runtime's list of components to start (so joining it costs no search).</summary>
    internal bool StartPending { get; set; }

    internal long CreationOrder { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (gameObject != null)
            {
                Runtime.OnComponentEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && gameObject != null && gameObject.ActiveInHierarchy && !IsDestroyed;

    internal void Bind(GameObject owner) => gameObject = owner;

    protected virtual void Awake()
    {
    }

    internal void RunAwake() => Awake();

    protected virtual void OnEnable()
    {
    }

    internal void RunOnEnable() => OnEnable();

    protected virtual void OnDisable()
    {
    }

    internal void RunOnDisable() => OnDisable();

    protected virtual void Start()
    {
    }

    internal void RunStart() => Start();

    /// <summary>
    /// The per-frame step. A component without one is found by this base step running once: the
    /// runtime then stops visiting components of its type (an override must not call the base).
    /// </summary>
    protected virtual void Update() => RanBaseStep |= BaseStep.Update;

    internal void RunUpdate() => Update();

    /// <summary>Runs once per fixed physics step (every <see cref="Runtime.FixedStepSeconds"/> of game time), before the bodies move.</summary>
    protected virtual void FixedUpdate() => RanBaseStep |= BaseStep.Fixed;

    /// <summary>Which of the base steps (no behaviour of its own) this component has run.</summary>
    internal BaseStep RanBaseStep { get; private set; }

    internal void RunFixedUpdate() => FixedUpdate();

    protected virtual void OnDestroy()
    {
    }

    internal void RunOnDestroy() => OnDestroy();

    /// <summary>Runs the routine's first step now; later steps resume as their waits run out.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Scheduler.Start(this, routine);

    /// <summary>Stops every timed sequence of this component. Delayed calls are left alone.</summary>
    public void StopAllCoroutines() => Runtime.Scheduler.StopAll(this);

    public void StopCoroutine(Routine routine) => routine.Stop();

    /// <summary>Calls <paramref name="action"/> once, <paramref name="seconds"/> of game time from now.</summary>
    public DelayedCall Invoke(Action action, float seconds) => Runtime.Scheduler.Delay(this, action, seconds, 0);

    public DelayedCall InvokeRepeating(Action action, float seconds, float period) =>
        Runtime.Scheduler.Delay(this, action, seconds, period);

    public void CancelInvoke() => Runtime.Scheduler.CancelDelays(this);

    public void Destroy(GameObject target) => Runtime.Destroy(target);

    /// <summary>Shallow copy used when a template is instantiated; the runtime remaps references.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnabledCalled = false;
        copy.StartPending = false;
        copy.IsDestroyed = false;
        return copy;
    }

    /// <summary>Called on the copy after its references were remapped, before Awake.</summary>
    protected virtual void OnCloned(Component original)
    {
    }

    internal void RunOnCloned(Component original) => OnCloned(original);
}
