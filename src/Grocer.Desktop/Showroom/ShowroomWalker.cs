using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Sends its shopper back and forth between two points through a navigation agent, resting a
/// moment at each end; every trip back it carries a box. It switches the character animator's
/// bools the way characters do (set one, clear the rest), so the character model poses run, idle
/// and carry, without the tasks of the game's actors.
/// </summary>
internal sealed class ShowroomWalker : Behaviour
{
    private const float RestSeconds = 1.2f;

    private NavAgent? agent;
    private Animator? animator;
    private GameObject? box;
    private bool towardB = true;
    private bool carrying;
    private float restLeft;

    /// <summary>One end of the walk.</summary>
    public Vector3 PointA { get; set; }

    /// <summary>The other end of the walk.</summary>
    public Vector3 PointB { get; set; }

    /// <inheritdoc />
    protected override void Start()
    {
        agent = gameObject.GetComponent<NavAgent>() ?? gameObject.AddComponent<NavAgent>();
        agent.speed = 2.2f;
        agent.angularSpeed = 540f;
        agent.acceleration = 10f;
        animator = GetComponentInChildren<Animator>();
        box = transform.Find("Box")?.gameObject;
        agent.Warp(PointA);
        agent.SetDestination(PointB);
        Switch("Idle_Run");
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (agent == null) return;
        if (restLeft > 0)
        {
            restLeft -= Clocks.DeltaSeconds;
            if (restLeft > 0) return;
            towardB = !towardB;
            carrying = !towardB;
            box?.SetActive(carrying);
            agent.SetDestination(towardB ? PointB : PointA);
            Switch(carrying ? "Idle_RunCarry" : "IdleCarry_Run");
            return;
        }

        if (agent.arrived)
        {
            restLeft = RestSeconds;
            Switch(carrying ? "RunCarry_IdleCarry" : "Any_Idle");
        }
    }

    private void Switch(string parameter)
    {
        if (animator == null) return;
        foreach (string name in Grocer.Game.CharacterAnimator.ParameterNames) animator.SetBool(name, name == parameter);
    }
}
