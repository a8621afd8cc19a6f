using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Host;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// A market whose scene the test builds below the controller, with the Buff table's ATM rows
/// (an offer every 30 s for 10 s, paying 200), a host bridge whose videos wait for the test's
/// answer, and an owner, a shopper and a worker with colliders, all standing away from the
/// origin. Frames are 0.01 s.
/// </summary>
internal sealed class SideRig : IDisposable
{
    public const float Frame = 0.01f;

    public static readonly Vector3 Away = new(0f, 0f, -30f);

    private SideRig(int marketId, Action<Transform> build)
    {
        Game.WriteTable("Buff", Tables.Doc("Buff",
            "<property name=\"ATMInterval\" value=\"30\" />",
            "<property name=\"ATMDuration\" value=\"10\" />",
            "<property name=\"ATMReward\" value=\"200\" />"));
        Host = ScriptedHost.Install();
        Controller = MarketFixture.Enter(Game, marketId, build, false, CharacterRig.SettingRows);
        Bridge = new GameObject(SDKManager.ObjectName, World).AddComponent<SDKManager>();
        Owner = Character<Player>("Player", Away + new Vector3(0f, 0f, 0f));
        Shopper = Character<Actor>("Shopper", Away + new Vector3(4f, 0f, 0f));
        Shopper.myType = ActorType.Customer;
        Worker = Character<Actor>("Worker", Away + new Vector3(8f, 0f, 0f));
        Worker.myType = ActorType.Clerk;
        Step(0.1f);
    }

    public GameTestWorld Game { get; } = GameTestWorld.WithTempAssets();

    public World World => Game.World;

    public ScriptedHost Host { get; }

    public SDKManager Bridge { get; }

    public LevelController Controller { get; }

    public Player Owner { get; }

    public Actor Shopper { get; }

    public Actor Worker { get; }

    /// <summary>The rewarded videos asked of the host so far.</summary>
    public int VideoRequests => Host.Calls.Count(c => c.Method == "showRewardVideoAd");

    public static SideRig Create(Action<Transform> build, int marketId = 1) => new(marketId, build);

    public Actor Who(string who) => who switch
    {
        "owner" => Owner,
        "shopper" => Shopper,
        _ => Worker,
    };

    /// <summary>Puts a character somewhere (the origin's floor by default) and lets <paramref name="seconds"/> pass.</summary>
    public void Put(Actor who, Vector3 at, float seconds = 0f)
    {
        who.transform.position = at;
        if (seconds > 0f) Step(seconds);
    }

    public void Step(float seconds) => World.RunSeconds(seconds, Frame);

    public void Dispose()
    {
        GameHost.Current = null;
        Game.Dispose();
    }

    private T Character<T>(string name, Vector3 at) where T : Actor, new()
    {
        T actor = CharacterRig.Build<T>(World, null, name, at, 4);
        BoxCollider box = actor.gameObject.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(0.9f, 1.8f, 0.9f);
        return actor;
    }
}
