using System.Text.Json;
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

    private readonly string root = Directory.CreateTempSubdirectory("grocer-damaged-").FullName;
    private readonly LogCapture log = new();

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
        string expectedLine = Damage(damage);
        byte[] fileBefore = File.ReadAllBytes(PrefsFile);

        int code = Run();

        Assert.Equal(0, code);
        Assert.Equal(ScenesManager.MarketSceneName(1), World.Current.Scenes.ActiveSceneName);
        Assert.True(World.Current.Time.GameSeconds >= 12.0 - 1e-6, "the run went on to its end");
        Assert.Contains(log.Sink.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains(expectedLine, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors, e => e.Contains("SaveAllData", StringComparison.Ordinal) || e.Contains("Saving preferences", StringComparison.Ordinal));

        Dictionary<string, string> after = Stored(PrefsFile);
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
            if (key != "Player") Assert.Equal(value, after[key]);
        }

        // Bills paid at the desk during the run may add money; the levels stay as bought.
        string[] player = after["Player"].Split('|');
        Assert.Equal(("6", "6"), (player[0], player[1]));
        Assert.True(int.Parse(player[2]) >= 123, $"{damage}: money fell to {player[2]}");
        Assert.True(DateTime.TryParse(after["lastExitTime"], out _), "the run stored a readable exit time");
    }

    // Writes the progress, breaks one thing and returns the words the log must say about it.
    private string Damage(string damage)
    {
        var values = Progress.ToDictionary(p => p.Key, p => p.Value);
        values["lastExitTime"] = DateTime.Now.AddMinutes(-3).ToString("o");
        string xml = Path.Combine(Assets, "XML");
        string said;
        switch (damage)
        {
            case "corrupted preference file":
                WritePrefs(values);
                File.WriteAllText(PrefsFile, File.ReadAllText(PrefsFile)[..40]);
                return "is malformed";
            case "corrupted preference file with backups":
                // An earlier save of the same progress is kept as the newest backup.
                WritePrefs(values.Where(v => v.Key != "lastExitTime").ToDictionary());
                WritePrefs(values);
                File.WriteAllText(PrefsFile, File.ReadAllText(PrefsFile)[..40]);
                return $"the store is restored from its backup '{PrefsFile}.bak1'";
            case "corrupted JSON record":
                values["dailyBouns"] = "{\"watchADCnt\": 2,";
                said = "dailyBouns";
                break;
            case "unreadable lastExitTime":
                values["lastExitTime"] = "yesterday at noon";
                said = "\"yesterday at noon\" is not a date and time";
                break;
            case "table not well-formed":
                File.WriteAllText(Path.Combine(xml, "Settings.xml"), "<table name=\"Settings\"><property name=\"StartMoney\" value=\"5\">");
                said = "[table file 'XML/Settings.xml'";
                break;
            case "table with a duplicate id":
                string market = File.ReadAllText(Path.Combine(xml, "Market.xml"));
                int second = market.IndexOf("id=\"2\"", StringComparison.Ordinal);
                Assert.True(second > 0, "the shipped Market table has a market 2");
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
            world.Resources.AssetsDirectory = Assets;
            GameSetup.Install(world);
        }

        string[] args = { "--headless", "--fast", "--seconds", "12", "--autosave", "0", "--seed", "3", "--data-dir", DataDir };
        return GrocerProgram.Run(args, TextWriter.Null, TextWriter.Null, Install);
    }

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
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty entry in doc.RootElement.GetProperty("values").EnumerateObject())
        {
            JsonProperty typed = entry.Value.EnumerateObject().First();
            result[entry.Name] = typed.Value.ValueKind == JsonValueKind.String ? typed.Value.GetString()! : typed.Value.GetRawText();
        }

        return result;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
