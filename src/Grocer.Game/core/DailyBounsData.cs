namespace Grocer.Game;

/// <summary>
/// The daily bonus record, stored under "dailyBouns". Only <see cref="watchADCnt"/> and
/// <see cref="isReceived"/> are read back; the amounts come from the tables each time.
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

    /// <summary>Videos still on offer.</summary>
    public int GetADRestCnt => watchADCntMax - watchADCnt;

    /// <summary>Always false: the bonus video can be watched any number of times.</summary>
    public bool IsWatchADDone => false;
}
