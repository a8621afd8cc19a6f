using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The wardrobe rules behind the registry's outfit operations: building the outfit records from
/// the Fashion table and the outfit models, reading back what the player owns and wears, buying,
/// and putting an outfit on the owner's hat point. The records and the models live in the
/// registry's static state (<see cref="ScenesManager.fashionDataDic"/> and its neighbours).
/// </summary>
public static class Wardrobe
{
    /// <summary>Resource folder of the outfit models, one per Fashion row in resource order.</summary>
    public const string ModelFolder = "Prefabs/Fashion";

    /// <summary>The toast of a purchase the money does not cover.</summary>
    public const string NotEnoughMoney = "钞票不足";

    /// <summary>
    /// Rebuilds every outfit record: row i of the Fashion table describes model i. The first
    /// outfit is owned and worn unless the store says otherwise; "NoFashion" takes it off.
    /// </summary>
    public static void Build(XMLTable? table)
    {
        ScenesManager.fashionIdList.Clear();
        ScenesManager.fashionDataDic.Clear();
        ScenesManager.fashionModelDic.Clear();
        Actor.curFashionId = 1;
        IReadOnlyList<string> models = World.Current.Resources.TemplatesUnder(ModelFolder);
        if (table == null)
        {
            Log.Warning("Wardrobe: there is no Fashion table; no outfit is offered.");
            return;
        }

        if (table.Count < models.Count) Log.Warning($"Wardrobe: {models.Count} outfit models but {table.Count} Fashion rows; the models past the rows are left out.");
        for (int i = 0; i < models.Count && i < table.Count; i++)
        {
            FashionData? fd = Record(table.GetRow(i)!, i == 0);
            if (fd == null) continue;
            ScenesManager.fashionIdList.Add(fd.id);
            ScenesManager.fashionDataDic[fd.id] = fd;
            ScenesManager.fashionModelDic[fd.id] = models[i];
            Load(fd);
        }

        if (Preferences.HasKey(SaveKeys.NoFashion))
        {
            if (ScenesManager.fashionDataDic.TryGetValue(Actor.curFashionId, out FashionData? worn)) worn.isDressed = false;
            EventManager.DispatchIfHeard(EventsName.CHANGE_DRESS, -1);
        }

        ShowWorn();
    }

    /// <summary>
    /// Copies the stored part of the record; a stored worn outfit replaces the default one and is
    /// put on the owner (CHANGE_DRESS). True when the record was stored.
    /// </summary>
    public static bool Load(FashionData fd)
    {
        if (!OutfitActivityRecords.LoadFashion(fd)) return false;
        if (fd.isDressed)
        {
            if (fd.id != 1 && ScenesManager.fashionDataDic.TryGetValue(1, out FashionData? first)) first.isDressed = false;
            EventManager.DispatchIfHeard(EventsName.CHANGE_DRESS, fd.id);
        }

        return true;
    }

    /// <summary>FASHION_BUY [id]: a Buy outfit the money covers is paid for and owned (not worn).</summary>
    public static void Buy(object[] args)
    {
        if (args.Length == 0 || args[0] is not int id || !ScenesManager.fashionDataDic.TryGetValue(id, out FashionData? fd))
        {
            Log.Warning("FASHION_BUY: the payload must be [int outfit id] of a known outfit; ignored.");
            return;
        }

        if (fd.getWay != GetWay.Buy || fd.haveBought) return;
        if (Player.inst is not { IsDestroyed: false } owner)
        {
            Log.Warning($"FASHION_BUY: there is no owner to pay for outfit {id}; ignored.");
            return;
        }

        if (owner.GetMoney() < fd.getWayValue)
        {
            EventManager.Dispatch(EventsName.SHOW_TOAST, NotEnoughMoney);
            return;
        }

        owner.AddMoney(-fd.getWayValue, true);
        fd.haveBought = true;
        ScenesManager.SaveFashionData(fd);
        EventManager.Dispatch(EventsName.FASHION_BUY_SUCCESS);
    }

