using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// Market 1 with one tomato shelf (the game's own model: 12 slots, a trigger box in front) at
/// <see cref="ShelfAt"/>, the goods templates, and builders for characters with a collider and
/// a column of slots. Characters are built far from the shelf unless placed in its volume.
/// Frames are 0.01 s.
/// </summary>
internal sealed class ShelfRig : IDisposable
{
    public const float Frame = 0.01f;
    public const string ShelfName = "Shelf_Tomato";

    public static readonly Vector3 ShelfAt = new(0f, 0f, 5f);

    /// <summary>A point inside the shelf's volume, and one far from it.</summary>
    public static readonly Vector3 InFront = new(0f, 0f, 4f), Away = new(0f, 0f, -6f);

    private ShelfRig(GameTestWorld game, Action? beforeEnter)
    {
        Game = game;
        GameTemplates.RegisterAll(game.World);
        beforeEnter?.Invoke();
        Controller = MarketFixture.Enter(game, 1, BuildScene, false, CharacterRig.SettingRows);
        Player = CharacterRig.Build<Player>(World, null, "Player", Away, 6);
        AddBox(Player);
        Step(0.1f);
    }

    public GameTestWorld Game { get; }

    public World World => Game.World;

    public LevelController Controller { get; private set; }

    public Shelf Shelf { get; private set; } = null!;

    public Player Player { get; }

    public static ShelfRig Create(Action? beforeEnter = null) => new(GameTestWorld.WithFileStore(), beforeEnter);

    public Shelf FindShelf() => World.Find("LevelController/" + ShelfName)!.GetComponent<Shelf>()!;

    /// <summary>A clerk (a plain worker) with slots and a collider.</summary>
    public Actor Clerk(Vector3 at, int slotCount = 4)
    {
        Actor clerk = CharacterRig.Build<Actor>(World, Controller.transform, "Clerk", at, slotCount);
        clerk.myType = ActorType.Clerk;
        AddBox(clerk);
        return clerk;
    }

    /// <summary>A shopper for tomatoes wanting <paramref name="wanted"/> units.</summary>
    public FakeCustomer Customer(Vector3 at, int wanted, int slotCount = 6)
    {
        FakeCustomer c = CharacterRig.Build<FakeCustomer>(World, Controller.transform, "Customer", at, slotCount);
        c.Wanted = wanted;
        AddBox(c);
        return c;
    }

    /// <summary>Puts <paramref name="count"/> units of the goods on the actor's first slots, bottom first.</summary>
    public static List<GameObject> Carry(Actor actor, int count, ProductName goods = ProductName.Tomato)
    {
        var units = new List<GameObject>();
        for (int i = 0; i < count; i++) units.Add(ProductPrefab.Create(goods, actor.slots[i].transform)!);
        return units;
    }

    /// <summary>Leaves units only on the listed slots of the shelf.</summary>
    public void StockOnly(params int[] slotIndexes)
    {
        Shelf.Clear();
        foreach (int i in slotIndexes) ProductPrefab.Create(ProductName.Tomato, Shelf.slotAry[i].transform);
        Shelf.UpdateEmptySlots();
    }

    public int[] FilledSlots() => Enumerable.Range(0, Shelf.slotAry.Length).Where(i => !Shelf.slotAry[i].IsEmpty).ToArray();

    /// <summary>Restarts the program: stores everything, reopens the store and loads market 1 anew.</summary>
    public void SaveAndRestart()
    {
        Controller.SaveAllData(Array.Empty<object>());
        Game.Restart();
        World.Scenes.Load(ScenesManager.MarketSceneName(1));
        Step(0.2f);
        Controller = LevelController.inst!;
        Shelf = FindShelf();
    }

    public void Step(float seconds) => World.RunSeconds(seconds, Frame);

    public void Dispose() => Game.Dispose();

    private void BuildScene(Transform controller)
        => Shelf = ShelfObject.Build(controller, ShelfName, ProductName.Tomato, ShelfAt, 0f, Color.white);

    private static void AddBox(Actor a)
    {
        BoxCollider box = a.gameObject.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(0.9f, 1.8f, 0.9f);
    }
}
