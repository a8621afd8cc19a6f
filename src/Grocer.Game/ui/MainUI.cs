using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The HUD ("MainMenu" under the UI root): the money counter with its coin, the buttons that open
/// the panels, the three timed offers (MainUI.Offers.cs), the buttons revealed by the unlock
/// progression, and the toasts any part of the game asks for. It starts the first time it is
/// shown and keeps its bus handlers for the whole run.
/// </summary>
public sealed partial class MainUI : Behaviour
{
    /// <summary>Seconds of the counter's count to a new amount.</summary>
    public const float CountSeconds = 0.2f;

    /// <summary>The coin's scale at the bottom of its pulse, and the seconds of each half of the pulse.</summary>
    public const float PulseScale = 0.9f, PulseHalfSeconds = 0.1f;

    /// <summary>Where a toast starts and ends (anchored height), and the seconds it rises and fades.</summary>
    public const float ToastStartY = 500f, ToastEndY = 800f, ToastSeconds = 2f;

    /// <summary>Seconds from the start of the HUD to "TopRight" showing.</summary>
    public const float TopRightDelaySeconds = 5f;

    /// <summary>The toast template.</summary>
    public const string ToastTemplatePath = "Prefabs/UI/Toast";

    /// <summary>Child paths (contracts with the layout).</summary>
    public const string TopRightName = "TopRight", MarketsButtonPath = "Left/Button_Markets", ActivityButtonPath = "Left/Button_Activity", UpgradeButtonPath = "Left/Button_Upgrade";

    /// <summary>The coin next to the counter.</summary>
    public Image? image_money;

    /// <summary>The money counter.</summary>
    public Text? text_money;

    /// <summary>The parent of the toasts.</summary>
    public Transform? topCanvas;

    /// <summary>The fund button.</summary>
    public GameObject? fundBtn;

    /// <summary>The running count.</summary>
    public Tween twe1;

    /// <summary>The running pulse of the coin.</summary>
    public Tween twe2;

    // The count's callbacks are made once; each bill collected starts a new count.
    private Action<float>? showCount;
    private Action? finishCount, pulseBack;
    private int countTarget, shownMoney = int.MinValue;

    /// <summary>MONEY_UPDATE [int old, int new]: counts from the old amount the event carries to the new one, and pulses the coin.</summary>
    public void OnMoneyChange(object[] args)
    {
        if (args.Length < 2 || args[0] is not int from || args[1] is not int to)
        {
            Log.Warning("MONEY_UPDATE: the payload must be [int old money, int new money]; the counter keeps its number.");
            return;
        }

        twe1.Kill();
        twe2.Kill();
        countTarget = to;
        // The last step shows the amount itself: a float cannot hold every large integer.
        twe1 = Tweens.Float(from, to, CountSeconds, showCount ??= v => ShowMoney((int)v))
            .BindTo(gameObject)
            .OnComplete(finishCount ??= () => ShowMoney(countTarget));
        if (image_money == null) return;
        image_money.transform.localScale = Vector3.One;
        twe2 = image_money.transform.TweenScale(PulseScale, PulseHalfSeconds).OnComplete(pulseBack ??= PulseBack);
    }

    private void PulseBack()
    {
        if (image_money != null) twe2 = image_money.transform.TweenScale(1f, PulseHalfSeconds);
    }

