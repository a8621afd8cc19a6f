using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// A market with a small unlock chain built from the game's own spot model: "Spot_A" opens the
/// tomato shelf "Shelf_A", "Spot_B" the floor tile "Tile_B", "Spot_C" buys the owner's first
/// carry slot. The test gives the unlock table (<see cref="Chain"/> by default) and may add to
/// the scene. The owner (with a box collider) starts away from every spot. Frames are 0.01 s.
/// </summary>
internal sealed class UnlockRig : IDisposable
{
    public const float Frame = 0.01f;

    /// <summary>Shelf_A for 80, then Tile_B for 20 and the owner's slot for 10.</summary>
    public static readonly string Chain = Table(
        "<property id=\"1\" name=\"Shelf_A\" unlockPrice=\"80\" nextStep=\"2|3\" />",
        "<property id=\"2\" name=\"Tile_B\" unlockPrice=\"20\" nextStep=\"\" />",
        "<property id=\"3\" name=\"\" targetName=\"Player\" unlockType=\"2|1\" unlockPrice=\"10\" nextStep=\"\" />");

    public static readonly Vector3 Away = new(0f, 0f, -8f), SpotAAt = Vector3.Zero, SpotBAt = new(5f, 0f, 0f), SpotCAt = new(-5f, 0f, 0f);

    private readonly Action<Transform>? addToScene;
    private readonly int marketId;

    private UnlockRig(int marketId, string table, Action<Transform>? addToScene, Action? beforeEnter)
    {
        this.marketId = marketId;
        this.addToScene = addToScene;
        GameTemplates.RegisterAll(World);
        Game.WriteTable("MarketUnlock_" + marketId, table.Replace("\"MarketUnlock_1\"", $"\"MarketUnlock_{marketId}\"", StringComparison.Ordinal));
        beforeEnter?.Invoke();
        Controller = MarketFixture.Enter(Game, marketId, BuildScene, false, CharacterRig.SettingRows);
        AddOwner();
    }

    public GameTestWorld Game { get; } = GameTestWorld.WithFileStore();

    public World World => Game.World;

    public LevelController Controller { get; private set; }

    public Player Owner { get; private set; } = null!;

    public static UnlockRig Create(string? table = null, Action<Transform>? addToScene = null, Action? beforeEnter = null, int marketId = 1)
        => new(marketId, table ?? Chain, addToScene, beforeEnter);

    public static string Table(params string[] rows) => Tables.Doc("MarketUnlock_1", rows);

    public SceneObjectUnlock Spot(string name) => Find(name).GetComponent<SceneObjectUnlock>()!;

    public GameObject Find(string name) => Controller.transform.Find(name)!.gameObject;

    public bool Shown(string name) => Find(name).activeSelf;

    /// <summary>Puts the owner on a spot (or anywhere) and lets <paramref name="seconds"/> pass.</summary>
    public void Walk(Vector3 to, float seconds = 0.2f)
    {
        Owner.transform.position = to;
        Step(seconds);
    }

    public void Step(float seconds) => World.RunSeconds(seconds, Frame);

    /// <summary>Stores everything, reopens the store as the next run would, and enters the market anew with a new owner read from it.</summary>
    public void SaveAndRestart()
    {
        Controller.SaveAllData(Array.Empty<object>());
        Game.Restart();
        GameObject.DestroyImmediate(Owner.gameObject);
        World.Scenes.Load(ScenesManager.MarketSceneName(marketId));
        World.Step(Frame);
        Controller = LevelController.inst!;
        AddOwner();
    }

    public void Dispose() => Game.Dispose();

    private void AddOwner()
    {
        Controller.playerUnlockAry.Add(Spot("Spot_C"));
        Owner = CharacterRig.Build<Player>(World, null, "Player", Away, 6);
        BoxCollider box = Owner.gameObject.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(0.9f, 1.8f, 0.9f);
        Step(0.2f);
    }

    private void BuildScene(Transform root)
    {
        Shelf shelf = ShelfObject.Build(root, "Shelf_A", ProductName.Tomato, new Vector3(0f, 0f, 6f), 0f, Color.white);
        UnlockSpotObject.HideTarget(shelf.gameObject);
        var tile = new GameObject("Tile_B", root);
        tile.AddComponent<StoreTile>();
        UnlockSpotObject.HideTarget(tile);
        UnlockSpotObject.Build(root, "Spot_A", shelf.gameObject, SpotAAt);
        UnlockSpotObject.Build(root, "Spot_B", tile, SpotBAt);
        UnlockSpotObject.Build(root, "Spot_C", null, SpotCAt, UpgradeType.Slot, 1);
        addToScene?.Invoke(root);
    }
}
