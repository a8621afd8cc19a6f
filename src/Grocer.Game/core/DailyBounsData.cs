namespace Grocer.Game;

/// <summary>
/// The daily bonus record, stored under "dailyBouns". The claim, the videos counted and the day
/// the bonus belongs to are read back; the amounts come from the tables each time. Each video
/// pays <see cref="moneyAD"/> and counts, up to <see cref="watchADCntMax"/> videos.
/// </summary>
public sealed class DailyBounsData
{
    /// <summary>The free bonus.</summary>
    public int money;

    /// <summary>The bonus paid per rewarded video.</summary>
    public int moneyAD;

    /// <summary>Videos counted.</summary>
    public int watchADCnt;

    /// <summary>Videos offered.</summary>
    public int watchADCntMax;

    /// <summary>The free bonus was claimed.</summary>
    public bool isReceived;

    /// <summary>The local calendar day ("yyyy-MM-dd") the bonus belongs to; empty in a record from before days were kept.</summary>
    public string date = string.Empty;

    /// <summary>Videos still on offer.</summary>
    public int GetADRestCnt => Math.Max(0, watchADCntMax - watchADCnt);

    /// <summary>True once every video on offer was watched.</summary>
    public bool IsWatchADDone => GetADRestCnt == 0;

    /// <summary>The free bonus, once; the record is stored in every case.</summary>
    public void Get()
    {
        if (!isReceived && RewardMoney.Pay(money, MoneySource.Gift, "DailyBounsData.Get"))
        {
            isReceived = true;
            RewardClaims.Tell(RewardClaims.DailyBonus);
        }

        LevelController.SaveDailyBounsData(this);
    }

    /// <summary>A watched video: pays <see cref="moneyAD"/> and counts it, while videos are on offer; the record is stored.</summary>
    public void WatchAD()
    {
        if (IsWatchADDone || !RewardMoney.Pay(moneyAD, MoneySource.Video, "DailyBounsData.WatchAD")) return;
        watchADCnt++;
        LevelController.SaveDailyBounsData(this);
        RewardClaims.Tell(RewardClaims.DailyBonusVideo);
    }
}
