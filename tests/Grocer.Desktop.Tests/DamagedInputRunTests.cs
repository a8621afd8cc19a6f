/*
 * Runs the real program for twelve seconds of game time on stored progress or tables that were
 * damaged beforehand, then reads the log, the market and the rewritten preference file. Each test
 * works in its own temporary folder, with a copy of the assets and a data folder beside it. The
 * order is fixed: write valid progress, break it, run, then compare. The progress is written
 * through the game's own store, while the damage is done to the files directly, and the results
 * are read back as plain JSON so that a fault in the store's reader cannot hide a loss.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The program run headless on a damaged preference file or damaged tables: it plays on to the
/// end of its --seconds, says what is wrong in one clear line, and keeps every stored value it can.
/// Each case starts from the same stored progress of a player some way into market 1.
/// </summary>
public sealed class DamagedInputRunTests : IDisposable
{
    // Within the shipped tables' ranges; "Unlock_Far_Lv1" and "Elsewhere_Lv3" stand for any key
    // this run's scene does not touch, which must come through a save unchanged.
    private static readonly Dictionary<string, string> Progress = new()
    {
        ["Player"] = "6|6|123",
        ["Unlock_Far_Lv1"] = "17",
        ["Elsewhere_Lv3"] = "2|1",
        ["market_1_unlock"] = "1",
        ["originMoney"] = "0",
    };

    /// <summary>
    /// Each test has a root of its own, holding "Assets" and "data", and Dispose deletes both with
    /// it.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("grocer-damaged-").FullName;
    private readonly LogCapture log = new();

    /// <summary>
    /// The tables are copied because some cases rewrite or delete them, and the shipped ones are
    /// shared with the other tests. The data folder has to exist before the first preference file
    /// is written.
    /// </summary>
    public DamagedInputRunTests()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "Assets");
        foreach (string folder in new[] { "XML", "Settings", "UI" }) CopyFolder(Path.Combine(shipped, folder), Path.Combine(Assets, folder));
        Directory.CreateDirectory(DataDir);
    }

    private string Assets => Path.Combine(root, "Assets");

    private string DataDir => Path.Combine(root, "data");

    private string PrefsFile => Path.Combine(DataDir, "prefs.json");

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// These names are the keys of the switch in Damage: a new one needs a case there, or the test
    /// stops with an ArgumentException.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "corrupted preference file",
        "corrupted preference file with backups",
        "corrupted JSON record",
        "unreadable lastExitTime",
        "table not well-formed",
        "table with a duplicate id",
        "missing table",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_program_plays_on_says_what_is_wrong_and_keeps_what_is_stored(string damage)
    {
        // Damage both prepares the files and returns the text to look for, so it must come before
        // the run.
        string expectedLine = Damage(damage);
        // Taken now because the run's save replaces the file. For the file with no backup, these
        // bytes are compared with the copy set aside.
        byte[] fileBefore = File.ReadAllBytes(PrefsFile);

        int code = Run();

        Assert.Equal(0, code);
        Assert.Equal(ScenesManager.MarketSceneName(1), World.Current.Scenes.ActiveSceneName);
        // The small tolerance allows for rounding when the time is added up from many frames.
        Assert.True(World.Current.Time.GameSeconds >= 12.0 - 1e-6, "the run went on to its end");
        Assert.Contains(log.Sink.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains(expectedLine, StringComparison.Ordinal));
        // Damaged input may be logged as an error, but a failed save may not, since it would cost
        // the player the progress of the run.
        Assert.DoesNotContain(log.Errors, e => e.Contains("SaveAllData", StringComparison.Ordinal) || e.Contains("Saving preferences", StringComparison.Ordinal));

        Dictionary<string, string> after = Stored(PrefsFile);
        // With no backup the stored values are gone, so the comparison below does not apply. What
        // counts is that the damaged file survives under another name and that a new store was
        // saved.
        if (damage == "corrupted preference file")
        {
            // Nothing of it could be read: it is kept aside byte for byte, and the run saved afresh.
            string aside = Assert.Single(Directory.GetFiles(DataDir, "prefs.json.corrupt-*"));
            Assert.Equal(fileBefore, File.ReadAllBytes(aside));
            Assert.True(after.ContainsKey("lastExitTime"));
            return;
        }

        foreach ((string key, string value) in Progress)
        {
            Assert.True(after.ContainsKey(key), $"{damage}: '{key}' was lost");
            // The player's record is left out because its money can change during the run; it is
            // checked by parts below.
            if (key != "Player") Assert.Equal(value, after[key]);
        }

        // Bills paid at the desk during the run may add money; the levels stay as bought.
        string[] player = after["Player"].Split('|');
        // The record has three parts divided by bars: "6|6|123" is two levels of 6 and 123 in
        // money.
        Assert.Equal(("6", "6"), (player[0], player[1]));
        Assert.True(int.Parse(player[2]) >= 123, $"{damage}: money fell to {player[2]}");
        Assert.True(DateTime.TryParse(after["lastExitTime"], out _), "the run stored a readable exit time");
    }

    [Fact]
    public void An_entry_the_file_loses_does_not_hide_the_chain_after_it_nor_make_the_player_pay_again()
    {
        // Market 1 bought up to the desk, the sauce shelf's spot partly paid; the tomato bed's
        // entry is damaged, so the reader drops it alone.
        var values = Progress.ToDictionary(p => p.Key, p => p.Value);
        // Put in separately, and not part of Progress, because the run stores a new exit time and
        // an exact comparison would fail.
        values["lastExitTime"] = DateTime.Now.AddMinutes(-3).ToString("o");
        values["Shelf_Tomato_Lv1"] = "3";
        values["Farm_Tomato_Lv1"] = "0";
        values["CashierDesk_1_Lv1"] = "0";
        values["Unlock_Shelf_TomatoSauce_Lv1"] = "25";
        WritePrefs(values);
        JsonNode file = JsonNode.Parse(File.ReadAllText(PrefsFile))!;
        // WritePrefs can only store well-formed values, so the damage is done in the saved JSON:
        // the entry says it is an int but holds a word. Its neighbours stay valid, which lets the
        // test see that just this one is dropped.
        file["values"]!["Farm_Tomato_Lv1"] = new JsonObject { ["int"] = "zero" };
        File.WriteAllText(PrefsFile, file.ToJsonString());

        Assert.Equal(0, Run());

        LevelController market = LevelController.inst!;
        Assert.True(market.producerList.Single(p => p.gameObject.name == "Farm_Tomato").IsUnlock(), "the bed is open");
        Assert.True(Assert.Single(market.cashierDeskList).IsUnlock(), "the desk is open");
        // Says whether a spot is in view. Single also fails the test if the market has no spot of
        // that name, or has two.
        bool Shown(string spot) => market.allSouAry.Single(s => s.gameObject.name == spot).gameObject.activeInHierarchy;
        Assert.False(Shown("Unlock_Farm_Tomato") || Shown("Unlock_CashierDesk_1"), "no bought spot asks again");
        Assert.True(Shown("Unlock_Shelf_TomatoSauce"), "the spot after the desk is in view");
        // The repair must not be silent: one warning has to name the key and say that it counts as
        // bought.
        Assert.Contains(log.Sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Farm_Tomato_Lv1'", StringComparison.Ordinal) && l.Message.Contains("counts as bought", StringComparison.Ordinal));

        Dictionary<string, string> after = Stored(PrefsFile);
        Assert.True(after.ContainsKey("Farm_Tomato_Lv1"), "the bed is stored again");
        // The part payment is unchanged: the spot had 25 left to pay before the run and still has
        // 25 after it.
        Assert.Equal("25", after["Unlock_Shelf_TomatoSauce_Lv1"]);
        Assert.True(after.ContainsKey("Shelf_Tomato_Lv1") && after.ContainsKey("CashierDesk_1_Lv1"), "the rest of the chain is kept");
    }

    [Fact]
    public void Stored_numbers_beyond_their_range_are_read_within_it_never_wrapped()
    {
        // The tomato shelf bought; its count and the bed's remainder are past 32 bits (a plain
        // read makes them 5 and a negative, that is a bed for free).
        var values = Progress.ToDictionary(p => p.Key, p => p.Value);
        values["lastExitTime"] = DateTime.Now.AddMinutes(-3).ToString("o");
        // These two zeros only create the entries; both are replaced in the JSON below, because
        // WritePrefs would store numbers this large as strings.
        values["Shelf_Tomato_Lv1"] = "0";
        values["Unlock_Farm_Tomato_Lv1"] = "0";
        WritePrefs(values);
        JsonNode file = JsonNode.Parse(File.ReadAllText(PrefsFile))!;
        // 4294967301 is 2 to the power 32 plus 5, so keeping only the low 32 bits gives 5.
        // 2147483648 is one more than the largest int and would wrap to -2147483648, which as a
        // remainder means nothing is left to pay.
        file["values"]!["Shelf_Tomato_Lv1"] = new JsonObject { ["int"] = 4294967301L };
        file["values"]!["Unlock_Farm_Tomato_Lv1"] = new JsonObject { ["int"] = 2147483648L };
        File.WriteAllText(PrefsFile, file.ToJsonString());

        Assert.Equal(0, Run());

        LevelController market = LevelController.inst!;
        Shelf shelf = market.shelfList.OfType<Shelf>().Single(s => s.gameObject.name == "Shelf_Tomato");
        // Too large a count ends at the top of the range: one product in each slot of the shelf,
        // not the 5 that wrapping would give.
        Assert.Equal(shelf.slotAry.Length, shelf.GetProductCount());
        IUnlockSpot bed = market.allSouAry.Single(s => s.gameObject.name == "Unlock_Farm_Tomato");
        Assert.True(bed.gameObject.activeInHierarchy, "the bed's spot still asks");
        // The bed still costs 30, and the same 30 must be what the run's save writes back in place
        // of the number that was too large.
        Assert.Equal(30, ((SceneObjectUnlock)bed).rest);
        Assert.False(market.producerList.Single(p => p.gameObject.name == "Farm_Tomato").IsUnlock(), "the bed is not given away");
        // Each warning must quote the number as it was stored, not the value it was brought down
        // to.
        foreach (string key in new[] { "'Shelf_Tomato_Lv1' \"4294967301\"", "'Unlock_Farm_Tomato_Lv1' \"2147483648\"" })
        {
            Assert.Contains(log.Sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(key, StringComparison.Ordinal));
        }

        Assert.Equal("30", Stored(PrefsFile)["Unlock_Farm_Tomato_Lv1"]);
    }

    // Writes the progress, breaks one thing and returns the words the log must say about it.
    private string Damage(string damage)
    {
        // A copy, so that a case may change values without altering the shared progress the test
        // compares with afterwards. Cases that damage a value or a table leave the switch and have
        // the store written at the end. Those that cut the file itself write it first and return,
        // since a later write would undo the damage.
        var values = Progress.ToDictionary(p => p.Key, p => p.Value);
        values["lastExitTime"] = DateTime.Now.AddMinutes(-3).ToString("o");
        string xml = Path.Combine(Assets, "XML");
        string said;
        switch (damage)
        {
            case "corrupted preference file":
                WritePrefs(values);
                // Keeping the first 40 characters ends the JSON in the middle, so no part of it
                // parses.
                File.WriteAllText(PrefsFile, File.ReadAllText(PrefsFile)[..40]);
                return "is malformed";
            case "corrupted preference file with backups":
                // An earlier save of the same progress is kept as the newest backup.
                WritePrefs(values.Where(v => v.Key != "lastExitTime").ToDictionary());
                // This second save is what turns the first one into the backup. Only the newest
                // file is then cut, so the progress has to come back from ".bak1", which has no
                // exit time.
                WritePrefs(values);
                File.WriteAllText(PrefsFile, File.ReadAllText(PrefsFile)[..40]);
                return $"the store is restored from its backup '{PrefsFile}.bak1'";
            case "corrupted JSON record":
                // The text stops before its closing brace. The store file itself stays valid JSON,
                // as the record is a string inside it, so the fault shows only when the record is
                // parsed.
                values["dailyBouns"] = "{\"watchADCnt\": 2,";
                said = "dailyBouns";
                break;
            case "unreadable lastExitTime":
                values["lastExitTime"] = "yesterday at noon";
                said = "\"yesterday at noon\" is not a date and time";
                break;
            case "table not well-formed":
                // The table element is never closed, so the XML reader refuses the whole file.
                File.WriteAllText(Path.Combine(xml, "Settings.xml"), "<table name=\"Settings\"><property name=\"StartMoney\" value=\"5\">");
                said = "[table file 'XML/Settings.xml'";
                break;
            case "table with a duplicate id":
                string market = File.ReadAllText(Path.Combine(xml, "Market.xml"));
                int second = market.IndexOf("id=\"2\"", StringComparison.Ordinal);
                Assert.True(second > 0, "the shipped Market table has a market 2");
                // Market 2's id is overwritten with 1. The 6 is the length of id="2", so the rest
                // of the row follows on unchanged.
                File.WriteAllText(Path.Combine(xml, "Market.xml"), market[..second] + "id=\"1\"" + market[(second + 6)..]);
                said = "has two rows with id 1";
                break;
            case "missing table":
                File.Delete(Path.Combine(xml, "MarketUnlock_1.xml"));
                said = "no unlock table \"MarketUnlock_1\"";
                break;
            default:
                throw new ArgumentException(damage);
        }

        WritePrefs(values);
        return said;
    }

    private int Run()
    {
        void Install(World world)
        {
            // Set before the game is installed, so that it loads its tables from this test's copy
            // and not from the shipped folder.
            world.Resources.AssetsDirectory = Assets;
            GameSetup.Install(world);
        }

        // The 12 seconds belong with the check that game time reached 12, so change both together.
        // The fixed seed gives each case the same random start.
        string[] args = { "--headless", "--fast", "--seconds", "12", "--autosave", "0", "--seed", "3", "--data-dir", DataDir };
        return GrocerProgram.Run(args, TextWriter.Null, TextWriter.Null, Install);
    }

    /// <summary>
    /// Text that parses as an int is stored as one and the rest as strings, so "17" becomes an int
    /// and "6|6|123" a string. This matters because the game reads each key as a certain type.
    /// </summary>
    private void WritePrefs(Dictionary<string, string> values)
    {
        var store = new PreferenceStore(new FilePreferenceBackend(PrefsFile));
        foreach ((string key, string value) in values)
        {
            if (int.TryParse(value, out int number)) store.SetInt(key, number);
            else store.SetString(key, value);
        }

        store.Save();
    }

    // The stored entries as text, read straight from the file.
    private static Dictionary<string, string> Stored(string file)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(file));
        // An entry is an object whose first property is named after the type and holds the value.
        // A string is returned without its quotes and a number as it is written, so {"int":25}
        // gives "25" and can be compared with the text in Progress.
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty entry in doc.RootElement.GetProperty("values").EnumerateObject())
        {
            JsonProperty typed = entry.Value.EnumerateObject().First();
            result[entry.Name] = typed.Value.ValueKind == JsonValueKind.String ? typed.Value.GetString()! : typed.Value.GetRawText();
        }

        return result;
    }

    /// <summary>
    /// Copies the files of a folder, then calls itself for each folder inside. File.Copy refuses to
    /// overwrite, so the target has to be new, as it is under a fresh root.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
