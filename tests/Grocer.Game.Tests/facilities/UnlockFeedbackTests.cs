/*
 * Steps a small market through unlock payments and checks what the player gets to see: particle
 * bursts, the squash of an opened target, a spot's fill and price label, and the planks of a floor
 * area growing in. Pay puts the owner on a spot with the price in hand and steps until the spot
 * switches off, so a test can inspect that very frame. Leave then walks him off and waits for the
 * particles to die. Spot_B and Spot_C appear only after Spot_A is paid, so tests that need them
 * pay Spot_A first.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

public sealed class UnlockFeedbackTests
{
    private static UnlockRig RigWithBursts() => UnlockRig.Create(addToScene: root => Particles.Build(root));

    // Pays the spot from where it lies and leaves the owner on it; false when it never closed.
    private static bool Pay(UnlockRig rig, string spotName, int price)
    {
        SceneObjectUnlock spot = rig.Spot(spotName);
        rig.Owner.SetMoney(price);
        rig.Owner.transform.position = spot.transform.position;
        // Stops on the frame that switches the spot off, so a burst thrown then is still in the
        // air for the caller. The cap is 600 frames of 0.01 s, or 6 s of game time.
        for (int f = 0; f < 600 && spot.gameObject.activeSelf; f++) rig.World.Step(UnlockRig.Frame);
        return !spot.gameObject.activeSelf;
    }

    /// <summary>
    /// Waits 0.05 s longer than a particle lives, so a burst already flying when the owner leaves
    /// has ended on return.
    /// </summary>
    private static void Leave(UnlockRig rig) => rig.Walk(UnlockRig.Away, Particles.LifeSeconds + 0.05f);

    [Theory]
    [InlineData("Spot_A", ParticleKind.Confetti)]
    [InlineData("Spot_B", ParticleKind.Confetti)]
    [InlineData("Spot_C", ParticleKind.Stars)]
    public void A_paid_spot_throws_its_burst_which_its_timer_ends(string spotName, ParticleKind kind)
    {
        using UnlockRig rig = RigWithBursts();
        Particles bursts = Particles.inst!;
        Assert.True(Pay(rig, "Spot_A", 80));
        // Spot_A must be paid first to show the other two, and its confetti must be gone before
        // the next payment, or it would be added to the Spot_B count.
        if (spotName != "Spot_A")
        {
            Leave(rig);
            Assert.Equal(0, bursts.Flying);
            Assert.True(Pay(rig, spotName, spotName == "Spot_B" ? 20 : 10), spotName + " was not paid");
        }

        Assert.Equal(Particles.CountOf(kind), bursts.FlyingOf(kind));
        Leave(rig);
        Assert.Equal(0, bursts.Flying);
        Assert.All(bursts.gameObject.GetComponentsInChildren<MeshPart>(true), p => Assert.False(p.enabled));
    }

    [Fact]
    public void The_popped_target_squashes_its_parts_and_ends_with_them_as_built()
    {
        using UnlockRig rig = UnlockRig.Create();
        GameObject shelf = rig.Find("Shelf_A");
        MeshPart[] parts = shelf.GetComponents<MeshPart>().ToArray();
        // The built sizes and offsets are copied before payment, because the squash writes to
        // these same parts.
        Vector3[] sizes = parts.Select(p => p.Size).ToArray();
        Vector3[] offsets = parts.Select(p => p.LocalOffset).ToArray();
        BoxCollider volume = shelf.GetComponent<BoxCollider>()!;
        Vector3 volumeSize = volume.size;
        Assert.True(Pay(rig, "Spot_A", 80));

        bool squashed = false;
        for (int f = 0; f < 60; f++)
        {
            rig.World.Step(UnlockRig.Frame);
            // Two percent either way counts as a squash, which keeps rounding noise from passing
            // the test.
            squashed |= parts[0].Size.X > sizes[0].X * 1.02f || parts[0].Size.X < sizes[0].X * 0.98f;
            // The collider is compared on each frame: the squash may change the drawn parts but
            // must not change the volume others collide with.
            Assert.Equal(volumeSize, volume.size);
        }

        Assert.True(squashed, "the parts never squashed");
        Assert.Equal(Vector3.One, shelf.transform.localScale);
        Assert.Equal(sizes, parts.Select(p => p.Size).ToArray());
        Assert.Equal(offsets, parts.Select(p => p.LocalOffset).ToArray());
    }

    /// <summary>
    /// A sign of 1 means wide and low (X above 1, Y below 1), -1 means tall and thin. Sign gives 0
    /// only for an exact 0, so at u = 0 and u = 1 the factors must be exactly 1, not merely close.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.7f, -1f)]
    public void The_squash_is_wide_and_low_going_up_tall_coming_back_and_none_at_either_end(float u, float sign)
    {
        Vector3 f = PopSquash.Factors(u);
        Assert.Equal(MathF.Sign(sign), MathF.Sign(f.X - 1f));
        Assert.Equal(-MathF.Sign(sign), MathF.Sign(f.Y - 1f));
        Assert.Equal(f.X, f.Z);
    }

    [Fact]
    public void The_fill_eases_up_to_the_paid_share_and_the_label_pulses_back_to_its_size()
    {
        using UnlockRig rig = UnlockRig.Create();
        SceneObjectUnlock spot = rig.Spot("Spot_A");
        UnlockSpotFill fill = spot.GetComponent<UnlockSpotFill>()!;
        Transform label = spot.unclockui!.transform;
        // Half the price of 80, so the paid share stops at 0.5 and the spot stays open for the
        // checks after the loop.
        rig.Owner.SetMoney(40);
        rig.Owner.transform.position = UnlockRig.SpotAAt;

        bool behind = false, swelled = false;
        for (int f = 0; f < 400; f++)
        {
            rig.World.Step(UnlockRig.Frame);
            // The shown share must trail the paid one by more than 0.01 at some frame; a fill that
            // copied the paid share at once would never do so.
            behind |= fill.ShownShare < spot.PaidShare - 0.01f;
            swelled |= label.localScale.X > 1.01f;
        }

        Assert.Equal(0.5f, spot.PaidShare, 3);
        Assert.True(behind, "the fill jumped to each payment");
        Assert.True(swelled, "the label never pulsed");
        rig.Walk(UnlockRig.Away, 1f);
        // Compared without a tolerance, so the easing has to land on the paid share and not just
        // creep towards it.
        Assert.Equal(spot.PaidShare, fill.ShownShare);
        Assert.Equal(0.5f, fill.fill!.localScale.Z, 3);
        Assert.Equal(Vector3.One, label.localScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_price_label_rises_clear_of_the_owners_stack_while_he_stands_on_the_spot_and_settles_after(int carried)
    {
        using UnlockRig rig = UnlockRig.Create();
        SceneObjectUnlock spot = rig.Spot("Spot_A");
        Transform label = spot.unclockui!.transform;
        // A child object under a slot makes it count as filled; slots are filled from index 0, so
        // the last one filled gives the top of the stack.
        for (int i = 0; i < carried; i++) new GameObject("Unit", rig.Owner.slots[i].transform);
        rig.Walk(UnlockRig.SpotAAt + new Vector3(0.5f, 0f, 0.5f), 1f);

        float top = carried == 0 ? 0f : rig.Owner.slots[carried - 1].transform.position.Y;
        // The label takes the higher of its resting height and the stack top plus the clearance.
        float expected = MathF.Max(UnlockSpotObject.LabelHeight, top + UnlockSpotFill.StackClearance);
        Assert.Equal(expected, label.localPosition.Y, 2);
        // Guards the test itself: if the resting height won here, the loaded case would prove
        // nothing about the stack.
        if (carried > 0) Assert.True(expected > UnlockSpotObject.LabelHeight, "the stack is not above the label's rest");

        rig.Walk(UnlockRig.Away, 1f);
        Assert.Equal(UnlockSpotObject.LabelHeight, label.localPosition.Y, 3);
    }

    // Tile_B as a floor area: a floor and three planks from the front, opening a closed part.
    private static UnlockRig RigWithArea() => UnlockRig.Create(addToScene: root =>
    {
        Particles.Build(root);
        GameObject tile = root.Find("Tile_B")!.gameObject;
        // The floor is added as the first part, and the test relies on that when it skips one part
        // to get the planks.
        tile.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(4f, 0.01f, 3f), Color.white);
        // The planks lie at z = 1, 0 and -1, so they are built back to front, the reverse of the
        // order in which they must open.
        for (int k = 0; k < 3; k++) tile.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0f, 0.01f, 1f - k), new Vector3(4f, 0.004f, 0.05f), Color.black);
        tile.AddComponent<AreaOpening>();
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_opening_area_shows_its_planks_one_by_one_from_the_front_each_with_a_puff(bool savedMidway)
    {
        using UnlockRig rig = RigWithArea();
        Particles bursts = Particles.inst!;
        Assert.True(Pay(rig, "Spot_A", 80));
        Leave(rig);
        GameObject tile = rig.Find("Tile_B");
        // Sorting by z puts the plank at -1 first, so index 0 is the one expected to grow first.
        MeshPart[] planks = tile.GetComponents<MeshPart>().Skip(1).OrderBy(p => p.LocalOffset.Z).ToArray();
        Vector3[] sizes = planks.Select(p => p.Size).ToArray();
        Assert.True(Pay(rig, "Spot_B", 20));
        Assert.All(planks, p => Assert.Equal(Vector3.Zero, p.Size));
        Assert.Equal(0, bursts.FlyingOf(ParticleKind.Dust));

        if (savedMidway)
        {
            // Runs just past the pop delay, then finishes the unlock by force; the planks must be
            // at full size at once, without further frames.
            rig.World.RunSeconds(SceneObjectUnlock.PopScaleDelaySeconds + 0.02f, UnlockRig.Frame);
            rig.Spot("Spot_B").FinishUnlock();
            Assert.Equal(sizes, planks.Select(p => p.Size).ToArray());
            return;
        }

        // Zero means not grown yet, which is why frames are stored as f + 1.
        var firstFull = new float[planks.Length];
        int mostPuffs = 0;
        for (int f = 0; f < 100; f++)
        {
            rig.World.Step(UnlockRig.Frame);
            for (int k = 0; k < planks.Length; k++)
            {
                if (firstFull[k] == 0f && planks[k].Size.X >= sizes[k].X * 0.99f) firstFull[k] = f + 1;
            }

            mostPuffs = Math.Max(mostPuffs, bursts.FlyingOf(ParticleKind.Dust));
        }

        Assert.All(firstFull, t => Assert.True(t > 0f, "a plank never grew"));
        Assert.True(firstFull[0] < firstFull[1] && firstFull[1] < firstFull[2], $"planks grew at frames {string.Join(", ", firstFull)}");
        // More dust than one puff holds can only mean that puffs of at least two planks were in
        // the air together.
        Assert.True(mostPuffs > Particles.CountOf(ParticleKind.Dust), "the planks did not puff one after another");
        Assert.Equal(sizes, planks.Select(p => p.Size).ToArray());
        // A tile with an AreaOpening puffs dust instead of the confetti that the plain Tile_B
        // throws in the burst test.
        Assert.Equal(0, bursts.FlyingOf(ParticleKind.Confetti));
        Leave(rig);
        Assert.Equal(0, bursts.Flying);
    }
}
