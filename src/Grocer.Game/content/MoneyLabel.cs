using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A plain on-screen count of the owner's money: it shows the new amount of every MONEY_UPDATE at
/// once, without a counting animation.
/// </summary>
public sealed class MoneyLabel : Behaviour
{
    /// <summary>The text it writes into (the one on its object when unset).</summary>
    public Text? label;

    /// <inheritdoc />
    protected override void Awake()
    {
        label ??= GetComponent<Text>();
        EventManager.AddListener(EventsName.MONEY_UPDATE, OnMoneyChange);
    }

    /// <inheritdoc />
    protected override void Start() => Show(Player.inst?.GetMoney() ?? 0);

    /// <inheritdoc />
    protected override void OnDestroy() => EventManager.RemoveListener(EventsName.MONEY_UPDATE, OnMoneyChange);

    /// <summary>MONEY_UPDATE [int old, int new]: shows the new amount.</summary>
    public void OnMoneyChange(object[] args)
    {
        if (args.Length < 2 || args[1] is not int now)
        {
            Log.Warning("MONEY_UPDATE: the payload must be [int old money, int new money]; the label keeps its text.");
            return;
        }

        Show(now);
    }

    private void Show(int money)
    {
        if (label != null) label.text = money.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
