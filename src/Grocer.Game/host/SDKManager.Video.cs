using Grocer.Engine;

namespace Grocer.Game;

/// <summary>Rewarded videos and payments: the request, the pending pair of callbacks, the host's answers.</summary>
public sealed partial class SDKManager
{
    /// <summary>Runs once when the host reports the pending video watched; cleared by either answer.</summary>
    public AD_CALLBACK? ON_VIDEO_SUCCESSED;

    /// <summary>Runs once when the host reports the pending video failed or closed; cleared by either answer.</summary>
    public AD_CALLBACK? ON_VIDEO_FAILED;

    /// <summary>The pending payment's success callback.</summary>
    public PAY_CALLBACK? ON_PAY_SUCCESSED;

    /// <summary>The pending payment's failure callback.</summary>
    public PAY_CALLBACK? ON_PAY_FAILED;

    /// <summary>
    /// Asks the host for a rewarded video. In test mode or with the host's switch off (or no
    /// host) <paramref name="on_successed"/> runs at once. Otherwise this request's callbacks
    /// replace any pending ones, so only the latest requester hears the host's answer.
    /// <paramref name="id"/> and <paramref name="adDest"/> are not passed to the host.
    /// </summary>
    public void ShowVideo(string id, string adDest, AD_CALLBACK? on_successed, AD_CALLBACK? on_failed)
    {
        Log.Info("ShowVideo1");
        if (is_test || !GetSwitch())
        {
            Run(on_successed, id, "video success");
            return;
        }

        ON_VIDEO_SUCCESSED = on_successed;
        ON_VIDEO_FAILED = on_failed;
        CallHost("showRewardVideoAd", 1);
    }

    /// <summary>Whether the host offers advertisement buttons: true in test mode, false without a host.</summary>
    public bool GetSwitch()
    {
        if (is_test) return true;
        return GameHost.Current != null && AskBool("isShowAdButton");
    }

    /// <summary>The host's answer: the pending video was watched.</summary>
    public void OnShowVideoSuccessed(string id)
    {
        if (is_test) return;
        AD_CALLBACK? success = ON_VIDEO_SUCCESSED;
        ClearVideoCallbacks();
        Run(success, id, "video success");
    }

    /// <summary>The host's answer: the pending video failed or was closed early.</summary>
    public void OnShowVideoFailed(string id)
    {
        if (is_test) return;
        AD_CALLBACK? failure = ON_VIDEO_FAILED;
        ClearVideoCallbacks();
        Run(failure, id, "video failure");
    }

    /// <summary>
    /// Asks the host for a payment (nothing in test mode). With the shop switch on the callbacks
    /// wait for the host's answer; with it off <paramref name="on_successed"/> runs at once.
    /// </summary>
    public void Pay(string id, string desc, PAY_CALLBACK? on_successed, PAY_CALLBACK? on_failed)
    {
        if (is_test) return;
        if (!GetPaySwitch())
        {
            Run(on_successed, id, "payment success");
            return;
        }

        ON_PAY_SUCCESSED = on_successed;
        ON_PAY_FAILED = on_failed;
        if (OnAndroid && ReadWholeNumber(id, "payment id", out int goods)) CallHost("pay", goods, desc);
    }

    /// <summary>Whether the host offers the shop: false in test mode and without a host.</summary>
    public bool GetPaySwitch() => OnAndroid && AskBool("isShowShopButton");

    /// <summary>The host's answer: the pending payment went through.</summary>
    public void OnPaySuccessed(string id)
    {
        if (is_test) return;
        PAY_CALLBACK? success = ON_PAY_SUCCESSED;
        ClearPayCallbacks();
        Run(success, id, "payment success");
    }

    /// <summary>The host's answer: the pending payment failed.</summary>
    public void OnPayFailed(string id)
    {
        if (is_test) return;
        PAY_CALLBACK? failure = ON_PAY_FAILED;
        ClearPayCallbacks();
        Run(failure, id, "payment failure");
    }

    /// <summary>Tells the host an order attachment starts.</summary>
    public void PayOrderAttachStart()
    {
        if (OnAndroid) CallHost("payOrderAttachStart");
    }

    /// <summary>Tells the host the goods of an order were handed over; the id must be a whole number.</summary>
    public void PayOrderAttach(string goodsId)
    {
        if (OnAndroid && ReadWholeNumber(goodsId, "goods id", out _)) CallHost("payOrderAttachSuccessed");
    }

    // Both are cleared before the callback runs, so a callback that asks for the next video
    // keeps its own new request pending.
    private void ClearVideoCallbacks()
    {
        ON_VIDEO_SUCCESSED = null;
        ON_VIDEO_FAILED = null;
    }

    private void ClearPayCallbacks()
    {
        ON_PAY_SUCCESSED = null;
        ON_PAY_FAILED = null;
    }
}
