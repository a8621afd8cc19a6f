namespace Grocer.Game;

/// <summary>
/// The bridge's payments: a request, the pending pair of callbacks the host's answer runs, and
/// the order attachment. Nothing of the game pays; the operations exist for the host.
/// </summary>
public sealed class HostPayments
{
    private readonly HostCalls host;

    /// <summary>Payments asked of <paramref name="host"/>.</summary>
    public HostPayments(HostCalls host)
    {
        this.host = host;
        Pending = new PendingAnswer<SDKManager.PAY_CALLBACK>("payment", () => host.TestMode, (callback, id) => callback(id));
    }

    /// <summary>The callbacks of the payment the host has not answered yet.</summary>
    public PendingAnswer<SDKManager.PAY_CALLBACK> Pending { get; }

    /// <summary>
    /// Asks the host for a payment (nothing in test mode). With the shop switch on the callbacks
    /// wait for the host's answer; with it off <paramref name="on_successed"/> runs at once.
    /// </summary>
    public void Pay(string id, string desc, SDKManager.PAY_CALLBACK? on_successed, SDKManager.PAY_CALLBACK? on_failed)
    {
        if (host.TestMode) return;
        if (!GetPaySwitch())
        {
            Pending.Run(on_successed, id, succeeded: true);
            return;
        }

        Pending.Wait(on_successed, on_failed);
        if (host.OnAndroid && HostCalls.ReadWholeNumber(id, "payment id", out int goods)) host.Call("pay", goods, desc);
    }

    /// <summary>Whether the host offers the shop: false in test mode and without a host.</summary>
    public bool GetPaySwitch() => host.OnAndroid && host.AskBool("isShowShopButton");

    /// <summary>Tells the host an order attachment starts.</summary>
    public void PayOrderAttachStart() => host.CallOnAndroid("payOrderAttachStart");

    /// <summary>Tells the host the goods of an order were handed over; the id must be a whole number.</summary>
    public void PayOrderAttach(string goodsId)
    {
        if (host.OnAndroid && HostCalls.ReadWholeNumber(goodsId, "goods id", out _)) host.Call("payOrderAttachSuccessed");
    }
}
