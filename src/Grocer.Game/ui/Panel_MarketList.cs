using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The markets' earnings: one row per market of the table (the market still being built has
/// none), made on the first open and kept; later opens redraw them. A collect bursts coins
/// that fly to the money counter and shows the amount with a "+". The panel closes as soon as
/// a move to another market is asked for.
/// </summary>
public sealed class Panel_MarketList : Panel_Popup
{
    /// <summary>Seconds before the amount grows in, of its growth and shrinking, and that it stays.</summary>
    public const float LabelDelaySeconds = 0.3f, LabelScaleSeconds = 0.5f, LabelHoldSeconds = 1.5f;

    /// <summary>The vertical list of rows.</summary>
    public Transform? content;

    /// <summary>Where the coins fly to: the money counter's place.</summary>
    public UIRect? moneyTarget;

    /// <summary>The collected amount.</summary>
    public Text? addMoneyTxt;

    // Bursts waiting for their flight home, oldest first: each flies 1 s after its collect.
    private readonly Queue<CoinBurst> waiting = new();
    private Tween label;

    /// <inheritdoc />
    public override void Init(object[] param)
    {
        content ??= transform.Find(MarketPanelLayout.ListPath);
        moneyTarget ??= UIRect.Of(transform.Find(MarketPanelLayout.MoneyTargetName)?.gameObject);
        addMoneyTxt ??= transform.Find(MarketPanelLayout.AddMoneyName)?.GetComponent<Text>();
        if (content == null) return;
        List<MarketData> markets = ScenesManager.marketDataList;
        if (content.childCount == 0)
        {
            // The last record is the market still being built: it earns nothing.
            for (int i = 0; i < markets.Count - 1; i++) UIManager.inst?.GetListItem<ListItem_Market>(content)?.Init(markets[i]);
        }
        else
        {
            foreach (ListItem_Market row in content.gameObject.GetComponentsInChildren<ListItem_Market>()) row.Refresh();
        }

        UILayout.ForceRebuild(UIRect.Of(content.gameObject));
    }

    /// <inheritdoc />
    public override void OnOpen()
    {
        // Opened over the market moves, it must draw above them.
        transform.SetAsLastSibling();
        base.OnOpen();
    }

    /// <inheritdoc />
    public override void ListenEvents()
    {
        base.ListenEvents();
        Listen(EventsName.MOVETO_MARKET, OnChangeMarket);
        Listen(EventsName.COLLECT_MONEY_UI, OnCollectMoney);
    }

    /// <summary>MOVETO_MARKET: closes the panel.</summary>
    public void OnChangeMarket(object[] param) => OnClose();

    /// <summary>The close button.</summary>
    public void OnCloseClick() => OnClose();

    /// <summary>COLLECT_MONEY_UI [int amount]: the coin burst and the "+" amount; the owner is paid when the first coin arrives.</summary>
    public void OnCollectMoney(object[] param)
    {
        if (param.Length == 0 || param[0] is not int amount)
        {
            Log.Warning("COLLECT_MONEY_UI: the payload must be [int amount]; nothing is collected.");
            return;
        }

        waiting.Enqueue(new CoinBurst(transform, amount));
        ShowAmount(amount);
        Invoke(nameof(SendCoins), CoinBurst.HoldSeconds);
    }

    // The timer 1 s after a collect: the oldest burst flies home.
    private void SendCoins()
    {
        if (waiting.Count > 0) waiting.Dequeue().FlyHome(TargetPosition());
    }

    // The target's place in the frame of the coins, which sit at the panel's centre.
    private Vector2 TargetPosition()
    {
        if (moneyTarget == null || UIRect.Of(gameObject) is not { } root) return Vector2.Zero;
        return (moneyTarget.anchorMin - new Vector2(0.5f)) * root.rect.size + moneyTarget.anchoredPosition;
    }

    private void ShowAmount(int amount)
    {
        if (addMoneyTxt == null) return;
        label.Kill();
        addMoneyTxt.text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        addMoneyTxt.color = addMoneyTxt.color with { a = 1f };
        Transform t = addMoneyTxt.transform;
        t.SetAsLastSibling();
        t.localScale = Vector3.Zero;
        label = t.TweenScale(1f, LabelScaleSeconds).SetDelay(LabelDelaySeconds).SetEase(Ease.OutBack).OnComplete(() =>
            label = t.TweenScale(0f, LabelScaleSeconds).SetDelay(LabelHoldSeconds).SetEase(Ease.InBack).OnComplete(HideAmount));
    }

    private void HideAmount()
    {
        if (addMoneyTxt != null) addMoneyTxt.color = addMoneyTxt.color with { a = 0f };
    }
}
