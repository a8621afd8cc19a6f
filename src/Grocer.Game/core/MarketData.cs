using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The record of one market in the registry's list, shared by reference with the market panels.
/// Market 1 and every lover market are always open. Nothing sets the idle earnings
/// (<see cref="money"/>) or the completion (<see cref="process"/>); they stay 0. The collect
/// cool-down is one countdown per market on the world's real clock, so it runs on while no
/// panel shows it and every row that shows it reads the same time.
/// </summary>
public sealed class MarketData
{
    /// <summary>The market id (1-based; the number in the scene name).</summary>
    public int id;

    /// <summary>Completion percentage shown by the market list; nothing sets it.</summary>
    public int process;

    /// <summary>Idle earnings waiting to be collected; nothing sets it.</summary>
    public int money;

    /// <summary>The market can be entered.</summary>
    public bool isUnlock;

    /// <summary>The market has been opened and its first-entry reward is still to come.</summary>
    public bool isNewMarket;

    /// <summary>The market's kind.</summary>
    public MarketType type;

    /// <summary>Time left until the market's earnings can be collected again, as last read (<see cref="CooldownLeft"/>).</summary>
    public TimeSpan ts = TimeSpan.Zero;

    /// <summary>The world's real-clock second at which the collect cool-down ends.</summary>
    public double cooldownEndsAt;

    /// <summary>Creates the record; market 1 and lover markets are unlocked whatever <paramref name="isUnlock"/> says.</summary>
    public MarketData(int id, MarketType type, bool isUnlock)
    {
        this.id = id;
        this.type = type;
        this.isUnlock = isUnlock;
        if (IsAlwaysOpen) this.isUnlock = true;
    }

    /// <summary>True for the market of the lover activity.</summary>
    public bool IsLoverMarket => type == MarketType.Lover;

    /// <summary>True for the markets that can never be locked: market 1 (every run starts there) and lover markets.</summary>
    public bool IsAlwaysOpen => id == 1 || IsLoverMarket;

    /// <summary>Seconds of the cool-down a collect starts.</summary>
    public const int CollectCooldownSeconds = 10;

    /// <summary>Sets the time left to h hours, m minutes and s seconds, counted from now on the real clock.</summary>
    public void UpdateTimer(int h, int m, int s)
    {
        ts = new TimeSpan(h, m, s);
        cooldownEndsAt = World.Current.Time.RealSeconds + ts.TotalSeconds;
    }

    /// <summary>Sets the time left to 10 seconds.</summary>
    public void ResetTimer() => UpdateTimer(0, 0, CollectCooldownSeconds);

    /// <summary>The cool-down left now (zero once it has run out); also kept in <see cref="ts"/>.</summary>
    public TimeSpan CooldownLeft()
    {
        double left = cooldownEndsAt - World.Current.Time.RealSeconds;
        ts = left > 0 ? TimeSpan.FromSeconds(left) : TimeSpan.Zero;
        return ts;
    }

    /// <summary>Hands out the waiting earnings and clears them, so a later collect cannot pay them again.</summary>
    public int TakeMoney()
    {
        int paid = money;
        money = 0;
        return paid;
    }

    /// <summary>Stores the two flags under the market's keys and commits the store.</summary>
    public void SaveData() => ScenesManager.SaveMarketData(id, isUnlock, isNewMarket, ts);
}
