using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The points the tutorial's steps lead to in market 1 (the tutorial itself lives in the boot
/// scene, <see cref="TutorialGuideModel"/>): markers under "PROGRESS MANAGER/PROGRESS MANAGER/" named as the
/// Tutorial table's "target_name" cells. A marker follows its thing (<see cref="TutorialTargets"/>):
/// the start money still lying, the first three spots, where the owner harvests the tomato bed,
/// stocks the tomato shelf and serves at the desk, the bills on the desk's mat, and the cheapest
/// spot on show.
/// </summary>
public static class MarketOneTutorial
{
    /// <summary>Name of the markers' root and of its one child that holds them.</summary>
    public const string RootName = "PROGRESS MANAGER";

    /// <summary>Names of the markers that are not named after a scene object.</summary>
    public const string StartMoneyName = "StartMoney", DeskBillsName = "CashierDesk_1_Money", NextSpotName = "NextSpot";

    /// <summary>Where the owner stands to harvest the tomato bed, from the bed's centre.</summary>
    public static readonly Vector3 HarvestOffset = new(0f, 0f, -1.5f);

    /// <summary>Every marker, in the order of the steps that use them.</summary>
    public static readonly string[] Markers =
    {
        StartMoneyName, "Unlock_Shelf_Tomato", "Unlock_Farm_Tomato", "Unlock_CashierDesk_1", MarketOneProducers.TomatoBedName,
        MarketOneShelves.TomatoShelfName, MarketOneCheckout.DeskName, DeskBillsName, NextSpotName,
    };

    /// <summary>Builds the markers as a root of the market's scene.</summary>
    public static void Build(World world)
    {
        var root = new GameObject(RootName, world);
        var holder = new GameObject(RootName, root.transform);
        TutorialTargets targets = root.AddComponent<TutorialTargets>();
        foreach (string name in Markers)
        {
            var marker = new GameObject(name, holder.transform);
            marker.SetActive(false);
            targets.Add(marker.transform, PlaceOf(name));
        }
    }

    // Each place function finds its objects once per market and keeps them (a search by name every frame would cost).
    private static Func<Vector3?> PlaceOf(string name)
    {
        Func<Transform?> source = Cached(name);
        switch (name)
        {
            case StartMoneyName:
                return () => StartMoney(source());
            case MarketOneProducers.TomatoBedName:
                return () => Shown(source()) is { } bed ? bed.position + HarvestOffset : null;
            case MarketOneShelves.TomatoShelfName:
                return () => Shown(source()) is { } shelf ? shelf.position + ShelfObject.WorkerPoint : null;
            case MarketOneCheckout.DeskName:
                Func<Transform?> cashier = Cached(name + "/" + CashierDesk.CashierSlotName);
                return () => Shown(source()) != null ? cashier()?.position : null;
            case DeskBillsName:
                Func<Transform?> desk = Cached(MarketOneCheckout.DeskName);
                return () => DeskBills(desk());
            case NextSpotName:
                return () => ShownSpots.Cheapest(affordableOnly: false)?.transform.position;
            default:
                return () => Spot(source());
        }
    }

    private static Func<Transform?> Cached(string path)
    {
        Transform? found = null;
        return () => found is { gameObject.IsDestroyed: false } ? found : found = Controller?.Find(path);
    }

    private static Transform? Controller => LevelController.inst is { IsDestroyed: false } c ? c.transform : null;

    private static Transform? Shown(Transform? t) => t != null && t.gameObject.activeInHierarchy ? t : null;

    // The middle of the start bills still lying; once none is left the step is done.
    private static Vector3? StartMoney(Transform? group)
    {
        Vector3 sum = Vector3.Zero;
        int count = 0;
        for (int i = 0; group != null && i < group.childCount; i++)
        {
            Transform bill = group.GetChild(i);
            if (!bill.gameObject.activeInHierarchy || bill.GetComponent<Money>() == null) continue;
            sum += bill.position;
            count++;
        }

        return count > 0 ? new Vector3(sum.X / count, 0f, sum.Z / count) : TutorialTargets.AtOwner();
    }

    // A spot on show; once bought (hidden, its target open) the step is done.
    private static Vector3? Spot(Transform? spot)
    {
        if (spot == null) return null;
        if (spot.gameObject.activeInHierarchy) return spot.position;
        return spot.GetComponent<SceneObjectUnlock>()?.target is { activeInHierarchy: true } ? TutorialTargets.AtOwner() : null;
    }

    // The desk's mat while bills lie on it. The desk takes the start money's last coin, so money in
    // hand with the mat empty means its bills were picked up already (standing at the desk does it).
    private static Vector3? DeskBills(Transform? desk)
    {
        if (Shown(desk)?.GetComponent<CashierDesk>() is not { moneySlotRoot: { } mat }) return null;
        for (int p = 0; p < mat.childCount; p++)
        {
            if (mat.GetChild(p).childCount > 0) return new Vector3(mat.position.X, 0f, mat.position.Z);
        }

        return Player.inst is { IsDestroyed: false, money: > 0 } ? TutorialTargets.AtOwner() : null;
    }
}
