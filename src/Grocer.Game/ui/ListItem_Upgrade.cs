using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One machine of the upgrade panel: its icon, its name and level, and either the price of the
/// next level (with the level-up button inside it) or the top-level mark. A locked machine is a
/// black silhouette named "???". The row shares the machine's level record, so it always draws
/// the current level; it listens for level-ups only while it is shown.
/// </summary>
public sealed class ListItem_Upgrade : ListItem_Base
{
    /// <summary>The name shown for a machine not unlocked yet.</summary>
    public const string LockedName = "???";

    /// <summary>The toast when the money does not cover the price.</summary>
    public const string NoMoneyToast = "货币不足";

    /// <summary>The machine's icon.</summary>
    public Image? icon;

    /// <summary>Name and level.</summary>
    public Text? nameTxt;

    /// <summary>The price of the next level.</summary>
    public Text? costTxt;

    /// <summary>The price element, which holds the level-up button.</summary>
    public GameObject? costObj;

    /// <summary>The mark of the top level.</summary>
    public GameObject? finishObj;

    /// <summary>The machine's level record, shared with the producer.</summary>
    public ProducerData? myData;

    private Action<object[]>? onLvUp;

    /// <summary>Takes the machine's record and draws it.</summary>
    public void Init(ProducerData data)
    {
        myData = data;
        Refresh();
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        if (myData == null) return;
        if (icon != null) icon.sprite = UIManager.GetIcon(PATH.UI_ICON + myData.icon);
        if (!myData.isUnlock)
        {
            if (icon != null) icon.color = Color.black;
            if (nameTxt != null) nameTxt.text = LockedName;
            Show(finishObj, false);
            Show(costObj, false);
            return;
        }

        if (icon != null) icon.color = Color.white;
        if (nameTxt != null) nameTxt.text = myData.name + " - 等级" + myData.CurLevel.ToString(CultureInfo.InvariantCulture);
        // A level without a price counts as the top one (the record says so): nothing to buy there.
        bool top = myData.IsMaxLevel;
        Show(finishObj, top);
        Show(costObj, !top);
        if (!top && costTxt != null) costTxt.text = myData.GetCurLvUpCost().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The level-up button: asks for the level when the owner's money covers the price, else a toast.</summary>
    public void OnLvUpClick()
    {
        if (myData == null) return;
        int cost = myData.GetCurLvUpCost();
        int money = Player.inst?.money ?? 0;
        if (money < cost)
        {
            EventManager.Dispatch(EventsName.SHOW_TOAST, NoMoneyToast);
            return;
        }

        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP, myData.id);
    }

    /// <summary>MACHINE_LEVEL_UP_SUCCESS [int id]: redraws when it is this row's machine.</summary>
    public void OnLvUp(object[] param)
    {
        if (myData != null && param.Length > 0 && param[0] is int id && id == myData.id) Refresh();
    }

    /// <inheritdoc />
    protected override void OnEnable() => EventManager.AddListener(EventsName.MACHINE_LEVEL_UP_SUCCESS, onLvUp ??= OnLvUp);

    /// <inheritdoc />
    protected override void OnDisable() => EventManager.RemoveListener(EventsName.MACHINE_LEVEL_UP_SUCCESS, onLvUp);

    private static void Show(GameObject? part, bool on)
    {
        if (part != null && part.activeSelf != on) part.SetActive(on);
    }
}
