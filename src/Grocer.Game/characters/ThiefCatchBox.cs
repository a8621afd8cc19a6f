using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The thief's body volume, on a child of the thief: the owner's catch ring ("dottedCircle")
/// touching it catches the thief. It sits on a child so that the facilities' volumes, which look
/// for a character on the object they meet, never take the thief for a customer or a worker.
/// </summary>
public sealed class ThiefCatchBox : Behaviour
{
    /// <summary>The thief caught through this volume.</summary>
    public Thief? thief;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name != Thief.RingName) return;
        thief ??= gameObject.GetComponentInParent<Thief>(true);
        if (thief is { IsDestroyed: false } t) t.Arrested();
    }
}
