using System.Collections;
using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One row of the markets' earnings: the title with the completion, the bar, the money waiting,
/// the current mark, go-to or lock, and the collect button with its cool-down countdown. The
/// cool-down lives in the market record on the real clock; the row's countdown only shows it,
/// one countdown per row at a time, resumed whenever the row is shown again.
/// </summary>
public sealed class ListItem_Market : ListItem_Base
{
    /// <summary>The title's form: market id and completion.</summary>
    public const string TitleFormat = "{0}号超市 - {1}%已完成";

    /// <summary>The lock text's form: the van of the market before must be bought.</summary>
    public const string LockFormat = "解锁{0}号超市面包车";

    /// <summary>The market title with its completion.</summary>
    public Text? title;

    /// <summary>The money waiting in the market.</summary>
    public Text? moneyVal;

    /// <summary>What unlocks a locked market.</summary>
    public Text? lockTxt;

    /// <summary>The cool-down countdown.</summary>
    public Text? timerTxt;

    /// <summary>The mark of the current market, the go-to button and the locked element.</summary>
    public GameObject? curMarket, moveTo, lockState;

    /// <summary>The countdown element (holds <see cref="timerTxt"/>).</summary>
    public GameObject? timer;

    /// <summary>The completion bar, 0 to 1.</summary>
    public Slider? slider;

    /// <summary>The bar's fill, drawn only when there is some completion.</summary>
    public Image? sliderFill;

    /// <summary>The collect button and the video button beside it.</summary>
    public GameObject? collectBtn, ADBtn;

    /// <summary>The record shown.</summary>
    public MarketData? myData;

    /// <summary>The running countdown, or null.</summary>
    public Coroutine? countdown;

    /// <summary>Shows <paramref name="data"/>.</summary>
    public void Init(MarketData data)
    {
        myData = data;
        Refresh();
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        if (myData is not { } md) return;
        Say(title, string.Format(CultureInfo.InvariantCulture, TitleFormat, md.id, md.process));
        if (sliderFill != null) sliderFill.color = sliderFill.color with { a = md.process != 0 ? 1f : 0f };
        if (slider != null) slider.value = md.process * 0.01f;
        Say(moneyVal, md.money.ToString(CultureInfo.InvariantCulture));
        if (md.id == ScenesManager.CurMarketId)
        {
            ShowState(cur: true, move: false, locked: false);
            CheckCollectTimer();
        }
        else if (!md.isUnlock)
        {
            ShowState(cur: false, move: false, locked: true);
            timer?.SetActive(false);
            Say(lockTxt, string.Format(CultureInfo.InvariantCulture, LockFormat, md.id - 1));
            Say(moneyVal, "0");
            ShowButtons(false);
        }
        else
        {
            ShowState(cur: false, move: true, locked: false);
            CheckCollectTimer();
        }
    }

    /// <summary>The collect button: pays out the market's earnings (once) and starts the cool-down.</summary>
    public void CollectOnClick()
    {
        if (myData == null) return;
        EventManager.Dispatch(EventsName.COLLECT_MONEY_UI, myData.TakeMoney());
        myData.ResetTimer();
        Refresh();
    }

    /// <summary>The video button beside collect: it offers nothing.</summary>
    public void ADOnClick()
    {
    }

    /// <summary>The go-to button: asks the registry to move to the row's market.</summary>
    public void GotoBtnOnClick()
    {
        if (myData == null)
        {
            Log.Error("ListItem_Market.myData is null!");
            return;
        }

        EventManager.Dispatch(EventsName.MOVETO_MARKET, myData.id);
    }

    /// <summary>Shows or hides the collect and video buttons together.</summary>
    public void ShowButtons(bool isVisible)
    {
        collectBtn?.SetActive(isVisible);
        ADBtn?.SetActive(isVisible);
    }

    /// <summary>True while the cool-down runs (countdown shown, buttons hidden); otherwise the buttons show.</summary>
    public bool CheckCollectTimer()
    {
        if (myData != null && myData.CooldownLeft() > TimeSpan.Zero)
        {
            timer?.SetActive(true);
            ShowButtons(false);
            StartTimer();
            return true;
        }

        timer?.SetActive(false);
        ShowButtons(true);
        StopTimer();
        return false;
    }

    /// <summary>Starts the countdown of the record's cool-down, unless one already runs.</summary>
    public void StartTimer()
    {
        if (myData == null) return;
        ShowTime(myData.CooldownLeft());
        if (countdown is { IsDone: false } || !gameObject.activeInHierarchy) return;
        countdown = StartCoroutine(CountDown());
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    // Each frame until the record's cool-down has run out; the text changes once a second.
    private IEnumerator CountDown()
    {
        while (myData != null)
        {
            TimeSpan left = myData.CooldownLeft();
            if (left <= TimeSpan.Zero) break;
            ShowTime(left);
            yield return null;
        }

        countdown = null;
        ShowButtons(true);
        timer?.SetActive(false);
    }

    private void StopTimer()
    {
        if (countdown != null) StopCoroutine(countdown);
        countdown = null;
    }

    private void ShowTime(TimeSpan left)
    {
        if (MarketCountdown.Text(left.TotalSeconds) is { } line) Say(timerTxt, line);
    }

    private static void Say(Text? text, string line)
    {
        if (text != null && text.text != line) text.text = line;
    }

    private void ShowState(bool cur, bool move, bool locked)
    {
        curMarket?.SetActive(cur);
        moveTo?.SetActive(move);
        lockState?.SetActive(locked);
    }
}
