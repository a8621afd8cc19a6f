using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What a market's controller sets up when the market is entered, before anything starts, and
/// the stored values behind it: the daily bonus and sign-in records (rebuilt from the tables,
/// then the player's claims read back), the start-money bills (their value, and which of them
/// the player already picked up) and the time of the last exit.
/// </summary>
public sealed class MarketEntryRecords
{
    /// <summary>The start money is split over this many bills' worth.</summary>
    public const int StartMoneyParts = 10;

    private readonly Component owner;
    private readonly List<GameObject> bills = new();

    /// <summary>The records of the market below <paramref name="owner"/>'s object.</summary>
    public MarketEntryRecords(Component owner) => this.owner = owner;

    /// <summary>A new daily-bonus record from "DailyReward" (money | videos offered | money per video), with the stored claims read back and renewed on a new day (<see cref="RewardDay"/>).</summary>
    public static DailyBounsData BuildDailyBouns()
    {
        List<int> values = ScenesManager.GetDailyRewardValues();
        var data = new DailyBounsData
        {
            money = values.Count > 0 ? values[0] : 0,
            watchADCntMax = values.Count > 1 ? values[1] : 0,
            moneyAD = values.Count > 2 ? values[2] : 0,
        };
        RewardDay.Roll(data, LoadDailyBounsData(data));
        return data;
    }

    /// <summary>
    /// A new sign-in record from "LoginGift", read in (type, value) pairs: type 1 is money, type 2
    /// an outfit, any other type adds nothing but keeps its day number; a trailing unpaired number
    /// is ignored. The stored day and claims are read back and moved on a new day (<see cref="RewardDay"/>).
    /// </summary>
    public static SignInData BuildSignIn()
    {
        List<int> values = ScenesManager.GetLoginGiftValues();
        var data = new SignInData();
        for (int pair = 0; pair + 1 < values.Count; pair += 2)
        {
            int day = pair / 2 + 1;
            int type = values[pair];
            int value = values[pair + 1];
            if (type == (int)GiftType.Money)
            {
                data.giftList.Add(new GiftData { id = day, myType = GiftType.Money, giftId = -1, name = "+" + value, icon = "cashIcon", count = value });
            }
            else if (type == (int)GiftType.Fashion)
            {
                data.giftList.Add(OutfitGift(day, value));
            }
        }

        RewardDay.Roll(data, LoadSignInData(data));
        return data;
    }

    /// <summary>
    /// Gives the start-money bills below the controller (those active now) their value, a tenth of
    /// the start money, and hides the ones already picked up: the stored "originMoney" says how
    /// many stay, in scene order; without it every bill stays.
    /// </summary>
    public void InitStartMoney()
    {
        int startMoney = ScenesManager.GetStartMoney();
        if (startMoney < 0)
        {
            Log.Warning($"InitStartMoney: the start money reads {startMoney}; the bills are worth 0. Give Settings a \"StartMoney\" of 0 or more.");
            startMoney = 0;
        }

        int value = startMoney / StartMoneyParts;
        List<Money> bills = owner.gameObject.GetComponentsInChildren<Money>();
        int count = LoadOriginMoney() ?? bills.Count;
        for (int i = 0; i < bills.Count; i++)
        {
            if (i < count) bills[i].value = value;
            else bills[i].gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Writes (without a commit) how many start-money bills still lie in the scene; once none is
    /// left the count freezes at 0, so later markets show none either. The desks' bills carry the
    /// same tag but are not start money: counted, they would bring collected start bills back at
    /// the next visit.
    /// </summary>
    public void SaveOriginMoney()
    {
        if (LoadOriginMoney() is int stored && stored <= 0) return;
        int loose = 0;
        owner.gameObject.World.FindAllWithTag(Money.Tag, bills);
        foreach (GameObject bill in bills)
        {
            if (bill.GetComponent<Money>() is not { disableTween: true }) loose++;
        }

        bills.Clear();

        Preferences.SetInt(SaveKeys.OriginMoney, loose);
    }

    /// <summary>The stored "originMoney", or null when absent (then every start-money bill shows).</summary>
    public static int? LoadOriginMoney() => StoredNumber.Read(SaveKeys.OriginMoney, 0, int.MaxValue, "start-money count");

    /// <summary>Stores the local date and time now under "lastExitTime" (round-trip form).</summary>
    public static void SaveLastExitTime()
    {
        // Formatted on the stack: a time stored again unchanged keeps its string.
        Span<char> text = stackalloc char[64];
        if (World.Current.Clock.Now.TryFormat(text, out int length, "o", CultureInfo.InvariantCulture)) Preferences.SetString(SaveKeys.LastExitTime, text[..length]);
        else Preferences.SetString(SaveKeys.LastExitTime, World.Current.Clock.Now.ToString("o", CultureInfo.InvariantCulture));
    }

    /// <summary>The stored "lastExitTime", or now when it is absent or unreadable (the latter with a warning).</summary>
    public static DateTime LoadLastExitTime()
    {
        DateTime now = World.Current.Clock.Now;
        if (!Preferences.HasKey(SaveKeys.LastExitTime)) return now;
        string text = Preferences.GetString(SaveKeys.LastExitTime);
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime stored)) return stored;
        Log.Warning($"Stored '{SaveKeys.LastExitTime}' \"{text}\" is not a date and time; it is treated as absent (no time away).");
        return now;
    }

    /// <summary>Stores the daily-bonus record and commits.</summary>
    public static void SaveDailyBounsData(DailyBounsData data) => JsonRecord.Store(SaveKeys.DailyBouns, data);

    /// <summary>Copies "watchADCnt", "isReceived" and "date" from the stored record; true when it existed.</summary>
    public static bool LoadDailyBounsData(DailyBounsData data)
        => JsonRecord.Load(SaveKeys.DailyBouns, data, nameof(data.watchADCnt), nameof(data.isReceived), nameof(data.date));

    /// <summary>Stores the sign-in record and commits.</summary>
    public static void SaveSignInData(SignInData data) => JsonRecord.Store(SaveKeys.SignIn, data);

    /// <summary>Copies "curDayIdx", "isReceived", "isReceivedAD" and "date" from the stored record; true when it existed.</summary>
    public static bool LoadSignInData(SignInData data)
        => JsonRecord.Load(SaveKeys.SignIn, data, nameof(data.curDayIdx), nameof(data.isReceived), nameof(data.isReceivedAD), nameof(data.date));

    // The name and icon are the outfit's own, from its row of the Fashion table.
    private static GiftData OutfitGift(int day, int outfitId)
    {
        XMLTableRow? row = ScenesManager.FashionTable?.GetRowByID(outfitId);
        if (row == null) Log.Warning($"InitSignInData: sign-in day {day} gives outfit {outfitId}, which the Fashion table does not have; the gift has no name or icon.");
        return new GiftData
        {
            id = day,
            myType = GiftType.Fashion,
            giftId = outfitId,
            name = row?.GetString("nameCN") ?? string.Empty,
            icon = row?.GetString("icon") ?? string.Empty,
            count = 1,
        };
    }
}
