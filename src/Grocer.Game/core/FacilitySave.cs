using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Stored values of a market's facilities, all under the object's name, "_Lv" and the market id.
/// For unlock targets the mere presence of the key means "unlocked" (<see cref="IsUnlocked"/>),
/// so targets and unlock spots share one name space within a market.
/// </summary>
public static class FacilitySave
{
    /// <summary>True when the object has a stored value in the market (an unlock target is unlocked).</summary>
    public static bool IsUnlocked(string objectName, int marketId) => Preferences.HasKey(SaveKeys.PerMarket(objectName, marketId));

    /// <summary>Stores a shelf's occupied slot count.</summary>
    public static void SaveShelf(string shelfName, int marketId, int occupiedSlots)
        => Preferences.SetInt(SaveKeys.PerMarket(shelfName, marketId), occupiedSlots);

    /// <summary>A shelf's occupied slots within 0 .. <paramref name="slots"/>, or null when the shelf is not stored or the value is no number.</summary>
    public static int? LoadShelf(string shelfName, int marketId, int slots = int.MaxValue)
        => StoredNumber.Read(SaveKeys.PerMarket(shelfName, marketId), 0, slots, "shelf count");

    /// <summary>Stores a producer: its output count, each input tray's count in order, and a machine's level index last.</summary>
    public static void SaveProducer(string producerName, int marketId, int outputCount, IReadOnlyList<int> trayCounts, int? slotLevelIdx)
    {
        Span<int> trays = trayCounts.Count <= 16 ? stackalloc int[trayCounts.Count] : new int[trayCounts.Count];
        for (int i = 0; i < trays.Length; i++) trays[i] = trayCounts[i];
        SaveProducer(producerName, marketId, outputCount, trays, slotLevelIdx);
    }

    /// <summary>As <see cref="SaveProducer(string, int, int, IReadOnlyList{int}, int?)"/>, the counts on the caller's stack.</summary>
    public static void SaveProducer(string producerName, int marketId, int outputCount, ReadOnlySpan<int> trayCounts, int? slotLevelIdx)
    {
        int count = trayCounts.Length + (slotLevelIdx.HasValue ? 2 : 1);
        Span<int> values = count <= 18 ? stackalloc int[count] : new int[count];
        values[0] = outputCount;
        trayCounts.CopyTo(values[1..]);
        if (slotLevelIdx is int level) values[^1] = level;
        StoredInts.Store(SaveKeys.PerMarket(producerName, marketId), values);
    }

    /// <summary>The stored text of a producer: the numbers of <see cref="SaveProducer"/> joined by "|".</summary>
    public static string ProducerText(int outputCount, IReadOnlyList<int> trayCounts, int? slotLevelIdx)
    {
        var values = new List<int>(trayCounts.Count + 2) { outputCount };
        values.AddRange(trayCounts);
        if (slotLevelIdx is int level) values.Add(level);
        return StoredInts.Join(values);
    }

    /// <summary>
    /// A producer's stored numbers in saved order, or null when absent or unreadable (the latter
    /// with a warning). A number beyond 32 bits makes the record unreadable: read as the nearest
    /// in range it would fill every slot, so the producer starts empty instead.
    /// </summary>
    public static List<int>? LoadProducer(string producerName, int marketId)
    {
        string key = SaveKeys.PerMarket(producerName, marketId);
        if (!Preferences.HasKey(key)) return null;
        string text = Preferences.GetString(key);
        List<int>? values = StoredInts.Parse(text, out bool clamped);
        if (values != null && !clamped) return values;
        Log.Warning($"Stored '{key}' \"{text}\" is not 32-bit whole numbers joined by \"|\"; it is treated as absent.");
        return null;
    }

    /// <summary>Marks a cashier desk unlocked (int 0).</summary>
    public static void SaveDesk(string deskName, int marketId) => Preferences.SetInt(SaveKeys.PerMarket(deskName, marketId), 0);

    /// <summary>Marks a floor tile shown (empty text).</summary>
    public static void SaveFloorTile(string tileName, int marketId) => Preferences.SetString(SaveKeys.PerMarket(tileName, marketId), string.Empty);

    /// <summary>Marks the market's bus unlocked (empty text).</summary>
    public static void SaveBus(string busName, int marketId) => Preferences.SetString(SaveKeys.PerMarket(busName, marketId), string.Empty);

    /// <summary>Stores the money an unlock spot still asks for.</summary>
    public static void SaveUnlockSpot(string spotName, int marketId, int rest) => Preferences.SetInt(SaveKeys.PerMarket(spotName, marketId), rest);

    /// <summary>
    /// The money an unlock spot still asks for, within 0 .. <paramref name="price"/>, or null when
    /// nothing is stored or the value is no number (it asks its full cost).
    /// </summary>
    public static int? LoadUnlockSpot(string spotName, int marketId, int price = int.MaxValue)
        => StoredNumber.Read(SaveKeys.PerMarket(spotName, marketId), 0, price, "remainder");

    /// <summary>Forgets an unlock spot's value once its target is unlocked.</summary>
    public static void DeleteUnlockSpot(string spotName, int marketId) => Preferences.DeleteKey(SaveKeys.PerMarket(spotName, marketId));
}
