/*
 * Runs one shopper through a checkout rig and reads how far the tomato goal has advanced once the
 * desk is checking. The activity's static tables and end time are filled before the shopper joins
 * the desk's list.
 */
using Grocer.Game.Tests.Characters;

namespace Grocer.Game.Tests.Core;

/// <summary>The desk counts packed goods toward the goal of their tag only while the activity runs.</summary>
public sealed class ActivityCountingTests
{
    [Theory]
    [InlineData(1.0, 2)]
    [InlineData(-1.0, 0)]
    public void Packing_counts_the_goals_goods_only_before_the_end(double hoursLeft, int counted)
    {
        using CheckoutRig rig = CheckoutRig.Create();
        var tomato = new ActivityData { id = 1, name = nameof(ProductName.Tomato), needCount = 10 };
        ScenesManager.activityKeys.Add(tomato.name);
        ScenesManager.activityDic[tomato.name] = tomato;
        // The end is relative to the rig's clock: 1 hour ahead counts both tomatoes, 1 hour past
        // counts 0.
        ScenesManager.activityEndTime = rig.Game.Clock.Now.AddHours(hoursLeft);
        rig.Owner.transform.position = rig.Desk.workerSlot!.position;

        // The egg has no goal registered, so it must not raise the tomato count.
        CustomerAgent c = rig.Shopper(rig.Desk.customerPosArray[0].position, (ProductName.Tomato, 2), (ProductName.egg, 1));
        c.ToCheckout();
        CheckoutRig.Carry(c, ProductName.Tomato, 2);
        CheckoutRig.Carry(c, ProductName.egg, 1);
        rig.Desk.AddCheckList(c);
        rig.RunUntil(() => c.checkState == CheckState.Checking);

        Assert.Equal(counted, tomato.curCount);
    }
}
