using System.Collections;

namespace Grocer.Engine;

/// <summary>
/// A component that takes part in the frame loop.
///
/// Lifecycle, in the order the steps run:
///   Awake        once, when the component is created (or when its object first becomes active;
///                inside a template or scene build, after the whole build is in place)
///   OnEnable     each time it becomes active and enabled
///   Start        once, before its first Update, only while active and enabled
///   FixedUpdate  every fixed step (0.02 s of game time)
///   OnTrigger*   after the fixed step, for trigger overlaps (enter / stay / exit)
///   Update       every frame
///   LateUpdate   every frame, after tweens, navigation and animation
///   OnDisable    each time it stops being active and enabled
///   OnDestroy    once, when it or its object is destroyed
/// Application notifications (pause / quit) reach every live behaviour.
/// An exception thrown by any step is logged and the loop goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    internal LifecycleState lifecycleState;
    internal int lifecycleSlot = -1;
    internal int fixedUpdateSlot = -1;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal List<Coroutine>? ownCoroutines;
    internal List<Scheduler.Timer>? ownTimers;
    internal bool pruneScheduled;

    // What the frame hooks read besides the behaviour itself (see ReadsEachFrame).
    internal object? frameReadFirst;
    internal object? frameReadSecond;

    /// <summary>The frame and trigger hooks this behaviour's type overrides.</summary>
    internal readonly FrameHooks.Hook hooks;

    /// <summary>Reads which hooks the type overrides, once per type.</summary>
    protected Behaviour() => hooks = FrameHooks.Of(GetType());

    /// <summary>Whether the behaviour wants to run; it runs when also active in the hierarchy.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (!IsDestroyed && Owner is { } o) o.World.Lifecycle.RefreshEnabled(this);
            if (!IsDestroyed) UIChangeNotice.Changed(Owner);
        }
    }

    /// <summary>
    /// Names up to two objects this behaviour's frame hooks read every frame besides itself (an
    /// animator it follows, a transform it moves). The frame passes ask the processor for them a
    /// few behaviours ahead, so a crowd's visits do not each wait for memory. Only a hint: it
    /// changes nothing that runs.
    /// </summary>
    protected void ReadsEachFrame(object? first, object? second = null)
    {
        frameReadFirst = first;
        frameReadSecond = second;
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && !IsDestroyed && Owner is { activeInHierarchy: true };

    // The engine calls the hooks through these, so subclasses anywhere override them as plain protected.
    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunFixedUpdate() => FixedUpdate();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerStay(Collider other) => OnTriggerStay(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunApplicationQuit() => OnApplicationQuit();

    /// <summary>Called once when the behaviour is created.</summary>
    protected virtual void Awake() { }

    /// <summary>Called each time the behaviour becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once before the first Update.</summary>
    protected virtual void Start() { }

    /// <summary>Called every fixed step.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called every frame.</summary>
    protected virtual void Update() { }

    /// <summary>Called every frame after tweens, navigation and animation.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called each time the behaviour stops being active and enabled.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once when the behaviour or its object is destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>A collider of this object started touching a trigger (or this trigger was entered).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called every fixed step while the overlap lasts (the enter step excluded).</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Starts a coroutine owned by this behaviour; its first part runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.World.Scheduler.Start(this, routine, null);

    /// <summary>Starts the coroutine method with the given name (no arguments, or one).</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null)
        => gameObject.World.Scheduler.StartByName(this, methodName, argument);

    /// <summary>Stops one coroutine.</summary>
    public void StopCoroutine(Coroutine? coroutine) => gameObject.World.Scheduler.Stop(coroutine);

    /// <summary>Stops every coroutine of this behaviour started under that method name.</summary>
    public void StopCoroutine(string methodName) => gameObject.World.Scheduler.StopByName(this, methodName);

    /// <summary>Stops every coroutine of this behaviour.</summary>
    public void StopAllCoroutines() => gameObject.World.Scheduler.StopAll(this);

    /// <summary>Calls the named method (no arguments) after a delay of game time.</summary>
    public void Invoke(string methodName, float delaySeconds)
        => gameObject.World.Scheduler.Invoke(this, methodName, delaySeconds, -1f);

    /// <summary>
    /// Calls the named method after a delay, then every <paramref name="repeatSeconds"/> (at most
    /// once a frame; a repeat that is not positive means every frame, with a warning).
    /// </summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds)
        => gameObject.World.Scheduler.InvokeRepeating(this, methodName, delaySeconds, repeatSeconds);

    /// <summary>Cancels the pending calls of one method.</summary>
    public void CancelInvoke(string methodName) => gameObject.World.Scheduler.CancelInvoke(this, methodName);

    /// <summary>Cancels every pending call of this behaviour.</summary>
    public void CancelInvoke() => gameObject.World.Scheduler.CancelInvoke(this, null);

    /// <summary>True while a call of the named method is pending.</summary>
    public bool IsInvoking(string methodName) => gameObject.World.Scheduler.IsInvoking(this, methodName);
}
