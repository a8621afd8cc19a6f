using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The HUD's three timed offers and its panel buttons. Each offer waits its interval, is shown,
/// and waits again only when the panel that ends it sends its finish event: the fund button,
/// the count-bonus pickup in the market, and the fill-shelves panel. Every panel opens through
/// one opener, which asks the host for an interstitial first (the settings panel just after),
/// except for the count-bonus and fill-shelves offers.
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
    public void ShowFillShelvesPanel() => Open(PanelType.Panel_FillShelves);

    /// <summary>The wardrobe button.</summary>
    public void OpenFashionPanel() => Open(PanelType.Panel_Fashion);

    /// <summary>The settings button.</summary>
    public void OpenSettingsPanel() => Open(PanelType.Panel_Settings);

    /// <summary>The upgrade button.</summary>
    public void OpenUpgradePanel() => Open(PanelType.Panel_Upgrade);

    /// <summary>The markets button.</summary>
    public void OpenMarketsPanel() => Open(PanelType.Panel_Market);

    /// <summary>The daily-bonus button.</summary>
    public void OpenDailyBounsPanel() => Open(PanelType.Panel_DailyBouns);

    /// <summary>The sign-in button.</summary>
    public void OpenSignInPanel() => Open(PanelType.Panel_SignIn);

    /// <summary>The activity button.</summary>
    public void OpenActivityPanel() => Open(PanelType.Panel_Activity);

    /// <summary>The fund button: the fund panel with the fund's money.</summary>
    public void OpenFundPanel() => Open(PanelType.Panel_Fund, ScenesManager.GetFundMoney());

    /// <summary>The owner touched the count-bonus pickup: the bonus panel.</summary>
    public void OpenAddCountBounsPanel() => Open(PanelType.Panel_AddCountBonus);

    // When a panel opened from the HUD asks the host for an interstitial: after the settings
    // panel opens, never for the two offers that open by themselves or from the scene, before
    // every other.
    private static Interstitial InterstitialOf(PanelType panel) => panel switch
    {
        PanelType.Panel_Settings => Interstitial.After,
        PanelType.Panel_AddCountBonus or PanelType.Panel_FillShelves => Interstitial.None,
        _ => Interstitial.Before,
    };

    // The HUD's one opener: OPEN_PANEL with the panel and its arguments, and the panel's
    // interstitial in its place.
    private static void Open(PanelType panel, params object[] panelArgs)
    {
        Interstitial interstitial = InterstitialOf(panel);
        if (interstitial == Interstitial.Before) ADHelper.ShowInter();
        EventManager.Dispatch(EventsName.OPEN_PANEL, [panel, .. panelArgs]);
        if (interstitial == Interstitial.After) ADHelper.ShowInter();
    }

    // Made in the scene current when the HUD starts and kept across scene loads, so it stands in
    // every market the owner enters.
    private void CreateCountBonus()
    {
        count_bonus_go = gameObject.World.Resources.Instantiate(CountBonusPath);
        if (count_bonus_go == null) return;
        GameObject.DontDestroyOnLoad(count_bonus_go);
        count_bonus_go.SetActive(false);
    }

    private enum Interstitial
    {
        None,
        Before,
        After,
    }
}
