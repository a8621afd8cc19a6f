using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The lover activity: one row per goal with its progress and reward, a countdown to the end, and
/// a trip to the lover market. The countdown starts from the time left at the open and goes down
/// one second per tick of at least one second of game time; it runs only while the panel is open.
/// Rows beyond the goals are hidden.
/// </summary>
public sealed class Panel_Activity : Panel_Popup
{
    /// <summary>The countdown.</summary>
    public Text? timerTxt;

    /// <summary>The goal rows of the layout, in goal order.</summary>
    public readonly List<ListItem_Activity> items = new();

    /// <summary>The lover market, or null when the market list has none.</summary>
    public MarketData? loverMarketData;

    /// <summary>Game clock at the last tick; -1 while closed.</summary>
    public float lastTime = -1f;

    /// <summary>Seconds shown at the next tick.</summary>
    public double curSec;

    private Coroutine? countdown;

    /// <inheritdoc />
    public override void Init(object[] param)
    {
        loverMarketData = LevelController.GetLoverMarket();
        curSec = ScenesManager.ActivityRestTime.TotalSeconds;
        lastTime = Clocks.GameSeconds;
        OnRefresh();
    }

    /// <inheritdoc />
    public override void OnOpen()
    {
        base.OnOpen();
        StopCoroutine(countdown);
        countdown = StartCoroutine(Countdown());
    }

    /// <summary>Gives each row its goal, in key order; a row without a goal is hidden.</summary>
    public override void OnRefresh()
    {
        for (int i = 0; i < items.Count; i++)
        {
            ActivityData? ad = i < ScenesManager.activityKeys.Count ? ScenesManager.activityDic.GetValueOrDefault(ScenesManager.activityKeys[i]) : null;
            items[i].gameObject.SetActive(ad != null);
            if (ad != null) items[i].Init(ad);
        }
    }

    /// <summary>One frame's countdown step.</summary>
    public void Tick()
    {
        if (timerTxt == null) return;
        if (ScenesManager.ActivityRestTime <= TimeSpan.Zero)
        {
            timerTxt.text = ActivityCountdown.Ended;
            return;
        }

        float now = Clocks.GameSeconds;
        if (lastTime <= 0f || now - lastTime < 1f) return;
        if (ActivityCountdown.Text(curSec) is { } text) timerTxt.text = text;
        lastTime = now;
        curSec -= 1;
    }

    /// <summary>The go-to control: to the lover market, when there is one.</summary>
    public void OnGoToBtnClick()
    {
        if (loverMarketData == null) return;
        EventManager.Dispatch(EventsName.MOVETO_MARKET, loverMarketData.id);
        OnClose();
    }

    /// <summary>The close control: the countdown stops and its text empties.</summary>
    public void OnCloseClick()
    {
        if (timerTxt != null) timerTxt.text = string.Empty;
        lastTime = -1f;
        StopCoroutine(countdown);
        countdown = null;
        OnClose();
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            Tick();
            yield return null;
        }
    }
}
