using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Opens a producer that a market has from the start, as a paid unlock spot would: once the
/// level controller has given it its level record, its stored state is restored (when there is
/// one) and it is unlocked. Then it switches itself off.
/// </summary>
public sealed class OpenAtStart : Behaviour
{
    /// <summary>The producer opened (the one on this object when unset).</summary>
    public Producer? producer;

    /// <inheritdoc />
    protected override void Awake() => producer ??= GetComponent<Producer>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (producer is not { IsDestroyed: false } p)
        {
            enabled = false;
            return;
        }

        if (p.myData == null) return;
        if (Preferences.HasKey(p.SaveKey)) p.LoadData();
        p.Unlock();
        enabled = false;
    }
}
