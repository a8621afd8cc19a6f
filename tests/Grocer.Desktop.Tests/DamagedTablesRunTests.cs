/*
 * Each test works on its own copy of the shipped asset folders below a temporary root, damages one
 * table in that copy and runs the whole program in this process through Run. WritePrefs has to
 * come before Run, because the program opens the preference file in the data folder itself. The
 * outcome is then read from the captured log, from the JSON report and from World.Current and
 * UIManager.existPanel, static state that is still there once the run has returned.
 */
using System.Text.Json;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The program run headless on a copy of the shipped tables with one of them broken: what the
/// log says, what the report counts and what the window shows.
/// </summary>
public sealed class DamagedTablesRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with
    /// undamaged tables and an empty data folder.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("grocer-tables-").FullName;
    private readonly LogCapture log = new();

    public DamagedTablesRunTests()
    {
        // The shipped assets are looked for beside the test assembly, in its output folder.
        string shipped = Path.Combine(AppContext.BaseDirectory, "Assets");
        foreach (string folder in new[] { "XML", "Settings", "UI" }) CopyFolder(Path.Combine(shipped, folder), Path.Combine(Assets, folder));
        Directory.CreateDirectory(DataDir);
    }

    private string Assets => Path.Combine(root, "Assets");

    private string Xml => Path.Combine(Assets, "XML");

    private string DataDir => Path.Combine(root, "data");

    private string ReportFile => Path.Combine(root, "report.json");

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(root, recursive: true);
    }

    // Market 1 with its tomato shelf and bed bought; the table's further rows vary.
    public static TheoryData<string, string[], bool, string[]> Chains => new()
    {
        { "every row open", Array.Empty<string>(), true, Array.Empty<string>() },
        {
            "a dangling next step, a row nothing names and one without an id",
            new[]
            {
                "<property id=\"3\" name=\"CashierDesk_1\" unlockPrice=\"50\" nextStep=\"\" />",
                "<property name=\"Shelf_TomatoSauce\" unlockPrice=\"40\" nextStep=\"\" />",
            },
            false,
            new[]
            {
                "MarketUnlock_1 row 2 ('Farm_Tomato'): \"nextStep\" \"99\" names 99, which no row",
                "MarketUnlock_1 row 3 ('CashierDesk_1') is never reached",
                "MarketUnlock_1 the row at position 4 ('Shelf_TomatoSauce', no id) is never reached",
            }
        },
    };

    /// <summary>
    /// Rows 1 and 2 are written for each case, and moreRows decides how the chain goes on. In the
    /// broken case row 2 points at 99, so the walk from row 1 ends there: one warning for the step
    /// itself, one for row 3 and one for the row without an id, which is named by its position
    /// instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chains))]
    public void A_market_counts_as_completed_only_when_every_row_of_its_chain_is_open_and_a_broken_chain_is_said(string what, string[] moreRows, bool completed, string[] warnings)
    {
        // An empty next step ends the chain properly, so with no further rows row 2 is the last
        // one. With further rows it points at 99, an id that none of them has.
        string next = moreRows.Length == 0 ? "" : "99";
        var rows = new List<string>
        {
            "<property id=\"1\" name=\"Shelf_Tomato\" unlockPrice=\"20\" nextStep=\"2\" />",
            $"<property id=\"2\" name=\"Farm_Tomato\" unlockPrice=\"30\" nextStep=\"{next}\" />",
        };
        rows.AddRange(moreRows);
        File.WriteAllText(Path.Combine(Xml, "MarketUnlock_1.xml"), $"<table name=\"MarketUnlock_1\">{string.Join("", rows)}</table>");
        // Both rows of the chain's sound part are stored as bought, which leaves only the added
        // rows to keep the market from being completed.
        WritePrefs(("Shelf_Tomato_Lv1", "3"), ("Farm_Tomato_Lv1", "0"));

        Assert.Equal(0, Run("--report", ReportFile));

        using JsonDocument report = JsonDocument.Parse(File.ReadAllBytes(ReportFile));
        // The mere presence of market "1" in the report is compared, not its time, since a market
        // that was not completed has no entry there.
        Assert.True(completed == report.RootElement.GetProperty("marketCompletedSeconds").TryGetProperty("1", out _), what);
        // The space after the table's name belongs to the prefix. The equal count together with
        // the search for each expected line also rules out an unexpected further warning about
        // this table.
        List<string> said = log.Warnings.Where(w => w.StartsWith("MarketUnlock_1 ", StringComparison.Ordinal)).ToList();
        Assert.Equal(warnings.Length, said.Count);
        foreach (string line in warnings) Assert.Contains(said, w => w.Contains(line, StringComparison.Ordinal));
    }

    // The files are read in name order; one not well-formed ends the loading there.
    public static TheoryData<string, string[], string[]> BrokenFiles => new()
    {
        { "Market", new[] { "Market", "MarketUnlock_1", "MarketUnlock_2", "MarketUnlock_3", "MarketUnlock_4", "Product", "Settings", "Tutorial" }, new[] { "Settings", "Market", "Product", "MarketUnlock_1" } },
        { "Settings", new[] { "Settings", "Tutorial" }, new[] { "Settings" } },
        { "Tutorial", new[] { "Tutorial" }, Array.Empty<string>() },
    };

    /// <summary>
    /// notRead holds the broken file and those after it in name order; missing holds the ones among
    /// them that market 1 needs, in the order the notice lists them. With Settings broken, Market
    /// and Product have been read already, so only Settings is missing. With Tutorial broken
    /// nothing the market needs is lost, so it is built and no notice may show.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_damaged_table_names_every_table_not_read_and_a_market_without_its_tables_shows_a_notice(string file, string[] notRead, string[] missing)
    {
        // Neither the property nor the table element is closed, so the XML parser must fail on
        // this file.
        File.WriteAllText(Path.Combine(Xml, file + ".xml"), $"<table name=\"{file}\"><property id=\"1\"");
        WritePrefs();

        Assert.Equal(0, Run());

        Assert.Equal(ScenesManager.MarketSceneName(1), World.Current.Scenes.ActiveSceneName);
        string line = Assert.Single(log.Errors, e => e.StartsWith("Tables not read", StringComparison.Ordinal));
        // The message is cut at its first full stop and the stop is put back, so the text after
        // the list of names is not compared. For Settings this gives "Tables not read (2):
        // Settings, Tutorial."
        Assert.Equal($"Tables not read ({notRead.Length}): {string.Join(", ", notRead)}.", line[..line.IndexOf('.', StringComparison.Ordinal)] + ".");
        // A notice that was never made leaves null here; one that exists but is hidden also counts
        // as not shown.
        UIManager.existPanel.TryGetValue(PanelType.Panel_Notice, out Panel_Base? notice);
        if (missing.Length == 0)
        {
            Assert.True(notice == null || !notice.gameObject.activeInHierarchy, "a market built from its tables shows no notice");
            return;
        }

        Assert.True(notice is { IsDestroyed: false } && notice.gameObject.activeInHierarchy, "the notice is up in place of the market");
        Assert.Equal(NoticeLayout.TablesPrefix + string.Join(", ", missing), notice.transform.Find(NoticeLayout.TablesPath)!.GetComponent<Text>()!.text);
        Assert.Contains(log.Errors, e => e.StartsWith("Market 1 cannot be built from its tables: " + string.Join(", ", missing), StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs the program for 12 seconds of game time with a fixed seed, throws its console output
    /// away and returns its exit code. The assets directory has to be set before GameSetup.Install,
    /// so that what the setup loads comes from the damaged copy.
    /// </summary>
    private int Run(params string[] more)
    {
        void Install(World world)
        {
            world.Resources.AssetsDirectory = Assets;
            GameSetup.Install(world);
        }

        string[] args = new[] { "--headless", "--fast", "--seconds", "12", "--autosave", "0", "--seed", "3", "--data-dir", DataDir }.Concat(more).ToArray();
        return GrocerProgram.Run(args, TextWriter.Null, TextWriter.Null, Install);
    }

    /// <summary>
    /// Writes the progress the run starts from: no money, a last exit three minutes ago, and the
    /// given values. Text that parses as a whole number is stored as an int, so "3" goes through
    /// SetInt and anything else through SetString.
    /// </summary>
    private void WritePrefs(params (string Key, string Value)[] values)
    {
        var store = new PreferenceStore(new FilePreferenceBackend(Path.Combine(DataDir, "prefs.json")));
        store.SetInt("originMoney", 0);
        store.SetString("lastExitTime", DateTime.Now.AddMinutes(-3).ToString("o"));
        foreach ((string key, string value) in values)
        {
            if (int.TryParse(value, out int number)) store.SetInt(key, number);
            else store.SetString(key, value);
        }

        // The program reads the file and not this store object, so without Save it would find none
        // of the values.
        store.Save();
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
