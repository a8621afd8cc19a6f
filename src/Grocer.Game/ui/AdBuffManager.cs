using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The boost offers of the HUD: once the market's controller is ready, every <see cref="adTime"/>
/// seconds one free boost button, picked at random, is offered (none while the advertisement
/// prompt "Ad_UI" shows); a tap asks the host for a rewarded video, and only a watched video
/// starts the boost, for <see cref="adShowTime"/> seconds. The buttons do the switching
/// (<see cref="AdBuffItem"/>).
/// </summary>
public sealed class AdBuffManager : Behaviour
{
    /// <summary>Name of the advertisement prompt under the UI root (a contract with the layout).</summary>
    public const string AdUIName = "Ad_UI";

    /// <summary>The interval between offers and the boosts' length before the Buff table is read.</summary>
    public const float DefaultAdTime = 60f, DefaultAdShowTime = 300f;

    /// <summary>Seconds between two offers.</summary>
    public static float adTime = DefaultAdTime;

    /// <summary>Seconds a boost runs; also the length of the owner's capacity bonus.</summary>
    public static float adShowTime = DefaultAdShowTime;

    /// <summary>The four buttons, in the order output, move speed, customer count, worker efficiency (filled at start).</summary>
    public readonly List<AdBuffItem> items = new();

    /// <summary>The four buttons (set in the layout).</summary>
    public AdBuffItem? outputItem, moveSpeedItem, customerCountItem, workerEfficiencyItem;

    /// <summary>The advertisement prompt; while it shows no offer is made.</summary>
    public GameObject? ad_Ui;

    /// <summary>Whether offers are made at all (a setting of the layout).</summary>
    public bool startADTimer;

    /// <summary>Seconds to the next offer.</summary>
    public float timer;

    static AdBuffManager() => World.Resetting += () =>
    {
        adTime = DefaultAdTime;
        adShowTime = DefaultAdShowTime;
    };

    /// <summary>The output button.</summary>
    public void OutputBuffClick() => BuffClick(outputItem);

    /// <summary>The move-speed button.</summary>
    public void MovespeedBuffClick() => BuffClick(moveSpeedItem);

    /// <summary>The customer-count button.</summary>
    public void CustomerCountBuffClick() => BuffClick(customerCountItem);

    /// <summary>The worker-efficiency button.</summary>
    public void WorkerEfficiencyBuffClick() => BuffClick(workerEfficiencyItem);

    /// <summary>Asks for a rewarded video; only a watched one starts the boost (a failed one leaves the offer counting down).</summary>
    public void BuffClick(AdBuffItem? item)
    {
        if (item == null) return;
        RewardVideo.Request(() => BuffActivate(item), static () => { });
    }

    /// <summary>The video was watched: the prompt closes and the boost starts.</summary>
    public void BuffActivate(AdBuffItem item)
    {
        CloseAdImage();
        item.StartBuff();
    }

    /// <summary>Hides the advertisement prompt.</summary>
    public void CloseAdImage() => ad_Ui?.SetActive(false);

    /// <summary>One offer: the next is due an interval later either way; a free button is picked at random unless the prompt shows.</summary>
    public void ShowAd()
    {
        timer = adTime;
        int free = 0;
        foreach (AdBuffItem item in items)
        {
            if (!item.showState) free++;
        }

        if (free == 0 || ad_Ui is { activeSelf: true }) return;
        int pick = Dice.Range(0, free);
        foreach (AdBuffItem item in items)
        {
            if (item.showState) continue;
            if (pick-- == 0)
            {
                item.Show(adShowTime);
                return;
            }
        }
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(StartWhenLevelReady());

    /// <inheritdoc />
    protected override void Update()
    {
        if (!startADTimer || !(timer > 0f)) return;
        timer -= Clocks.DeltaSeconds;
        if (timer <= 0f) ShowAd();
    }

    private IEnumerator StartWhenLevelReady()
    {
        while (!LevelController.isInited) yield return null;
        adTime = Seconds(ScenesManager.GetBuffInterval(), "BuffInterval", DefaultAdTime);
        adShowTime = Seconds(ScenesManager.GetBuffDuration(), "BuffDuration", DefaultAdShowTime);
        timer = adTime;
        items.Clear();
        foreach (AdBuffItem? item in new[] { outputItem, moveSpeedItem, customerCountItem, workerEfficiencyItem })
        {
            if (item != null) items.Add(item);
        }

        ad_Ui = UIManager.inst is { IsDestroyed: false } root ? root.transform.Find(AdUIName)?.gameObject : null;
    }

    // A length the table cannot give (missing, negative, endless) keeps the default.
    private static float Seconds(float value, string row, float fallback)
    {
        if (value >= 0f && !float.IsInfinity(value)) return value;
        Log.Warning($"Boosts: the Buff table's \"{row}\" reads {value}; {fallback} s are used. Give a number of 0 or more.");
        return fallback;
    }
}
