using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Storage of the outfit and activity records. Every write commits, because these change at the
/// moment the player earns something. Loads copy back only the fields that belong to the player
/// (owned, worn, progress, claimed); the rest always comes from the tables. This holds their
/// storage only, not the wardrobe or activity rules.
/// </summary>
public static class OutfitActivityRecords
{
    /// <summary>Stores an outfit's record and commits; with null, records that no outfit is worn ("NoFashion").</summary>
    public static void SaveFashion(FashionData? fd)
    {
        if (fd == null)
        {
            Preferences.SetInt(SaveKeys.NoFashion, 1);
            Preferences.Save();
            return;
        }

        JsonRecord.Store(SaveKeys.Fashion(fd.id), fd);
    }

    /// <summary>Copies "haveBought", "isDressed" and "curValue" from the stored record; true when it existed.</summary>
    public static bool LoadFashion(FashionData fd)
        => JsonRecord.Load(SaveKeys.Fashion(fd.id), fd, nameof(fd.haveBought), nameof(fd.isDressed), nameof(fd.curValue));

    /// <summary>Forgets that no outfit is worn (an outfit was put on) and commits.</summary>
    public static void DeleteNoFashion()
    {
        if (!Preferences.HasKey(SaveKeys.NoFashion)) return;
        Preferences.DeleteKey(SaveKeys.NoFashion);
        Preferences.Save();
    }

    /// <summary>Stores an activity goal's record and commits.</summary>
    public static void SaveActivity(ActivityData ad) => JsonRecord.Store(SaveKeys.Activity(ad.id), ad);

    /// <summary>Writes every activity goal's record without a commit (a full save commits once at its end).</summary>
    public static void WriteActivities(IEnumerable<ActivityData> goals)
    {
        foreach (ActivityData ad in goals) JsonRecord.WriteTo(SaveKeys.Activity(ad.id), ad);
    }

    /// <summary>As <see cref="WriteActivities(IEnumerable{ActivityData})"/>, walking the table's values without an enumerator on the heap.</summary>
    public static void WriteActivities(Dictionary<string, ActivityData>.ValueCollection goals)
    {
        foreach (ActivityData ad in goals) JsonRecord.WriteTo(SaveKeys.Activity(ad.id), ad);
    }

    /// <summary>Copies "curCount" and "isObtained" from the stored record; true when it existed.</summary>
    public static bool LoadActivity(ActivityData ad)
        => JsonRecord.Load(SaveKeys.Activity(ad.id), ad, nameof(ad.curCount), nameof(ad.isObtained));
}
