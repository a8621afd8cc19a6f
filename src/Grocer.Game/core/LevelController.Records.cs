using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What the controller sets up when its market is entered, before anything starts: the daily
/// bonus and sign-in records (rebuilt from the tables, then the player's claims read back) and the
/// start-money bills (their value, and which of them the player already picked up).
/// </summary>
public sealed partial class LevelController
{
    /// <summary>The start money is split over this many bills' worth.</summary>
    public const int StartMoneyParts = 10;

    /// <summary>Rebuilds <see cref="dailyBounsData"/> from "DailyReward" (money | videos offered | money per video), then reads back the claims.</summary>
    public static void InitDailyBouns()
    {
        List<int> values = ScenesManager.GetDailyRewardValues();
        dailyBounsData = new DailyBounsData
        {
            money = values.Count > 0 ? values[0] : 0,
            watchADCntMax = values.Count > 1 ? values[1] : 0,
            moneyAD = values.Count > 2 ? values[2] : 0,
        };
        LoadDailyBounsData(dailyBounsData);
    }

    /// <summary>
    /// Rebuilds <see cref="signInData"/> from "LoginGift", read in (type, value) pairs: type 1 is
    /// money, type 2 an outfit, any other type adds nothing but keeps its day number; a trailing
    /// unpaired number is ignored. Then reads back the day and the claims.
    /// </summary>
    public static void InitSignInData()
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

        signInData = data;
        LoadSignInData(data);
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
        List<Money> bills = gameObject.GetComponentsInChildren<Money>();
        int count = LoadOriginMoney() ?? bills.Count;
        for (int i = 0; i < bills.Count; i++)
        {
            if (i < count) bills[i].value = value;
            else bills[i].gameObject.SetActive(false);
        }
    }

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
