using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>
/// Market 1 through the real boot, and its unlock spots paid the way the owner pays them: the
/// owner gets the price, stands on the spot until it is paid, and the pop-in runs out.
/// </summary>
public static class MarketOneChain
{
    public const float Frame = 1f / 60f;

    /// <summary>Boot, the logo, the move and the owner's hold at the arrival point.</summary>
    public static void Enter(World world)
    {
        GameSetup.Install(world);
        world.RunSeconds(6.2f + Player.ArrivalHoldSeconds + 0.2f, Frame);
    }

    /// <summary>The spot named <paramref name="name"/>, or the plain unlock spot of the target of that name.</summary>
    public static SceneObjectUnlock Spot(World world, string name)
    {
        Transform controller = LevelController.inst!.transform;
        foreach (SceneObjectUnlock s in controller.gameObject.GetComponentsInChildren<SceneObjectUnlock>(true))
        {
            if (s.name == name || (!s.isUpgrade && s.target?.name == name)) return s;
        }

        throw new InvalidOperationException($"market 1 has no spot for '{name}'");
    }

    /// <summary>A second run: a new world booted on the committed store of <paramref name="game"/>, logging to its sink.</summary>
    public static World Reboot(GameTestWorld game)
    {
        World next = World.Boot(new WorldOptions
        {
            AssetsDirectory = game.AssetsDirectory,
            Preferences = new PreferenceStore(new FilePreferenceBackend(game.PreferenceFile!)),
            Clock = game.Clock,
            LogSinks = new[] { game.Sink },
        });
        GameSetup.Install(next);
        // Up to the frame in which the controller has replayed the chain, and through the pop-ins
        // of what it showed again, before much else moves.
        for (int f = 0; f < 60 * 20 && !(LevelController.Exists && LevelController.inst!.firstUnlockObj != null); f++) next.Step(Frame);
        next.RunSeconds(SceneObjectUnlock.PopScaleDelaySeconds + SceneObjectUnlock.PopScaleSeconds + 2f * Frame, Frame);
        return next;
    }

    /// <summary>Pays one spot to its last coin and returns at once, while its target pops in.</summary>
    public static SceneObjectUnlock PayOnly(World world, string name)
    {
        SceneObjectUnlock spot = Spot(world, name);
        Player owner = Player.inst!;
        owner.AddMoney(spot.rest, true);
        owner.transform.position = spot.transform.position;
        for (int f = 0; f < 60 * 60 && spot.gameObject.activeSelf; f++) world.Step(Frame);
        owner.transform.position = MarketOneScene.BornPoint;
        return spot;
    }

    /// <summary>Pays the spots of these targets (or spot names) in turn; each must be on the frontier.</summary>
    public static void Open(World world, params string[] names)
    {
        Player owner = Player.inst!;
        foreach (string name in names)
        {
            SceneObjectUnlock spot = Spot(world, name);
            if (!spot.gameObject.activeInHierarchy) throw new InvalidOperationException($"the spot '{spot.name}' is not shown");
            owner.AddMoney(spot.rest, true);
            owner.transform.position = spot.transform.position;
            for (int f = 0; f < 60 * 60 && spot.gameObject.activeSelf; f++) world.Step(Frame);
            owner.transform.position = MarketOneScene.BornPoint;
            bool slow = spot.isUpgrade || SceneObjectUnlock.IsWorker(spot.target);
            world.RunSeconds(slow ? SceneObjectUnlock.FocusSeconds * 3f + 0.5f : 0.5f, Frame);
            if (spot.gameObject.activeSelf) throw new InvalidOperationException($"the spot '{spot.name}' was not paid");
        }
    }

    /// <summary>The opening of the core loop: tomato shelf, tomato bed and desk, then the sauce shelf and machine.</summary>
    public static readonly string[] CoreLoop =
    {
        MarketOneShelves.TomatoShelfName, MarketOneProducers.TomatoBedName, MarketOneCheckout.DeskName,
        MarketOneShelves.SauceShelfName, MarketOneProducers.SauceMachineName,
    };
}