    /// <summary>SHOW_TOAST [message] or [message, float delay]: a message that rises from 500 to 800 and fades out over 2 s after the delay.</summary>
    public void OnShowToast(object[] args)
    {
        if (args.Length == 0 || topCanvas == null) return;
        string message = Convert.ToString(args[0], CultureInfo.InvariantCulture) ?? "";
        float delay = args.Length >= 2 ? ToFloat(args[1]) : 0f;
        GameObject? toast = gameObject.World.Resources.Instantiate(ToastTemplatePath, topCanvas);
        if (toast == null) return;
        if (toast.transform.Find(ToastLayout.TextName)?.GetComponent<Text>() is { } text) text.text = message;
        UIRect rect = UIKit.RectOf(toast);
        rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, ToastStartY);
        Tweens.Value(() => rect.anchoredPosition.Y, y => rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, y), ToastEndY, ToastSeconds)
            .SetDelay(delay)
            .BindTo(toast);
        CanvasGroup group = toast.GetComponent<CanvasGroup>() ?? toast.AddComponent<CanvasGroup>();
        group.TweenFade(0f, ToastSeconds).SetDelay(delay).OnComplete(() => GameObject.Destroy(toast));
    }

    /// <summary>UNLOCK_MARKETS_BTN: shows the markets and activity buttons.</summary>
    public void UnlockMarketsBtn(object[] args)
    {
        transform.Find(MarketsButtonPath)?.gameObject.SetActive(true);
        transform.Find(ActivityButtonPath)?.gameObject.SetActive(true);
    }

    /// <summary>UNLOCK_UPGRADE_MACHINE_BTN: shows the upgrade button.</summary>
    public void UnlockUpgradeMachineBtn(object[] args) => transform.Find(UpgradeButtonPath)?.gameObject.SetActive(true);

    /// <summary>Shows "TopRight".</summary>
    public void ShowTopRight() => transform.Find(TopRightName)?.gameObject.SetActive(true);

    /// <inheritdoc />
    protected override void Awake()
    {
        image_money ??= transform.Find(MainMenuLayout.MoneyIconPath)?.GetComponent<Image>();
        text_money ??= transform.Find(MainMenuLayout.MoneyTextPath)?.GetComponent<Text>();
        topCanvas ??= transform.Find(MainMenuLayout.TopCanvasName);
        fundBtn ??= transform.Find(MainMenuLayout.FundButtonPath)?.gameObject;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        bonus_interval = ScenesManager.GetBonusInterval();
        fill_shelves_interval = ScenesManager.GetFillShelvesInterval();
        foreach ((EventsName e, Action<object[]> handler) in Handlers()) EventManager.AddListener(e, handler);
        ShowMoney(Player.inst?.GetMoney() ?? 0);
        CreateCountBonus();
        fundBtnInterval = ScenesManager.GetFundInterval();
        StartFundTimer(Array.Empty<object>());
        StartCountBounsTimer(Array.Empty<object>());
        StartFillShelvesTimer(Array.Empty<object>());
        Invoke(nameof(ShowTopRight), TopRightDelaySeconds);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        foreach ((EventsName e, Action<object[]> handler) in Handlers()) EventManager.RemoveListener(e, handler);
    }

    // The bus events the HUD hears: added when it starts, removed when it goes.
    private (EventsName Event, Action<object[]> Handler)[] Handlers() => new (EventsName, Action<object[]>)[]
    {
        (EventsName.MONEY_UPDATE, OnMoneyChange),
        (EventsName.SHOW_TOAST, OnShowToast),
        (EventsName.FundFinish, StartFundTimer),
        (EventsName.COUNT_BONUS_FINISH, StartCountBounsTimer),
        (EventsName.FILL_SHELVES_FINISH, StartFillShelvesTimer),
        (EventsName.UNLOCK_MARKETS_BTN, UnlockMarketsBtn),
        (EventsName.UNLOCK_UPGRADE_MACHINE_BTN, UnlockUpgradeMachineBtn),
    };

    private static float ToFloat(object value)
    {
        try
        {
            return Convert.ToSingle(value, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning($"SHOW_TOAST: the delay '{value}' is not a number; the toast rises at once.");
            return 0f;
        }
    }

    // A step of the count that shows the number already shown makes no new text.
    private void ShowMoney(int money)
    {
        if (text_money == null || money == shownMoney) return;
        shownMoney = money;
        text_money.SetNumber(money);
    }
}
