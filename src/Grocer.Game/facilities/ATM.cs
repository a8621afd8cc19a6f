using System.Collections;
using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The cash machine: every <see cref="atmTimeInterval"/> seconds it offers money for a rewarded
/// video for <see cref="atmStayTime"/> seconds. The owner standing <see cref="adTriggerTime"/>
/// seconds on its mat asks for the video; a watched one pays the offer (which stays until its
/// time is up), a failed one takes the offer away. Only the owner's stand counts: a shopper or
/// worker crossing the mat asks for nothing. An owner already standing there when an offer comes
/// starts the stand then.
/// </summary>
public sealed class ATM : Behaviour
{
    /// <summary>The video request's name and placement (the bridge does not pass them on).</summary>
    public const string VideoId = "ATM", VideoPlace = "atm_reward";

    /// <summary>Scale the mat pulses to during an offer, and the seconds of one pulse.</summary>
    public const float PulseScale = 1.2f, PulseSeconds = 0.5f;

    /// <summary>The machine runs its offer cycle.</summary>
    public bool atmEnable;

    /// <summary>Seconds between offers (the Buff table's "ATMInterval" once started).</summary>
    public float atmTimeInterval = 30f;

    /// <summary>Seconds left until the next offer.</summary>
    public float atmTimer;

    /// <summary>The mat's pulse, paused while no offer shows.</summary>
    public Tween tween;

    /// <summary>An offer is shown.</summary>
    public bool isATMUI;

    /// <summary>Seconds an offer stays (the Buff table's "ATMDuration" once started).</summary>
    public float atmStayTime = 10f;

    /// <summary>Seconds left of the shown offer.</summary>
    public float atmStayTimer;

    /// <summary>Shows the offer's money.</summary>
    public Text? moneyCountText;

    /// <summary>The money of the shown offer.</summary>
    public int mMoneyCount;

    /// <summary>The offer's display, shown only during an offer.</summary>
    public GameObject? ATM_Root;

    /// <summary>The progress of the stand that asks for the video.</summary>
    public Image? fillImage;

    /// <summary>The floor mat that pulses during an offer.</summary>
    public GameObject? mat_Gray;

    /// <summary>Not read; the pulse uses <see cref="PulseScale"/>.</summary>
    public Vector3 targetScale = new(PulseScale, PulseScale, PulseScale);

    /// <summary>A video was asked for and has not been answered.</summary>
    public bool adUIShow;

    /// <summary>Seconds the owner stands on the mat to ask for the video.</summary>
    public float adTriggerTime = 3f;

    /// <summary>Seconds left of the stand.</summary>
    public float triggerTimer;

    // Stays arrive once per physics step; a stand of exactly the trigger time must count even
    // when the summed steps fall a hair short of it.
    private const float StandTolerance = 1e-3f;

    // The owner stands in the volume: an offer that comes meanwhile starts the stand at once.
    private bool ownerInside;

    /// <summary>Switches the cycle on or off; either way the wait for the next offer starts over.</summary>
    public void ATMEnable(bool enable)
    {
        atmEnable = enable;
        atmTimer = atmTimeInterval;
    }

    /// <summary>Shows an offer (its money read from the Buff table's "ATMReward") or hides it and starts the wait for the next.</summary>
    public void ATMUIShow(bool show)
    {
        isATMUI = show;
        ATM_Root?.SetActive(show);
        SetFill(0f);
        if (!show)
        {
            atmTimer = atmTimeInterval;
            if (tween.IsActive) tween.Pause();
            ResetMat();
            return;
        }

        atmStayTimer = atmStayTime;
        if (ownerInside) triggerTimer = adTriggerTime;
        mMoneyCount = ScenesManager.ATMReward();
        if (moneyCountText != null) moneyCountText.text = mMoneyCount.ToString(CultureInfo.InvariantCulture);
        if (tween.IsActive) tween.Play();
    }

    /// <summary>Asks the host for the video; without a bridge there is none to watch, which counts as a failure.</summary>
    public void ShowADUI()
    {
        if (SDKManager.Instance is not { IsDestroyed: false } bridge)
        {
            Log.Info("ATM: no host bridge, so no video; the offer is withdrawn.");
            OnVideoFailed();
            return;
        }

        bridge.ShowVideo(VideoId, VideoPlace, _ => AdCallBack(gameObject), _ => OnVideoFailed());
    }

    /// <summary>The video was watched: the owner gets the offer's money; the offer stays until its time is up.</summary>
    public void AdCallBack(GameObject? _)
    {
        adUIShow = false;
        SetFill(0f);
        if (Player.inst is not { IsDestroyed: false } owner) return;
        owner.AddMoney(mMoneyCount, true, MoneySource.Video);
        EventManager.DispatchIfHeard(EventsName.ATM_REWARD_PAID, mMoneyCount);
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(StartWhenReady());

    /// <inheritdoc />
    protected override void Update()
    {
        if (!atmEnable) return;
        if (atmTimer >= 0f)
        {
            atmTimer -= Clocks.DeltaSeconds;
            if (atmTimer < 0f) ATMUIShow(true);
        }

        if (!isATMUI) return;
        atmStayTimer -= Clocks.DeltaSeconds;
        if (atmStayTimer <= 0f) ATMUIShow(false);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsOwner(other)) return;
        ownerInside = true;
        if (!atmEnable || !isATMUI) return;
        triggerTimer = adTriggerTime;
        SetFill(0f);
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        // Without an offer a stand left half done earlier must not run on and ask for a video.
        if (!IsOwner(other) || !atmEnable || adUIShow || !isATMUI || triggerTimer <= 0f) return;
        triggerTimer -= Clocks.FixedDeltaSeconds;
        if (triggerTimer <= StandTolerance) triggerTimer = 0f;
        SetFill((adTriggerTime - triggerTimer) / adTriggerTime);
        if (triggerTimer > 0f) return;
        adUIShow = true;
        ShowADUI();
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (!IsOwner(other)) return;
        ownerInside = false;
        if (atmEnable && isATMUI) SetFill(0f);
    }

    private IEnumerator StartWhenReady()
    {
        while (!LevelController.isInited) yield return null;
        if (mat_Gray != null)
        {
            Transform mat = mat_Gray.transform;
            tween = mat.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo).BindTo(mat_Gray).Pause();
        }

        atmTimeInterval = Configured(ScenesManager.GetATMInterval(), atmTimeInterval, "ATMInterval");
        atmStayTime = Configured(ScenesManager.GetATMDuration(), atmStayTime, "ATMDuration");
        ATMEnable(true);
    }

    // A missing or non-positive row would make offers flicker every frame.
    private static float Configured(float read, float fallback, string row)
    {
        if (float.IsFinite(read) && read > 0f) return read;
        Log.Warning($"ATM: the Buff row \"{row}\" reads {read}; {fallback} s is used. Give it a number of seconds above 0.");
        return fallback;
    }

    private void OnVideoFailed()
    {
        adUIShow = false;
        ATMUIShow(false);
    }

    private void SetFill(float amount)
    {
        if (fillImage != null) fillImage.fillAmount = amount;
    }

    // A paused pulse would leave the mat at whatever size it had reached.
    private void ResetMat()
    {
        if (mat_Gray != null) mat_Gray.transform.localScale = Vector3.One;
    }

    private static bool IsOwner(Collider other) => other.attachedObject.GetComponent<Player>() is { } p && p == Player.inst;
}