    /// <summary>
    /// Puts outfit <paramref name="id"/> on the hat point (-1 takes the worn one off). A model made
    /// once is kept in <see cref="ScenesManager.playerFashionDic"/> and worn again later. Returns
    /// the model put on; null when taking off, and when the outfit is not owned (nothing changes).
    /// </summary>
    public static GameObject? Change(int id, Transform? slot)
    {
        if (id == -1)
        {
            TakeOff(slot);
            SetWorn(Actor.curFashionId, false);
            Actor.curFashionId = -1;
            ScenesManager.SaveFashionData(null);
            EventManager.DispatchIfHeard(EventsName.CHANGE_DRESS_SUCCESS);
            return null;
        }

        if (!ScenesManager.fashionDataDic.TryGetValue(id, out FashionData? fd) || !fd.haveBought) return null;
        if (slot == null || slot.gameObject.IsDestroyed)
        {
            Log.Warning($"ChangeFashion: there is no hat point to wear outfit {id}; nothing changes.");
            return null;
        }

        GameObject? model = ModelFor(id, slot);
        if (model == null) return null;
        if (Actor.curFashionId != -1 && Actor.curFashionId != id) SetWorn(Actor.curFashionId, false);
        SetWorn(id, true);
        ScenesManager.DeleteNoFashion();
        Actor.curFashionId = id;
        EventManager.DispatchIfHeard(EventsName.CHANGE_DRESS_SUCCESS);
        return model;
    }

    // The models are made after the owner, so the worn outfit (the default one on a fresh run)
    // is put on here when nothing has put it on yet.
    private static void ShowWorn()
    {
        if (Actor.curFashionId == -1 || Player.inst is not { IsDestroyed: false } owner || owner.hatSlot == null) return;
        if (ScenesManager.playerFashionDic.TryGetValue(Actor.curFashionId, out GameObject? on) && on.transform.parent == owner.hatSlot) return;
        Change(Actor.curFashionId, owner.hatSlot);
    }

    private static FashionData? Record(XMLTableRow row, bool first)
    {
        List<int> way = TableCells.IntList("Fashion", row, "getway");
        int kind = way.Count > 0 ? way[0] : 0;
        if (kind is < 1 or > 4)
        {
            Log.Warning($"Wardrobe: outfit {row.id} has the way {kind}, not 1 to 4; it is left out.");
            return null;
        }

        return new FashionData
        {
            id = row.id,
            nameCN = TableCells.Text("Fashion", row, "nameCN"),
            iconName = TableCells.Text("Fashion", row, "icon"),
            getWay = (GetWay)(kind - 1),
            getWayValue = kind == 4 || way.Count < 2 ? 0 : way[1],
            isDressed = first,
            haveBought = first,
        };
    }

    // Hides the model on the hat point and moves it out to the kept root, where it waits to be worn again.
    private static void TakeOff(Transform? slot)
    {
        if (slot == null || slot.gameObject.IsDestroyed || slot.childCount == 0) return;
        GameObject old = slot.GetChild(0).gameObject;
        old.SetActive(false);
        old.transform.SetParent(null, false);
        GameObject.DontDestroyOnLoad(old);
    }

    private static GameObject? ModelFor(int id, Transform slot)
    {
        if (ScenesManager.playerFashionDic.TryGetValue(id, out GameObject? kept) && !kept.IsDestroyed)
        {
            if (kept.transform.parent == slot) return kept;
            TakeOff(slot);
            kept.transform.SetParent(slot, false);
            kept.transform.localPosition = Vector3.Zero;
            kept.transform.localRotation = Quaternion.Identity;
            kept.SetActive(true);
            return kept;
        }

        if (!ScenesManager.fashionModelDic.TryGetValue(id, out string? path)) return null;
        TakeOff(slot);
        GameObject? made = World.Current.Resources.Instantiate(path, slot);
        if (made == null) return null;
        made.transform.localPosition = Vector3.Zero;
        made.transform.localRotation = Quaternion.Identity;
        ScenesManager.playerFashionDic[id] = made;
        return made;
    }

    private static void SetWorn(int id, bool worn)
    {
        if (!ScenesManager.fashionDataDic.TryGetValue(id, out FashionData? fd)) return;
        fd.isDressed = worn;
        ScenesManager.SaveFashionData(fd);
    }
}
