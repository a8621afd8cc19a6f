/*
 * Covers two pickups: a count bonus that vanishes after a fixed time and a group of start coins
 * that bobs until its bills are taken. Both tests use a side rig, whose owner is moved with Put
 * while game time advances. Expected heights and moments are read against that game time.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

public sealed class PickupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_count_bonus_shown_at_t_is_gone_at_t_plus_20_s_whether_or_not_the_owner_walked_in(bool walkIn)
    {
        using SideRig rig = SideRig.Create(_ => { });
        CountBonusTemplate.Register(rig.World);
        GameObject pickup = rig.World.Resources.Instantiate(MainUI.CountBonusPath)!;
        CountBonus bonus = pickup.GetComponent<CountBonus>()!;
        int ran = 0;
        rig.Step(0.1f);

        bonus.OnShow(() => ran++);
        float shownAt = Clocks.GameSeconds;
        if (walkIn) rig.Put(rig.Owner, bonus.showPosition with { Y = 0f }, 2f);
        // Time spent on the walk is subtracted, so both cases reach the same moment, 19.9 s after
        // showing. Walking in must not restart or shorten the 20 s.
        rig.Step(shownAt + 19.9f - Clocks.GameSeconds);
        Assert.True(pickup.activeSelf);

        rig.Step(0.2f);
        Assert.False(pickup.activeSelf);
        Assert.Null(bonus.OnPlayerEnter);
        Assert.Equal(walkIn ? 1 : 0, ran);
    }

    [Fact]
    public void The_start_coins_bob_together_and_stop_once_every_bill_is_picked_up()
    {
        using SideRig rig = SideRig.Create(root => { });
        GameTemplates.RegisterAll(rig.World);
        StartCoinGroup group = StartMoneyObject.Build(rig.World, rig.Controller.transform, new Vector3(0f, 0f, -9f));
        var heights = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            rig.Step(0.5f);
            heights.Add(group.transform.position.Y);
        }

        // The samples fall at 0.5, 1, 1.5 and 2 s, so the group is at the top after 1 s and back
        // at the bottom after 2 s. The sample at 0.5 s must lie in between, which rules out a
        // jump.
        Assert.Equal(StartCoinGroup.TopHeight, heights[1], 1);
        Assert.Equal(StartCoinGroup.BottomHeight, heights[3], 1);
        Assert.InRange(heights[0], 0.1f, StartCoinGroup.TopHeight - 0.05f);

        // The owner walks along the rows: the bills fly over and the bobbing stops where it is.
        for (float x = -4f; x <= 4f; x += 1f) rig.Put(rig.Owner, new Vector3(x, 0f, -2f), 0.3f);
        rig.Step(0.3f);
        Assert.Equal(0, group.transform.childCount);
        Assert.True(group.IsStopped);
        float stoppedAt = group.transform.position.Y;
        rig.Step(0.7f);
        // Exact equality is intended: 0.7 s of bobbing would have moved the group.
        Assert.Equal(stoppedAt, group.transform.position.Y);
    }
}
