using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A tray's hand-offs with the characters in its producer's volume: whom it asks to unload, and
/// the put itself (matching units arc onto the empty open slots, 0.025 s apart).
/// </summary>
public sealed partial class ProducerInput
{
    /// <summary>
    /// A character is in the producer's volume (entering, or each physics step it stays):
    /// customers are ignored; while another partner is busy it waits in line; otherwise it
    /// becomes the partner and is asked to unload when the tray has room.
    /// </summary>
    public void ProcessEnter(Actor a)
    {
        if (a == null || a.IsCustomer()) return;
        if (a != curTarget && curTarget is { isTweening: true })
        {
            line.Join(a);
            return;
        }

        // A busy character is in a hand-off already (taking this producer's output, say); asking
        // it to unload would clear its busy flag under the running flights. It is asked again on
        // a later step.
        if (a.isTweening) return;
        curTarget = a;
        UpdateEmptySlots();
        if (emptySlots.Count == 0) return;
        if (!a.isRest && !Carries(a))
        {
            // Nothing to give: the answer the put would make, without the round trip by name.
            isWaitForPlace = false;
            CheckSlotsEmptyNoWait();
            return;
        }

        a.PreparePut(gameObject);
    }

    /// <summary>A character left the volume: the next in line, if any, becomes the partner.</summary>
    public void ProcessExit(Actor a)
    {
        line.Remove(a);
        if (a == curTarget && line.Head != null) line.HeadTakesTurn();
        else curTarget = null;
    }

    /// <inheritdoc />
    public void PutProduct(object o)
    {
        if (o is not Actor a || a.IsDestroyed) return;
        List<GameObject> products = a.GetProductsByTag(NeedTag);
        if (products.Count > 0)
        {
            if (emptySlots.Count == 0)
            {
                a.isTweening = false;
                return;
            }

            a.isTweening = true;
            ArcMove.PutInto(products, emptySlots, () => a.isTweening = false);
            UpdateEmptySlots();
            Invoke(nameof(ReportReady), ReadyDelaySeconds);
        }
        else
        {
            a.isTweening = false;
        }

        isWaitForPlace = false;
        CheckSlotsEmptyNoWait();
    }

    // Any unit with the tray's tag on the character, locked slots included (as the put takes them).
    private bool Carries(Actor a) => a.Stack.Carries(NeedTag);
}
