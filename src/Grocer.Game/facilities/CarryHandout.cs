using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One hand-out of a producer's units to one character: it stays busy, its collider off, until
/// its last unit has landed. The producer serves the same character again with it once it is done.
/// </summary>
public sealed class CarryHandout
{
    private readonly Actor actor;

    /// <summary>A hand-out to <paramref name="actor"/> with no unit on its way yet.</summary>
    public CarryHandout(Actor actor)
    {
        this.actor = actor;
        Collider = actor.GetComponent<Collider>();
        OneLanded = Landed;
    }

    /// <summary>The character served.</summary>
    public Actor Actor => actor;

    /// <summary>The character's collider, or null.</summary>
    public Collider? Collider { get; }

    /// <summary>Units still on their way.</summary>
    public int Pending { get; set; }

    /// <summary>Called as each unit lands (one delegate for the whole hand-out).</summary>
    public Action OneLanded { get; }

    /// <summary>Switches the character's collider, unless it has gone.</summary>
    public void SwitchCollider(bool on)
    {
        if (Collider != null && !Collider.IsDestroyed) Collider.enabled = on;
    }

    private void Landed()
    {
        if (--Pending > 0 || actor.IsDestroyed) return;
        actor.isTweening = false;
        SwitchCollider(true);
    }
}
