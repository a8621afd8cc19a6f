using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The HUD's three timed offers and its panel buttons. Each offer waits its interval, is shown,
/// and waits again only when the panel that ends it sends its finish event: the fund button,
/// the count-bonus pickup in the market, and the fill-shelves panel. The panel buttons ask the
/// host for an interstitial first (the settings button just after), except the count-bonus pickup.
/// </summary>
public sealed partial class MainUI
{
    /// <summary>The count-bonus pickup's template.</summary>
    public const string CountBonusPath = "Prefabs/CountBonus";

    /// <summary>Seconds before the fund button shows.</summary>
    public float fundBtnInterval = 6f;

    /// <summary>Seconds before the count-bonus pickup shows.</summary>
    public float bonus_interval;

    /// <summary>Seconds before the fill-shelves offer opens.</summary>
    public float fill_shelves_interval;

    /// <summary>The count-bonus pickup, made when the HUD starts.</summary>
    public GameObject? count_bonus_go;

    /// <summary>Starts the fund timer (FundFinish): the button hides until it ends.</summary>
    public void StartFundTimer(object[] args)
    {
        fundBtn?.SetActive(false);
        Invoke(nameof(ShowFundBtn), fundBtnInterval);
    }

    /// <summary>Starts the count-bonus timer (COUNT_BONUS_FINISH): the pickup hides until it ends.</summary>
    public void StartCountBounsTimer(object[] args)
    {
        count_bonus_go?.SetActive(false);
        Invoke(nameof(ShowCountBounsGo), bonus_interval);
    }

    /// <summary>Starts the fill-shelves timer (FILL_SHELVES_FINISH; its payload is not read).</summary>
    public void StartFillShelvesTimer(object[] args) => Invoke(nameof(ShowFillShelvesPanel), fill_shelves_interval);

    /// <summary>The fund timer's end: shows the fund button.</summary>
    public void ShowFundBtn()
    {
        if (fundBtn != null && !fundBtn.activeSelf) fundBtn.SetActive(true);
    }

    /// <summary>The count-bonus timer's end: shows the pickup, which opens the bonus panel when the owner walks into it.</summary>
    public void ShowCountBounsGo()
    {
        if (count_bonus_go == null || count_bonus_go.IsDestroyed) return;
        count_bonus_go.SetActive(true);
        count_bonus_go.GetComponent<CountBonus>()?.OnShow(OpenAddCountBounsPanel);
    }

    /// <summary>The fill-shelves timer's end: opens the fill-shelves panel.</summary>
    public void ShowFillShelvesPanel() => EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_FillShelves);

    /// <summary>The wardrobe button (interstitial first).</summary>
    public void OpenFashionPanel()
    {
        ADHelper.ShowInter();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Fashion);
    }

    /// <summary>The settings button (interstitial after the panel opens).</summary>
    public void OpenSettingsPanel()
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Settings);
        ADHelper.ShowInter();
    }

    /// <summary>The upgrade button.</summary>
    public void OpenUpgradePanel()
    {
        ADHelper.ShowInter();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Upgrade);
    }

    /// <summary>The markets button.</summary>
    public void OpenMarketsPanel()
    {
        ADHelper.ShowInter();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Market);
    }

    /// <summary>The daily-bonus button.</summary>
    public void OpenDailyBounsPanel()
    {
        ADHelper.ShowInter();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_DailyBouns);
    }

    /// <summary>The sign-in button.</summary>
    public void OpenSignInPanel()
    {
        ADHelper.ShowInter();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_SignIn);
    }

    /// <summary>The activity button.</summary>
    public void OpenActivityPanel()
    {
        ADHelper.ShowInter();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Activity);
    }

    /// <summary>The fund button: the fund panel with the fund's money.</summary>
    public void OpenFundPanel()
    {
        ADHelper.ShowInter();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Fund, ScenesManager.GetFundMoney());
    }

    /// <summary>The owner touched the count-bonus pickup: the bonus panel.</summary>
    public void OpenAddCountBounsPanel() => EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_AddCountBonus);

    // Made in the scene current when the HUD starts and kept across scene loads, so it stands in
    // every market the owner enters.
    private void CreateCountBonus()
    {
        count_bonus_go = gameObject.World.Resources.Instantiate(CountBonusPath);
        if (count_bonus_go == null) return;
        GameObject.DontDestroyOnLoad(count_bonus_go);
        count_bonus_go.SetActive(false);
    }
}
