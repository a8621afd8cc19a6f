using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// One errand: where to stand, what for, and how long it may take. The planner fills it, the
/// bot walks there and asks <see cref="GoalCheck"/> each frame whether it is over.
/// </summary>
public sealed class Goal
{
    /// <summary>Kind of the errand.</summary>
    public GoalKind Kind { get; private set; }

    /// <summary>The point to stand on (a worker point, a spot, a bill).</summary>
    public Transform? Stand { get; private set; }

    /// <summary>What the errand is about: the producer, consumer, spot, desk, bin or bill.</summary>
    public object? Subject { get; private set; }

    /// <summary>The goods the errand moves, where it moves one kind.</summary>
    public ProductName Goods { get; private set; }

    /// <summary>Game seconds when the errand began.</summary>
    public double StartedAt { get; private set; }

    /// <summary>Game seconds when the owner reached the point, or -1 while walking.</summary>
    public double ArrivedAt { get; set; } = -1;

    /// <summary>Seconds the owner may stand there before the errand counts as done anyway.</summary>
    public double DwellSeconds { get; private set; }

    /// <summary>Seconds the whole errand may take.</summary>
    public double LimitSeconds { get; private set; }

    /// <summary>True once the owner stands at the point.</summary>
    public bool Arrived => ArrivedAt >= 0;

    /// <summary>Where to stand, on the ground.</summary>
    public Vector3 StandPoint => Stand != null && !Stand.gameObject.IsDestroyed ? Stand.position : Vector3.Zero;

    /// <summary>Starts a new errand in place of the last one.</summary>
    public void Set(GoalKind kind, Transform? stand, object? subject, ProductName goods, double now, double dwellSeconds, double limitSeconds)
    {
        Kind = kind;
        Stand = stand;
        Subject = subject;
        Goods = goods;
        StartedAt = now;
        ArrivedAt = -1;
        DwellSeconds = dwellSeconds;
        LimitSeconds = limitSeconds;
    }

    /// <summary>Forgets the errand.</summary>
    public void Clear() => Set(GoalKind.None, null, null, default, 0, 0, 0);

    /// <inheritdoc />
    public override string ToString() => $"{Kind} {Stand?.gameObject.name} {Goods}";
}
