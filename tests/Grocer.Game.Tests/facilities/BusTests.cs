/*
 * Plays the owner boarding the van: standing on the mat fills a bar, a full bar hides the owner
 * and starts the drive, and the request for the next market follows during the drive. Each test
 * builds its own rig with a single van and moves the owner on and off the mat. Bar height is
 * compared with its full height, because that fraction shows how much of the stand has passed.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

public sealed class BusTests
{
    private static readonly Vector3 OnMat = VanBoarding.MatAt;

    [Fact]
    public void Leaving_at_1_5_s_empties_the_bar_and_coming_back_starts_again_from_nothing()
    {
        using SideRig rig = SideRig.Create(BuildVan);
        Bus bus = Van(rig);
        var moves = new EventRecorder(EventsName.MOVETO_MARKET);
        BusUI bar = bus.busUI!;

        rig.Put(rig.Owner, OnMat, 1.5f);
        // A full stand takes about 2 s, so 1.5 s should fill around three quarters of the bar.
        Assert.InRange(Height(bar) / bar.originH, 0.6f, 0.8f);
        rig.Put(rig.Owner, SideRig.Away, 0.3f);
        Assert.Equal(0f, Height(bar));
        Assert.Null(bus.uiTween);

        // One second gives about half a bar. Had the earlier 1.5 s been kept, the stand would have
        // been complete by now and the owner gone.
        rig.Put(rig.Owner, OnMat, 1f);
        Assert.InRange(Height(bar) / bar.originH, 0.35f, 0.6f);
        // The emptied bar settled back to its size, so the second stand pops it up as the first did.
        Assert.Equal(BusUI.GrowFactor, bar.transform.localScale.X, 3);
        Assert.True(rig.Owner.gameObject.activeSelf);
        rig.Step(1.2f);
        Assert.True(bus.IsDeparting);
        Assert.False(rig.Owner.gameObject.activeSelf);
        // Departing and asking for the market are separate moments: the owner is already hidden,
        // but the request comes within the next 2 s.
        Assert.Equal(0, moves.Count);

        rig.Step(2f);
        Assert.Single(moves.Calls);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void A_full_stand_hides_the_owner_drives_off_and_asks_once_for_the_next_market(int market, int next)
    {
        using SideRig rig = SideRig.Create(BuildVan, market);
        Bus bus = Van(rig);
        Vector3 parked = bus.transform.position;
        var moves = new EventRecorder(EventsName.MOVETO_MARKET);

        rig.Put(rig.Owner, OnMat, 2.1f);
        Assert.False(rig.Owner.gameObject.activeSelf);
        rig.Step(0.3f);
        Assert.Equal(Vector3.Zero, bus.activateT!.localScale, new Vector3Near());
        rig.Step(1.7f);

        Assert.Equal(new object[] { next }, moves.Calls.Single().Args);
        Assert.True(Vector3.Distance(parked, bus.transform.position) > 20f);
        // The departure hid the owner, so it is shown again to stand once more. Three seconds
        // exceed a full stand, yet a van that has left must not ask a second time.
        rig.Owner.Show();
        rig.Put(rig.Owner, OnMat, 3f);
        Assert.Single(moves.Calls);
    }

    private static Bus Van(SideRig rig) => rig.Controller.transform.Find("Bus_1")!.GetComponent<Bus>()!;

    private static float Height(BusUI bar) => bar.processFg!.sizeDelta.Y;

    private static void BuildVan(Transform root)
    {
        // The name has to match the one Van searches for under the controller.
        var van = new GameObject("Bus_1", root) { tag = SceneObjectUnlock.BusTag };
        VanBoarding.Build(van);
    }

    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
