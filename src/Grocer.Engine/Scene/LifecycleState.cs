namespace Grocer.Engine;

/// <summary>
/// What the lifecycle has run for one behaviour so far. Only <see cref="Lifecycle"/> changes it.
/// </summary>
[Flags]
internal enum LifecycleState : byte
{
    /// <summary>Added, nothing run yet.</summary>
    None = 0,

    /// <summary>Added during a build: wakes when the outermost build ends.</summary>
    AwakePending = 1,

    /// <summary>Awake has run.</summary>
    Awoken = 2,

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    Enabled = 4,

    /// <summary>Start has run.</summary>
    Started = 8,

    /// <summary>The teardown has begun: no hook but the teardown's own runs any more.</summary>
    Destroying = 16,
}
