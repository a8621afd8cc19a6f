using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// Opens parts of market 1 for a benchmark through its unlock chain, as the owner does: the owner
/// gets each spot's price and stands on it until it is paid and its target has popped in.
/// </summary>
public static class MarketOneOpening
{
    private const float Frame = 1f / 60f;

    /// <summary>The core loop: tomato shelf, bed and desk, then the sauce shelf and machine.</summary>
    public static readonly string[] CoreLoop =
    {
        MarketOneShelves.TomatoShelfName, MarketOneProducers.TomatoBedName, MarketOneCheckout.DeskName,
        MarketOneShelves.SauceShelfName, MarketOneProducers.SauceMachineName,
    };

    /// <summary>Pays the plain unlock spots of these targets in turn; each must be on the frontier. The owner ends at the arrival point.</summary>
    public static void Open(World world, params string[] targets)
    {
        Player owner = Player.inst!;
        SceneObjectUnlock[] spots = LevelController.inst!.gameObject.GetComponentsInChildren<SceneObjectUnlock>(true).ToArray();
        foreach (string target in targets)
        {
            SceneObjectUnlock? spot = spots.FirstOrDefault(s => !s.isUpgrade && s.target?.name == target);
            if (spot == null || !spot.gameObject.activeInHierarchy)
            {
                Console.Error.WriteLine($"market 1: no spot for '{target}' is shown; the figures do not show what they say.");
                continue;
            }

            owner.AddMoney(spot.rest, false);
            owner.transform.position = spot.transform.position;
            for (int f = 0; f < 60 * 60 && spot.gameObject.activeSelf; f++) world.Step(Frame);
            owner.transform.position = MarketOneScene.BornPoint;
            world.RunSeconds(SceneObjectUnlock.IsWorker(spot.target) ? 3.5f : 0.5f, Frame);
        }
    }
}
