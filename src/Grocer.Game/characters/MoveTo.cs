using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Walks its object's navigation agent to <see cref="goal"/> and switches the "Run" and "Idle"
/// bools of the first animator below the agent. A scene aid: no game code uses it.
/// Destinations are compared at one decimal, the precision vectors are shown with, so a goal that
/// drifts by less does not re-plan the path every frame.
/// </summary>
public sealed class MoveTo : Behaviour
{
    /// <summary>Ground distance at which the walker counts as arrived.</summary>
    public const float ArriveDistance = 0.01f;

    /// <summary>The point to walk to.</summary>
    public Transform? goal;

    private NavAgent? agent;
    private Animator? animator;

    /// <summary>True when the two points print alike at one decimal.</summary>
    public static bool SameAsPrinted(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    /// <inheritdoc />
    protected override void Start()
    {
        agent = GetComponent<NavAgent>();
        if (agent == null)
        {
            Log.Warning($"MoveTo on '{name}': the object has no NavAgent; add one so it can walk.");
            return;
        }

        animator = agent.gameObject.GetComponentInChildren<Animator>(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (agent == null || goal == null || goal.gameObject.IsDestroyed) return;
        Vector3 target = goal.position;
        if (!SameAsPrinted(agent.destination, target))
        {
            agent.SetDestination(target);
            SetPose(run: true);
            return;
        }

        Vector3 own = agent.transform.position;
        own.Y = target.Y;
        if (Vector3.Distance(own, target) <= ArriveDistance) SetPose(run: false);
    }

    private static bool Same(float a, float b)
        => Math.Round(a, 1, MidpointRounding.AwayFromZero) == Math.Round(b, 1, MidpointRounding.AwayFromZero);

    private void SetPose(bool run)
    {
        if (animator == null) return;
        animator.SetBool("Run", run);
        animator.SetBool("Idle", !run);
    }
}
