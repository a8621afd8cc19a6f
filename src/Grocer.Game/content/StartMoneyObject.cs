using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A market's start money: ten bills in two rows of five, 2 apart, 6 and 8 units ahead of the
/// owner's arrival point (out of reach on arrival, since the bills fly from 5 units, and picked
/// up in the first few steps), bobbing together as one start-coin group.
/// </summary>
public static class StartMoneyObject
{
    /// <summary>The group's object name.</summary>
    public const string GroupName = "StartMoney";

    /// <summary>Number of bills (each worth a tenth of the start money).</summary>
    public const int BillCount = MarketEntryRecords.StartMoneyParts;

    /// <summary>Builds the group below the controller, ahead of <paramref name="bornPoint"/>.</summary>
    public static StartCoinGroup Build(World world, Transform controller, Vector3 bornPoint)
    {
        var group = new GameObject(GroupName, controller);
        StartCoinGroup bob = group.AddComponent<StartCoinGroup>();
        for (int i = 0; i < BillCount; i++)
        {
            GameObject? bill = world.Resources.Instantiate(Money.TemplatePath, group.transform);
            if (bill == null) continue;
            bill.name = "Money" + i;
            bill.GetComponent<Money>()!.disableTween = false;
            int row = i / 5, column = i % 5;
            bill.transform.localPosition = new Vector3(bornPoint.X - 4f + 2f * column, Money.FloatLowHeight, bornPoint.Z + 6f + 2f * row);
        }

        return bob;
    }
}
