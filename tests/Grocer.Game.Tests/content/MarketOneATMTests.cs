using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Host;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// Market 1's cash machine with the booted owner: where the owner stands decides whether an
/// offer asks for the video. The camera looks from the pavement, so an owner whose feet are a
/// little in front of the mat is drawn over it and must count as standing on it.
/// </summary>
public sealed class MarketOneATMTests : IDisposable
{
    private const float Frame = MarketOneChain.Frame;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);
    private readonly ScriptedHost host = ScriptedHost.Install();

    public void Dispose()
    {
        GameHost.Current = null;
        game.Dispose();
    }

    // Offsets from the mat's centre on the ground, in the machine's frame (-z is the pavement).
    public static TheoryData<string, float, float, bool> Stands => new()
    {
        { "the mat's centre", 0f, 0f, true },
        { "a corner of the mat", ATMModel.MatSize / 2f, -ATMModel.MatSize / 2f, true },
        { "the pavement's edge in front of the mat, drawn over it", 0f, -(ATMModel.MatSize / 2f + 0.85f), true },
        { "beside the mat", ATMModel.MatSize / 2f + 1.2f, 0f, false },
        { "on the pavement's edge beside the mat", ATMModel.MatSize / 2f + 1.2f, -(ATMModel.MatSize / 2f + 0.85f), false },
    };

    [Theory]
    [MemberData(nameof(Stands))]
    public void The_owner_standing_3_s_during_an_offer_asks_for_the_video_only_where_the_mat_is_drawn_under_it(string where, float x, float z, bool asks)
    {
        MarketOneChain.Enter(game.World);
        Transform controller = LevelController.inst!.transform;
        ATM atm = controller.Find(MarketOneSide.AtmName)!.GetComponent<ATM>()!;
        Player owner = Player.inst!;
        Vector3 spot = controller.TransformPoint(MarketOneSide.AtmAt + new Vector3(x, 0f, -ATMModel.MatAhead + z));
        Assert.True(game.World.Navigation.IsWalkable(spot), $"{where} ({spot}) is floor the owner can reach");

        for (float t = 0f; !atm.isATMUI; t += Frame)
        {
            Assert.True(t < atm.atmTimeInterval + 1f, "no offer came");
            game.World.Step(Frame);
        }

        owner.transform.position = spot;
        game.World.RunSeconds(ATM.PulseSeconds + atm.adTriggerTime + 0.5f, Frame);

        Assert.Equal(asks ? 1 : 0, host.Calls.Count(c => c.Method == "showRewardVideoAd"));
        Assert.Empty(game.Errors);
    }
}
