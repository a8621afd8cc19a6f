using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

/// <summary>The thief cycle in a small market: a desk, a shelf, the thief manager, the owner as the game builds it and the camera.</summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class ThiefTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const float Interval = 30f;
    private static readonly Vector3 DeskAt = new(3f, 0f, 0f), RunTarget = new(0f, 0f, -12f), OwnerHome = new(-8f, 0f, 8f);
    private static readonly (string Name, string Value)[] Settings =
        CharacterRig.SettingRows.Concat(new[] { ("ThiefInterval", "30"), ("ThiefSpeed", "3.5") }).ToArray();

    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly EventRecorder caught = new(EventsName.THIEF_CAUGHT), escaped = new(EventsName.THIEF_ESCAPED);
    private ThiefManager manager = null!;
    private Shelf shelf = null!;
    private Player owner = null!;
    private MainCameraController camera = null!;

    public ThiefTests() => game.World.Random = new EndRandom(high: false);

    public void Dispose() => game.Dispose();

    private World World => game.World;

    private Thief Thief => manager.mThiefCashAgent!;

    private void Enter()
    {
        MarketFixture.Enter(game, 1, root =>
        {
            root.gameObject.World.Navigation.SetArea(new NavArea().AddFloor(-20f, -20f, 20f, 20f));
            CashierDeskObject.Build(root, "CashierDesk_1", DeskAt, 0f);
            shelf = ShelfObject.Build(root, "Shelf_Bread", ProductName.bread, new Vector3(-4f, 0f, 4f), 0f, Color.white);
            manager = ThiefManagerObject.Build(root, RunTarget);
        }, settings: Settings);
        owner = OwnerObject.Build(World);
        owner.transform.position = OwnerHome;
        camera = new GameObject(CameraObject.Name, World).AddComponent<MainCameraController>();
        var canvas = new GameObject("UIRoot", World);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        JoystickElement.Create(canvas.transform, JoystickType.Normal);
        RunUntil(() => manager.IsStarted && owner.IsStarted, 5f);
        owner.SetMoney(50);
        CharacterRig.Product(owner.slots[0]);
    }

    private void RunUntil(Func<bool> done, float maxSeconds)
    {
        for (float t = 0f; !done(); t += Frame)
        {
            Assert.True(t < maxSeconds, $"not reached within {maxSeconds} s");
            World.Step(Frame);
        }
    }

    private void RunSeconds(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) World.Step(Frame);
    }

    // The camera's 2 + 1 + 1 s and a little.
    private void AppearAndWaitForTheRun()
    {
        RunUntil(() => manager.isExistThief, 2f * Interval);
        RunSeconds(4.2f);
        Assert.True(Thief.IsRunning && owner.isHaveThief);
    }

    private void Catch()
    {
        owner.transform.position = Thief.transform.position;
        RunUntil(() => Thief.IsCaught, 1f);
    }

    // Everything a thief touches, as it stands when no thief is about.
    private object State() => (
        manager.isExistThief, manager.isCreateThief, manager.thiefAppearTimer > Interval - 1f, Thief.gameObject.activeSelf,
        owner.isHaveThief, owner.net!.activeSelf, owner.dottedCircle!.activeSelf, owner.boxCollider!.enabled, owner.enabled,
        owner.slots[0].gameObject.activeSelf, owner.slots[0].Product != null, shelf.isServerPlayer, owner.GetMoney(),
        camera.target == owner.transform, camera.isTweening);

    // The random part of the wait drawn at its low and its high end: 30 + 30/8 and 60 - 30/8.
    [Theory]
    [InlineData(false, 33.75f)]
    [InlineData(true, 56.25f)]
    public void With_an_interval_of_30_s_the_first_thief_comes_between_33_75_and_56_25_s(bool highEnd, float expected)
    {
        game.World.Random = new EndRandom(highEnd);
        Enter();
        double startedAt = World.Time.GameSeconds;

        RunUntil(() => manager.isExistThief, 2f * Interval);

        Assert.Equal(expected, World.Time.GameSeconds - startedAt, 0.05);
        Assert.True(Thief.gameObject.activeSelf);
        Transform slot = World.Find("LevelController/CashierDesk_1/" + ThiefManager.SlotName)!.transform;
        Assert.Equal(slot.position, Thief.transform.position);
    }

    [Fact]
    public void Without_an_open_desk_no_thief_comes_and_none_follows_during_the_visit()
    {
        Enter();
        GameObject desk = World.Find("LevelController/CashierDesk_1")!;
        desk.SetActive(false);

        RunSeconds(2f * Interval + 1f);

        Assert.False(manager.isExistThief || manager.isCreateThief || manager.thiefAppearTimer > 0f);
        desk.SetActive(true);
        RunSeconds(2f * Interval);
        Assert.False(manager.isExistThief);
    }

    // Caught with the net or escaped, the market returns to the same state and no money moves;
    // the next thief starts afresh whatever the last one left.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thief_caught_and_one_that_escapes_leave_the_same_state_and_move_no_money(bool catchIt)
    {
        Enter();
        object before = State();
        AppearAndWaitForTheRun();
        Assert.NotEqual(before, State());

        if (catchIt) Catch();
        RunUntil(() => !manager.isExistThief, 20f);
        RunSeconds(0.1f);

        Assert.Equal(before, State());
        Assert.Equal((catchIt ? 1 : 0, catchIt ? 0 : 1), (caught.Count, escaped.Count));
        if (!catchIt) Assert.True(Thief.HorizontalDistance(World.Find("LevelController/ThiefManager/ThiefRunTarget")!.transform.position) <= Thief.ArriveReach);

        RunUntil(() => manager.isExistThief, 2f * Interval);
        Animator thiefAnimator = Thief.animator!;
        Assert.Equal((ThiefAnimator.IdleState, false, false, false),
            (thiefAnimator.CurrentStateName, thiefAnimator.GetBool(ThiefAnimator.RunParameter), thiefAnimator.GetBool(ThiefAnimator.CaughtParameter), Thief.agent!.isStopped));
    }

    // A thief comes every half minute or so: once one has come and gone, the next one's whole
    // visit (the desk drawn, the camera's flight and hold, the shelves' pause, the run and the
    // escape) allocates nothing. The quietest of a few visits counts, as parallel tests share pools.
    [Fact]
    public void A_thief_visit_after_the_first_allocates_nothing()
    {
        Enter();
        int visits = 0;
        Func<bool> came = () => manager.isExistThief, gone = () => !manager.isExistThief;
        void Visit()
        {
            for (int i = 0; i < 60 * 120 && !came(); i++) World.Step(Frame);
            if (came()) visits++;
            for (int i = 0; i < 60 * 30 && !gone(); i++) World.Step(Frame);
        }

        Visit();
        Assert.Equal(1, escaped.Count);
        // The test's own recorder copies what it hears; the game's listeners stay.
        EventManager.RemoveListener(EventsName.THIEF_ESCAPED);
        long quietest = long.MaxValue;
        for (int w = 0; w < 3; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Visit();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(4, visits);
        Assert.False(manager.isExistThief);
        Assert.Equal(0, quietest);
    }

    // The ring leaves the caught thief and touches it again during the caught animation.
    [Fact]
    public void The_ring_touching_a_caught_thief_again_ends_the_catch_only_once()
    {
        Enter();
        AppearAndWaitForTheRun();
        Catch();
        Vector3 at = Thief.transform.position;

        owner.transform.position = at + new Vector3(6f, 0f, 0f);
        RunSeconds(0.2f);
        owner.transform.position = at;
        RunSeconds(0.2f);
        Assert.True(Thief.agent!.isStopped);
        Assert.Equal(at, Thief.transform.position);

        RunUntil(() => !manager.isExistThief, 3f);
        RunSeconds(2f);
        Assert.Equal((1, 0), (caught.Count, escaped.Count));
        Assert.False(Thief.gameObject.activeSelf);
        Assert.True(manager.thiefAppearTimer > Interval - 3f);
    }

    // The market's scene goes (a move to another market) while the owner chases the thief.
    [Fact]
    public void Leaving_the_market_during_a_chase_gives_the_owner_its_goods_and_its_collider_back()
    {
        Enter();
        AppearAndWaitForTheRun();

        GameObject.Destroy(manager.transform.parent!.gameObject);
        RunSeconds(0.1f);

        Assert.Equal((false, false, false, true, true), (owner.isHaveThief, owner.net!.activeSelf, owner.dottedCircle!.activeSelf, owner.boxCollider!.enabled, owner.slots[0].gameObject.activeSelf));
    }

    // While the camera shows the thief the owner's step is off: a held key moves nothing. The
    // shelves refuse the owner from the appearance until the thief is gone.
    [Fact]
    public void The_owner_is_frozen_during_the_focus_and_the_shelves_refuse_it_from_the_appearance()
    {
        Enter();
        RunUntil(() => manager.isExistThief, 2f * Interval);
        Vector3 at = owner.transform.position;
        World.Input.SetKey(Key.W, true);

        for (float t = 0f; t < 3.9f; t += Frame)
        {
            World.Step(Frame);
            Assert.False(owner.enabled);
            Assert.False(shelf.isServerPlayer);
        }

        Assert.Equal(at, owner.transform.position);
        RunSeconds(0.5f);
        Assert.True(owner.enabled);
        Assert.True(owner.transform.position.Z > at.Z + 0.5f, "the owner walks again once the camera is back");
        Assert.False(shelf.isServerPlayer);
        World.Input.SetKey(Key.W, false);

        RunUntil(() => !manager.isExistThief, 20f);
        RunSeconds(0.1f);
        Assert.True(shelf.isServerPlayer);
    }

    // Draws the end of every range it is asked for.
    private sealed class EndRandom(bool high) : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;

        public float Range(float minInclusive, float maxInclusive) => high ? maxInclusive : minInclusive;

        public float Value() => 0f;
    }
}
