using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The coins of one collect: ten coins burst from the middle of a panel to scattered points,
/// then fly to the money counter and go; the collected amount is paid to the owner once, when
/// the first coin arrives. Tweens only move and shrink the coins; the wait between the burst
/// and the flight is the panel's timer.
/// </summary>
public sealed class CoinBurst
{
    /// <summary>Coins in one burst.</summary>
    public const int CoinCount = 10;

    /// <summary>Seconds between one coin and the next, out and home.</summary>
    public const float StaggerSeconds = 0.05f;

    /// <summary>Seconds from the burst to the flight home, and of the flight.</summary>
    public const float HoldSeconds = 1f, FlySeconds = 0.5f;

    /// <summary>The coins' scale when they arrive.</summary>
    public const float ArriveScale = 0.35f;

    /// <summary>Side of one coin.</summary>
    public const float CoinSize = 90f;

    private readonly List<UIRect> coins = new();
    private readonly int amount;
    private bool paid;

    /// <summary>Bursts the coins of <paramref name="amount"/> under <paramref name="parent"/>.</summary>
    public CoinBurst(Transform parent, int amount)
    {
        this.amount = amount;
        for (int i = 0; i < CoinCount; i++)
        {
            int r = Dice.Range(300, 500);
            var offset = new Vector2((Dice.Value - 0.5f) * r, (Dice.Value - 0.5f) * r);
            UIRect coin = UIIcons.Build(UIIcons.Kind.Coin, parent, CoinSize, Vector2.Zero);
            coin.gameObject.name = "Coin";
            coins.Add(coin);
            MoveTo(coin, offset, Dice.Range(0.1f, 0.2f)).SetEase(Ease.OutQuart).SetDelay(StaggerSeconds * i);
        }
    }

    /// <summary>Sends the coins to <paramref name="target"/> (in the coins' frame); each goes when it arrives.</summary>
    public void FlyHome(Vector2 target)
    {
        for (int i = 0; i < coins.Count; i++)
        {
            UIRect coin = coins[i];
            if (coin.gameObject.IsDestroyed) continue;
            coin.transform.TweenScale(ArriveScale, FlySeconds);
            MoveTo(coin, target, FlySeconds).SetDelay(StaggerSeconds * i).OnComplete(() => Arrive(coin));
        }

        coins.Clear();
    }

    private static Tween MoveTo(UIRect coin, Vector2 to, float seconds)
        => Tweens.Value(() => new Vector3(coin.anchoredPosition, 0f), v => coin.anchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), seconds)
            .BindTo(coin.gameObject);

    private void Arrive(UIRect coin)
    {
        GameObject.Destroy(coin.gameObject);
        if (paid) return;
        paid = true;
        Player.inst?.AddMoney(amount, true);
    }
}
