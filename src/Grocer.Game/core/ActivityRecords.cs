using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds the lover activity's goals from the Activity table and the stored records, and its
/// time window from Settings "ActivityStartTime" and "ActivityDays". A start that is not a date
/// and time, or a negative length, gives no window (nothing counts), with a warning; a reward
/// naming an outfit without a record gives nothing, with a warning.
/// </summary>
public static class ActivityRecords
{
    /// <summary>The form of "ActivityStartTime".</summary>
    public const string StartTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The activity's start and end, local time; both the smallest date without a valid window.</summary>
    public static (DateTime Start, DateTime End) Window(string startText, int days)
    {
        if (!DateTime.TryParse(startText, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out DateTime start))
        {
            Log.Warning($"Activity: Settings \"ActivityStartTime\" '{startText}' is not a date and time ({StartTimeFormat}); no activity runs.");
            return (DateTime.MinValue, DateTime.MinValue);
        }

        if (days < 0)
        {
            Log.Warning("Activity: Settings \"ActivityDays\" must be a whole number of 0 or more; no activity runs.");
            return (DateTime.MinValue, DateTime.MinValue);
        }

        return (start, start.AddDays(days));
    }

    /// <summary>Fills <paramref name="keys"/> and <paramref name="goals"/> from the table's rows by position, each with its stored progress and claim.</summary>
    public static void Build(XMLTable? table, List<string> keys, Dictionary<string, ActivityData> goals, IReadOnlyDictionary<int, FashionData> outfits)
    {
        keys.Clear();
        goals.Clear();
        if (table == null) return;
        foreach (XMLTableRow row in table.rows)
        {
            string name = row.name ?? string.Empty;
            if (name.Length == 0 || goals.ContainsKey(name))
            {
                Log.Warning($"Activity: row {row.id} needs a name of its own (the tag of the goods that count); it is left out.");
                continue;
            }

            var ad = new ActivityData { id = row.id, name = name, needCount = TableCells.Int("Activity", row, "needCount") };
            SetReward(ad, TableCells.IntList("Activity", row, "reward"), outfits);
            ScenesManager.LoadActivityData(ad);
            keys.Add(name);
            goals[name] = ad;
        }
    }

    private static void SetReward(ActivityData ad, List<int> reward, IReadOnlyDictionary<int, FashionData> outfits)
    {
        if (reward.Count == 0) return;
        if (reward[0] == 1)
        {
            ad.rewardMoney = reward.Count > 1 ? reward[1] : 0;
            return;
        }

        if (outfits.TryGetValue(reward[0], out FashionData? fd)) ad.rewardFD = fd;
        else if (outfits.Count == 0) Log.Info($"Activity: there are no outfit records; goal {ad.id}'s outfit {reward[0]} gives nothing.");
        else Log.Warning($"Activity: goal {ad.id} rewards outfit {reward[0]}, which has no record; its reward gives nothing.");
    }
}
