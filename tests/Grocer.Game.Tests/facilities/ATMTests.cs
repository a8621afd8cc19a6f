/*
 * Follows the cash machine's offer through game time: it appears, waits for the owner to stand on
 * the mat, asks for a video, then pays or goes away. The rig places characters, steps the clock,
 * counts video requests and plays the part of the video service by calling its success or failure
 * answer. Tests that need an offer call WaitForOffer first, and keep their steps short enough to
 * fit the 10 s the offer stays.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

public sealed class ATMTests : IDisposable
{
    /// <summary>
    /// The machine is built at the origin, so the mat's centre is simply MatAhead along negative z.
    /// </summary>
    private static readonly Vector3 OnMat = new(0f, 0f, -ATMModel.MatAhead);

    private readonly SideRig rig = SideRig.Create(root => ATMModel.Build(root, "ATM", Vector3.Zero));

    public void Dispose() => rig.Dispose();

    private ATM Atm => rig.Controller.transform.Find("ATM")!.GetComponent<ATM>()!;

    [Fact]
    public void An_offer_comes_30_s_after_start_stays_10_s_and_the_next_comes_30_s_after_it_went()
    {
        ATM atm = Atm;
        Assert.True(atm.atmEnable);
        Assert.Equal((30f, 10f), (atm.atmTimeInterval, atm.atmStayTime));
        atm.ATMEnable(true);
        float started = Clocks.GameSeconds;
        var shown = new List<(float At, bool Shown)>();
        // Times on both sides of the turning points: shown at 30, gone at 40, shown again at 70,
        // which is 40 + 30 and not 30 + 30.
        foreach (float at in new[] { 29.9f, 30.1f, 39.9f, 40.1f, 69.9f, 70.2f })
        {
            // Steps by what is left until the target time, not by a fixed amount, so frames that
            // run slightly over don't add up.
            rig.Step(started + at - Clocks.GameSeconds);
            shown.Add((at, atm.isATMUI && atm.ATM_Root!.activeSelf));
        }

        Assert.Equal(new[] { false, true, true, false, false, true }, shown.Select(s => s.Shown));
        Assert.Equal("200", atm.moneyCountText!.text);
    }

    public static TheoryData<string, float, int> Stands => new()
    {
        { "owner", 2.9f, 0 },
        { "owner", 3.05f, 1 },
        { "owner", 8f, 1 },
        { "shopper", 8f, 0 },
        { "worker", 8f, 0 },
    };

    /// <summary>
    /// The limit is 3 s: 2.9 gives no request, 3.05 gives one, and 8 still gives one although it is
    /// more than twice the limit. Other characters get none in the same 8 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stands))]
    public void Only_the_owner_standing_3_s_on_the_mat_asks_for_the_video_and_only_once(string who, float seconds, int requests)
    {
        WaitForOffer();
        rig.Put(rig.Who(who), OnMat, seconds);
        rig.Put(rig.Who(who), SideRig.Away, 1f);

        Assert.Equal(requests, rig.VideoRequests);
        Assert.Equal(requests == 1, Atm.adUIShow);
    }

    [Fact]
    public void A_stand_cut_short_does_not_run_on_when_the_owner_comes_back_after_the_offer_went()
    {
        WaitForOffer();
        rig.Put(rig.Owner, OnMat, 1.5f);
        // Ten seconds away outlast the offer. The 5 s stand that follows ends well before the next
        // offer is due, so a request could only come from the 1.5 s left over.
        rig.Put(rig.Owner, SideRig.Away, 10f);
        Assert.False(Atm.isATMUI);

        rig.Put(rig.Owner, OnMat, 5f);

        Assert.Equal(0, rig.VideoRequests);
    }

    [Fact]
    public void An_owner_already_on_the_mat_when_the_offer_comes_asks_for_the_video_3_s_later()
    {
        rig.Put(rig.Owner, OnMat, 1f);
        while (!Atm.isATMUI) rig.Step(SideRig.Frame);
        // The owner stood here before the offer came, so the 3 s must run from the offer: nothing
        // after 2.9 s, one request after 3.1 s.
        rig.Step(2.9f);
        Assert.Equal(0, rig.VideoRequests);

        rig.Step(0.2f);
        Assert.Equal(1, rig.VideoRequests);
    }

    [Theory]
    [InlineData(true, 200, true)]
    [InlineData(false, 0, false)]
    public void A_watched_video_pays_the_shown_offer_which_stays_and_a_failed_one_takes_the_offer_away(bool watched, int paid, bool offerStays)
    {
        WaitForOffer();
        int before = rig.Owner.GetMoney();
        var paidEvents = new Support.EventRecorder(EventsName.ATM_REWARD_PAID);
        rig.Put(rig.Owner, OnMat, 3.1f);
        Assert.Equal(1, rig.VideoRequests);

        if (watched) rig.Bridge.OnShowVideoSuccessed("1");
        else rig.Bridge.OnShowVideoFailed("1");
        rig.Step(0.1f);

        Assert.Equal(before + paid, rig.Owner.GetMoney());
        Assert.Equal(watched ? 1 : 0, paidEvents.Count);
        Assert.Equal(offerStays, Atm.isATMUI);
        Assert.False(Atm.adUIShow);
        Assert.Equal(0f, Atm.fillImage!.fillAmount);

        // Staying on asks for nothing more; walking in again during the offer is a new stand.
        rig.Step(1f);
        Assert.Equal(1, rig.VideoRequests);
        // After a failed video there is no offer left to stand for, so the second stand is tried
        // for the paid case only.
        if (!offerStays) return;
        rig.Put(rig.Owner, SideRig.Away, 0.2f);
        // From the wait to here about 7.5 s pass, so the first offer is still showing and this
        // request belongs to it.
        rig.Put(rig.Owner, OnMat, 3.1f);
        Assert.Equal(2, rig.VideoRequests);
    }

    /// <summary>
    /// Looks in steps of 0.5 s, so the offer may already have used up to about half a second of its
    /// stay on return.
    /// </summary>
    private void WaitForOffer()
    {
        while (!Atm.isATMUI) rig.Step(0.5f);
    }
}
