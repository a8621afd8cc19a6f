namespace Grocer.Game;

/// <summary>
/// The panel kinds, one per panel template; element 0 of every <see cref="EventsName.OPEN_PANEL"/>
/// payload. Kept with the bus types because the game core sends it before any panel exists.
/// </summary>
public enum PanelType
{
    /// <summary>Music and vibration switches.</summary>
    Panel_Settings = 0,

    /// <summary>The markets panel.</summary>
    Panel_Market = 1,

    /// <summary>Machine levels.</summary>
    Panel_Upgrade = 2,

    /// <summary>The wardrobe.</summary>
    Panel_Fashion = 3,

    /// <summary>The loading screen between markets.</summary>
    Panel_Loading = 4,

    /// <summary>The daily bonus.</summary>
    Panel_DailyBouns = 5,

    /// <summary>The sign-in gifts.</summary>
    Panel_SignIn = 6,

    /// <summary>The lover activity.</summary>
    Panel_Activity = 7,

    /// <summary>The fund offer.</summary>
    Panel_Fund = 8,

    /// <summary>The carrying-capacity bonus offer.</summary>
    Panel_AddCountBonus = 9,

    /// <summary>A money reward.</summary>
    Panel_Reward = 10,

    /// <summary>The fill-shelves offer.</summary>
    Panel_FillShelves = 11,

    /// <summary>The full-screen notice of a market that cannot be built from its tables.</summary>
    Panel_Notice = 12,

    /// <summary>The markets' earnings, opened from the markets panel.</summary>
    Panel_MarketList = 13,
}
