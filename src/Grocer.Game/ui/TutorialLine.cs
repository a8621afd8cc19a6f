using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The tutorial's guide from the owner to the current step's target: the two-point line drawer
/// (<see cref="lineRenderer"/>) from 0.1 above the ground at the target to 0.5 above it at the
/// owner, a row of bright dashes on the floor under it that crawl towards the target, and a
/// marker at the target (<see cref="TutorialGuidePieces"/>). Shown and hidden by the
/// <see cref="TutorialController"/> through its object's active flag.
/// </summary>
public sealed class TutorialLine : Behaviour
{
    /// <summary>Height of the line's end at the target and at the owner.</summary>
    public const float TargetHeight = 0.1f, OwnerHeight = 0.5f;

    /// <summary>The line's end: the current step's target (none while no step is guided).</summary>
    public Transform? moveTarget;

    /// <summary>The two-point line drawer on the same object.</summary>
    public WorldLine? lineRenderer;

    private TutorialGuidePieces? pieces;

    protected override void Awake() => Take();

    protected override void LateUpdate()
    {
        if (moveTarget == null || moveTarget.gameObject.IsDestroyed || Player.inst is not { IsDestroyed: false } owner) return;
        Take();
        Vector3 target = moveTarget.position, at = owner.transform.position;
        Vector3 from = new(target.X, TargetHeight, target.Z), to = new(at.X, OwnerHeight, at.Z);
        lineRenderer?.SetPosition(0, from);
        lineRenderer?.SetPosition(1, to);
        pieces?.Lay(new Vector3(at.X, 0f, at.Z), new Vector3(target.X, 0f, target.Z), Clocks.GameSeconds);
    }

    private void Take()
    {
        lineRenderer ??= gameObject.GetComponent<WorldLine>();
        pieces ??= gameObject.GetComponent<TutorialGuidePieces>();
    }
}
