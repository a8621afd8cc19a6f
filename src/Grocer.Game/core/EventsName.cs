namespace Grocer.Game;

/// <summary>
/// The events of the bus. The numbers are fixed: values whose payload is "none in use" keep their
/// slot so later values never move. The payload of each event is noted on its value.
/// </summary>
public enum EventsName
{
    /// <summary>[PanelType panel, then the panel's own arguments].</summary>
    OPEN_PANEL = 0,

    /// <summary>Not in use.</summary>
    CLOSE_PANEL = 1,

    /// <summary>Not in use.</summary>
    REFRESH_PANEL = 2,

    /// <summary>[int money].</summary>
    COLLECT_MONEY_UI = 3,

    /// <summary>[int market id].</summary>
    MOVETO_MARKET = 4,

    /// <summary>[text message] or [text message, float delay seconds].</summary>
    SHOW_TOAST = 5,

    /// <summary>Empty.</summary>
    FundFinish = 6,

    /// <summary>Empty.</summary>
    COUNT_BONUS_FINISH = 7,

    /// <summary>[bool true] to fill the shelves; empty otherwise.</summary>
    FILL_SHELVES_FINISH = 8,

    /// <summary>Not in use.</summary>
    HIDE_MAIN_MONEY = 9,

    /// <summary>Not in use.</summary>
    SHOW_MAIN_MONEY = 10,

    /// <summary>Empty.</summary>
    UNLOCK_MARKETS_BTN = 11,

    /// <summary>Empty.</summary>
    UNLOCK_UPGRADE_MACHINE_BTN = 12,

    /// <summary>Empty; sent after every scene load.</summary>
    SCENE_LOADED = 13,

    /// <summary>Not in use.</summary>
    UNLOCK = 14,

    /// <summary>Not in use.</summary>
    UPGRADE = 15,

    /// <summary>[int outfit id], -1 for no outfit.</summary>
    CHANGE_DRESS = 16,

    /// <summary>Empty.</summary>
    CHANGE_DRESS_SUCCESS = 17,

    /// <summary>Not in use.</summary>
    WATCH_FASHION_AD = 18,

    /// <summary>[int outfit id].</summary>
    FASHION_BUY = 19,

    /// <summary>Empty.</summary>
    FASHION_BUY_SUCCESS = 20,

    /// <summary>[int money before, int money after].</summary>
    MONEY_UPDATE = 21,

    /// <summary>Not in use.</summary>
    DOUBLE_OUTPUT = 22,

    /// <summary>Not in use.</summary>
    RAISE_EFFICIENCY = 23,

    /// <summary>Not in use.</summary>
    SPEED_UP = 24,

    /// <summary>Empty; the bus of the current market was bought.</summary>
    OPEN_NEXT_MARKET = 25,

    /// <summary>[int producer data id].</summary>
    MACHINE_LEVEL_UP = 26,

    /// <summary>[int producer data id].</summary>
    MACHINE_LEVEL_UP_SUCCESS = 27,

    /// <summary>Empty; every table has been read.</summary>
    XML_LOAD_DONE = 28,

    /// <summary>Empty; the application is paused or quits: save now.</summary>
    APP_QUIT = 29,

    /// <summary>[int amount, MoneySource source]; sent only while someone listens (run reports).</summary>
    MONEY_EARNED = 30,

    /// <summary>[int amount] paid out of the account; sent only while someone listens (run reports).</summary>
    MONEY_SPENT = 31,

    /// <summary>[SceneObjectUnlock spot] paid in full, before its target shows; sent only while someone listens (run reports).</summary>
    SPOT_PAID = 32,

    /// <summary>[CashierDesk desk, int goods packed, int price] once a shopper's checkout is over; sent only while someone listens (run reports).</summary>
    CHECKOUT_OVER = 33,

    /// <summary>Empty; a full save begins. Sent only while someone listens (run reports).</summary>
    SAVE_STARTED = 34,

    /// <summary>Empty; a full save has been committed. Sent only while someone listens (run reports).</summary>
    SAVE_ENDED = 35,

    /// <summary>[PanelType type] a panel has opened, of any kind. Sent only while someone listens (run reports).</summary>
    PANEL_OPENED = 36,

    /// <summary>A reward was claimed; payload [string kind] (<see cref="RewardClaims"/>).</summary>
    REWARD_CLAIMED = 37,

    /// <summary>[BuffType boost] a watched video has started; sent only while someone listens (run reports).</summary>
    BUFF_STARTED = 38,

    /// <summary>[SoundEffect effect] an effect started on the effect channel (also on a silent device). Sent only while someone listens (run reports).</summary>
    SOUND_PLAYED = 39,

    /// <summary>Empty; a thief was caught. Sent only while someone listens (run reports).</summary>
    THIEF_CAUGHT = 40,

    /// <summary>Empty; a thief got away. Sent only while someone listens (run reports).</summary>
    THIEF_ESCAPED = 41,

    /// <summary>[int amount] the ATM paid its offer for a watched video; sent only while someone listens (run reports).</summary>
    ATM_REWARD_PAID = 42,

    /// <summary>[CashierDesk desk, string goods] one unit (by its tag) packed at a desk; sent only while someone listens (run reports).</summary>
    GOODS_PACKED = 43,
}
