using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Walks its object over the scene's walkable area to a destination: accelerates up to
/// <see cref="speed"/>, brakes to stop at the end (or <see cref="stoppingDistance"/> short of
/// it), and turns the object about Y toward where it walks at <see cref="angularSpeed"/>.
/// Keeps the object on the area at the area height: a position written directly is moved to
/// the nearest walkable point and the path is planned again from there.
/// Paths are found at once (never pending). A disabled agent neither moves nor corrects its
/// object; it keeps its destination and plans afresh when enabled again. Replacing the area
/// drops the destination. Agents do not avoid each other.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private readonly NavPath path = new();
    private float speedValue = 3.5f;
    private float angularSpeedValue = 120f;
    private float accelerationValue = 8f;
    private float stoppingDistanceValue;
    private bool stopped;
    private bool hasDestination;
    private Vector3 destinationValue;
    private bool needsPlan;
    private bool arrivedFlag;
    private float currentSpeed;
    private Vector3 velocityValue;
    private Vector3 lastWritten;
    private bool placed;
    private NavArea? seenArea;
    private int seenAreaVersion = -1;
    private int seenBakeVersion = -1;

    internal int navigationSlot = -1;

    /// <summary>Top walking speed, units per second.</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = NonNegative(value, speedValue, nameof(speed));
    }

    /// <summary>Turning speed about Y, degrees per second (0: the agent does not turn the object).</summary>
    public float angularSpeed
    {
        get => angularSpeedValue;
        set => angularSpeedValue = NonNegative(value, angularSpeedValue, nameof(angularSpeed));
    }

    /// <summary>Speed gained per second when starting, and lost per second when braking at the end (0: instant).</summary>
    public float acceleration
    {
        get => accelerationValue;
        set => accelerationValue = NonNegative(value, accelerationValue, nameof(acceleration));
    }

    /// <summary>The agent stops once the rest of its path is this short.</summary>
    public float stoppingDistance
    {
        get => stoppingDistanceValue;
        set => stoppingDistanceValue = NonNegative(value, stoppingDistanceValue, nameof(stoppingDistance));
    }

    /// <summary>When set the agent stands still at once; clearing it walks the same path on.</summary>
    public bool isStopped
    {
        get => stopped;
        set
        {
            stopped = value;
            if (value) Halt();
        }
    }

    /// <summary>When set (the default) the agent turns its object toward where it walks.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>The point last asked for (as given); the object's position when there is none.</summary>
    public Vector3 destination
    {
        get => hasDestination ? destinationValue : OwnerPosition();
        set => SetDestination(value);
    }

    /// <summary>True while the agent has a path it has not finished walking.</summary>
    public bool hasPath => hasDestination && !arrivedFlag && path.HasCornersLeft;

    /// <summary>Always false: paths are found at once.</summary>
    public bool pathPending => false;

    /// <summary>Whether the last path reaches the destination, ends short of it, or could not be made.</summary>
    public PathStatus pathStatus => hasDestination ? path.Status : PathStatus.Invalid;

    /// <summary>Length of the rest of the path (0 without a destination).</summary>
    public float remainingDistance => hasDestination ? path.Remaining(OwnerPosition()) : 0f;

    /// <summary>True when it has a destination and has come within <see cref="stoppingDistance"/> of the path's end.</summary>
    public bool arrived => hasDestination && !needsPlan && path.Status != PathStatus.Invalid
        && (arrivedFlag || path.Remaining(OwnerPosition()) <= stoppingDistanceValue + 1e-4f);

    /// <summary>Current velocity on the ground plane, units per second.</summary>
    public Vector3 velocity => velocityValue;

    /// <summary>The corners of the current path, start first (empty without one).</summary>
    public IReadOnlyList<Vector3> pathCorners => path.Corners;

    /// <summary>True when the object stands on the walkable area.</summary>
    public bool isOnArea => Navigation?.Area is { } area && area.IsWalkable(OwnerPosition());

    private NavigationSystem? Navigation => Owner?.World.Navigation;

    /// <summary>
    /// Walks to <paramref name="target"/> (or, when it cannot be reached, to the reachable point
    /// closest to it). Asking again for the same point changes nothing. False for a point that
    /// is not a number.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Log.Warning($"NavAgent.SetDestination on '{Owner?.name}': {target} is not a point; pass a finite position.");
            return false;
        }

        if (hasDestination && target == destinationValue) return true;
        bool live = TryCurrentArea(out NavArea? area);
        if (live) Refresh(area!);
        hasDestination = true;
        destinationValue = target;
        arrivedFlag = false;
        needsPlan = true;
        if (live) Plan(area!);
        return true;
    }

    /// <summary>Moves the object at once to the walkable point nearest <paramref name="point"/>; the destination is kept and planned again from there.</summary>
    public bool Warp(Vector3 point)
    {
        if (!TryCurrentArea(out NavArea? area) || !area.TryClosestWalkable(point, out Vector3 spot))
        {
            Log.Warning($"NavAgent.Warp on '{Owner?.name}': there is no walkable area to warp onto; set one with world.Navigation.SetArea.");
            return false;
        }

        Refresh(area);
        Halt();
        Write(spot);
        if (hasDestination) Plan(area);
        return true;
    }

    /// <summary>Forgets the destination and the path; the agent stands still.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        needsPlan = false;
        arrivedFlag = false;
        path.Clear();
        Halt();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Navigation?.Register(this);
        placed = false;
        if (hasDestination) needsPlan = true;
        if (TryCurrentArea(out NavArea? area)) Sync(area);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Navigation?.Unregister(this);
        Halt();
    }

    /// <summary>One frame: keep the object on the area, then walk.</summary>
    internal void Step(NavArea area, float deltaSeconds)
    {
        Sync(area);
        Walk(area, deltaSeconds);
    }

    private void Sync(NavArea area)
    {
        Refresh(area);
        if (needsPlan) Plan(area);
    }

    // Catches up with a replaced or re-baked area and with direct moves; marks a plan as due.
    private void Refresh(NavArea area)
    {
        if (!ReferenceEquals(area, seenArea) || seenAreaVersion != Navigation!.AreaVersion)
        {
            // A new area (a new scene): the old destination means nothing here.
            if (seenArea != null && hasDestination) ResetPath();
            seenArea = area;
            seenAreaVersion = Navigation!.AreaVersion;
            seenBakeVersion = area.BakeVersion;
            placed = false;
        }
        else if (seenBakeVersion != area.BakeVersion)
        {
            seenBakeVersion = area.BakeVersion;
            placed = false;
            if (hasDestination) needsPlan = true;
        }

        if (Place(area) && hasDestination) needsPlan = true;
    }

    // Puts the object back on the area when something else moved it; true when it was moved.
    private bool Place(NavArea area)
    {
        Vector3 position = OwnerPosition();
        if (placed && (position - lastWritten).LengthSquared() <= 1e-12f) return false;
        if (!area.TryClosestWalkable(position, out Vector3 spot))
        {
            // Not a number, or nothing walkable: stay where the agent last stood.
            if (!placed) return false;
            Log.Warning($"NavAgent on '{Owner?.name}': position {position} has no walkable point near it; kept at {lastWritten}.");
            spot = lastWritten;
        }

        Write(spot);
        placed = true;
        return true;
    }

    private void Plan(NavArea area)
    {
        needsPlan = false;
        arrivedFlag = false;
        path.Plan(area, OwnerPosition(), destinationValue);
    }

    private void Walk(NavArea area, float deltaSeconds)
    {
        if (!hasDestination || arrivedFlag || stopped || !path.HasCornersLeft)
        {
            Halt();
            return;
        }

        Vector3 position = OwnerPosition();
        float toStop = path.Remaining(position) - stoppingDistanceValue;
        if (toStop <= 1e-5f)
        {
            Arrive();
            return;
        }

        float v = NavMotion.NextSpeed(currentSpeed, speedValue, accelerationValue, toStop, deltaSeconds);
        float travel = v * deltaSeconds;
        bool finishing = travel >= toStop;
        if (finishing) travel = toStop;
        Vector3 heading = path.Advance(ref position, travel);
        position.Y = area.Height;
        Write(position);
        if (finishing)
        {
            Arrive();
        }
        else
        {
            currentSpeed = v;
            velocityValue = heading * v;
        }

        if (updateRotation && travel > 0 && heading != Vector3.Zero)
        {
            transform.rotation = NavMotion.TurnToward(transform.rotation, heading, angularSpeedValue * deltaSeconds);
        }
    }

    private void Arrive()
    {
        arrivedFlag = true;
        Halt();
    }

    private void Halt()
    {
        currentSpeed = 0f;
        velocityValue = Vector3.Zero;
    }

    private bool TryCurrentArea([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out NavArea? area)
    {
        area = Navigation?.Area;
        return area != null && isActiveAndEnabled;
    }

    private Vector3 OwnerPosition() => Owner?.transform.position ?? Vector3.Zero;

    private void Write(Vector3 position)
    {
        transform.position = position;
        lastWritten = transform.position;
    }

    private float NonNegative(float value, float previous, string property)
    {
        if (float.IsFinite(value) && value >= 0) return value;
        Log.Warning($"NavAgent.{property} on '{Owner?.name}': {value} is not a number of zero or more; keeping {previous}.");
        return previous;
    }
}
