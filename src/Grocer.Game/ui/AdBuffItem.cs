using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One boost button of the HUD. Hidden and free until <see cref="Show"/> offers it (the video
/// icon on, the button wobbling); an offer not taken lapses after <see cref="adSleepTime"/>
/// seconds. Once the video has been watched the boost runs for the offered time with a
/// countdown on the button and a mask over it that takes the taps, and is switched off at the
/// end. The boosts themselves belong to the level controller, the owner and the spawner.
/// </summary>
public sealed class AdBuffItem : Behaviour
{
    /// <summary>Child that wobbles while the button shows (a contract with the layout).</summary>
    public const string WobbleChildName = "btn";

    /// <summary>The wobble's angle (degrees about z) and the seconds of each swing.</summary>
    public const float WobbleDegrees = -15f, WobbleSeconds = 0.8f;

    /// <summary>Offered or running: not free for a new offer.</summary>
    public bool showState;

    /// <summary>The boost is running.</summary>
    public bool isBuff;

    /// <summary>The countdown (set in the layout).</summary>
    public Text? timeCountText;

    /// <summary>The cover over a running button (set in the layout).</summary>
    public GameObject? mask;

    /// <summary>The video icon of an offer (set in the layout).</summary>
    public GameObject? movieIcon;

    /// <summary>Which boost this button switches (set in the layout).</summary>
    public BuffType buffType;

    /// <summary>Seconds the boost has left; set when the offer is shown.</summary>
    public float timer;

    /// <summary>Seconds an offer stays when it is not taken.</summary>
    public float adSleepTime = 20f;

    /// <summary>Seconds the offer has left.</summary>
    public float sleepTimer;

    /// <summary>The endless wobble of the button.</summary>
    public Tween tween;

    // The whole seconds the countdown shows, so a frame that shows the same second makes no text.
    private int shownSeconds = -1;

    /// <summary>Offers the boost for <paramref name="stime"/> seconds: the button shows with its video icon.</summary>
    public void Show(float stime)
    {
        showState = true;
        timer = stime;
        sleepTimer = adSleepTime;
        gameObject.SetActive(true);
        movieIcon?.SetActive(true);
        mask?.SetActive(false);
        timeCountText?.gameObject.SetActive(false);
    }

    /// <summary>The offer lapsed: the button hides and is free again.</summary>
    public void AdBtnSleep()
    {
        showState = false;
        sleepTimer = 0f;
        movieIcon?.SetActive(true);
        timeCountText?.gameObject.SetActive(false);
        mask?.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The video was watched: the boost runs with its countdown under the mask. A video that
    /// ends after its offer lapsed still gets its boost: the button shows and is taken again,
    /// so its countdown runs and switches the boost off.
    /// </summary>
    public void StartBuff()
    {
        showState = true;
        isBuff = true;
        shownSeconds = -1;
        gameObject.SetActive(true);
        movieIcon?.SetActive(false);
        timeCountText?.gameObject.SetActive(true);
        mask?.SetActive(true);
        Switch(true);
        EventManager.DispatchIfHeard(EventsName.BUFF_STARTED, buffType);
    }

    /// <summary>The boost's time is up: the button hides, is free again, and the boost is off.</summary>
    public void StopBuff()
    {
        showState = false;
        isBuff = false;
        timer = 0f;
        movieIcon?.SetActive(true);
        timeCountText?.gameObject.SetActive(false);
        mask?.SetActive(false);
        gameObject.SetActive(false);
        Switch(false);
    }

    /// <summary>Room for the longest countdown, "59m59s".</summary>
    public const int CountdownCapacity = 8;

    /// <summary>The countdown's text for <paramref name="seconds"/> left: "4m59s", "59s"; null for under a second (the text stays). Hours are not shown.</summary>
    public static string? CountdownText(float seconds)
    {
        Span<char> chars = stackalloc char[CountdownCapacity];
        int length = WriteCountdown(chars, seconds);
        return length == 0 ? null : new string(chars[..length]);
    }

    /// <summary>Writes the countdown's text (as <see cref="CountdownText"/>) into <paramref name="into"/>, at least <see cref="CountdownCapacity"/> long; its length, 0 for under a second.</summary>
    public static int WriteCountdown(Span<char> into, float seconds)
    {
        int s = (int)(seconds % 3600f);
        if (s < 1) return 0;
        int length = 0;
        if (s >= 60)
        {
            (s / 60).TryFormat(into, out length, default, CultureInfo.InvariantCulture);
            into[length++] = 'm';
            s %= 60;
        }

        s.TryFormat(into[length..], out int written, default, CultureInfo.InvariantCulture);
        length += written;
        into[length++] = 's';
        return length;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Transform? btn = transform.Find(WobbleChildName);
        if (btn == null) return;
        tween = btn.TweenLocalRotate(new System.Numerics.Vector3(0f, 0f, WobbleDegrees), WobbleSeconds).SetLoops(-1, LoopType.Yoyo).BindTo(btn.gameObject);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Clocks.DeltaSeconds;
        if (!isBuff)
        {
            sleepTimer -= dt;
            if (sleepTimer <= 0f) AdBtnSleep();
            return;
        }

        timer -= dt;
        int whole = (int)(timer % 3600f);
        if (whole != shownSeconds)
        {
            // Written into the text's own buffer: a running boost makes no string a second.
            Span<char> chars = stackalloc char[CountdownCapacity];
            int length = WriteCountdown(chars, timer);
            if (length > 0)
            {
                shownSeconds = whole;
                timeCountText?.SetChars(chars[..length]);
            }
        }

        if (timer <= 0f) StopBuff();
    }

    private void Switch(bool on)
    {
        switch (buffType)
        {
            case BuffType.outputItem:
                if (LevelController.Exists) LevelController.inst!.OutputBuff(on);
                break;
            case BuffType.moveSpeed:
                if (Player.inst is { IsDestroyed: false } owner) owner.SpeedBuff(on);
                break;
            case BuffType.customerCount:
                if (Customers.Instance is not { IsDestroyed: false } spawner) break;
                spawner.CustomerCountBuff(on);
                if (on) spawner.SynchronizationCustomerMaxCount();
                break;
            case BuffType.workerEfficiency:
                if (LevelController.Exists) LevelController.inst!.WorkerEfficiencyBuff(on);
                break;
        }
    }
}
