/*
 * Writes preference files whose outer JSON is sound but which hold unreadable entries, and checks
 * that the loss stops at those entries. There is no backup in these tests, so a bad entry is
 * dropped rather than restored. The file is copied aside and stays in place until a save replaces
 * it with the entries that were kept. The last test covers a leading byte order mark, which must
 * not count as damage.
 */
using System.Text;

namespace Grocer.Engine.Tests.Storage;

public sealed class PreferenceFileEntryRecoveryTests : PreferenceFileFixture
{
    /// <summary>
    /// Two sound entries that go after the bad ones; finding both shows that reading went on past
    /// the damage.
    /// </summary>
    private const string Good = "\"coins\": {\"int\": 5}, \"name\": {\"string\": \"小店\"}";

    public static TheoryData<string, string, string> BadEntries => new()
    {
        // key, entry text, a word the warning must hold
        { "Player", "\"Player\": 5", "not an object" },
        { "huge", "\"huge\": {\"int\": 99999999999999999999}", "64-bit" },
        { "half", "\"half\": {\"int\": 1.5}", "64-bit" },
        { "flag", "\"flag\": {\"bool\": true}", "bool" },
        { "both", "\"both\": {\"int\": 1, \"string\": \"1\"}", "more than one" },
        { "empty", "\"empty\": {}", "no value" },
        { "speed", "\"speed\": {\"float\": \"fast\"}", "fast" },
        { "far", "\"far\": {\"float\": 1e39}", "range of a float" },
        { "lone", "\"lone\": {\"string\": \"\\ud800\"}", "text" },
        { "twice", "\"twice\": {\"int\": 1}, \"twice\": {\"int\": 2}", "appears 2 times" },
        { "deep", "\"deep\": {\"string\": " + new string('[', 5000) + new string(']', 5000) + "}", "Array" },
        { "deeper", "\"deeper\": " + string.Concat(Enumerable.Repeat("{\"a\": ", 200)) + "1" + new string('}', 200), "unknown value" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void One_bad_entry_is_dropped_with_a_warning_and_the_rest_is_kept(string key, string entry, string reason)
    {
        // Doubled braces give single ones, so for "empty" the text starts {"version": 1, "values":
        // {"empty": {}, "coins": and so on.
        byte[] content = Encoding.UTF8.GetBytes($"{{\"version\": 1, \"values\": {{{entry}, {Good}}}}}");
        File.WriteAllBytes(FilePath, content);

        PreferenceStore store = OpenStore();

        Assert.Equal(["coins", "name"], store.Keys);
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal("小店", store.GetString("name"));
        string[] warnings = Logs.At(LogLevel.Warning).ToArray();
        // For "twice" neither value is kept, and the two occurrences share one warning.
        string dropped = Assert.Single(warnings, w => w.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Contains(reason, dropped);
        string aside = Assert.Single(FilesInFolder("prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(Folder, aside)));
        Assert.Contains(warnings, w => w.Contains(Path.Combine(Folder, aside), StringComparison.Ordinal));
        // Loading only copies the file; the entries it could not read are still in place.
        Assert.Equal(content, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_file_with_bad_entries_is_copied_aside_once_however_often_it_is_opened()
    {
        // Both a and b are bad, since an entry has to be an object.
        File.WriteAllText(FilePath, $"{{\"version\": 1, \"values\": {{\"a\": 1, \"b\": [2], {Good}}}}}");

        OpenStore();
        PreferenceStore second = OpenStore();
        Assert.Single(FilesInFolder("prefs.json.corrupt-*"));

        // No value was set, yet this save has to write the kept entries over the file. Otherwise
        // the next load would meet a and b again and warn.
        second.Save();
        Logs.Clear();
        PreferenceStore afterSave = OpenStore();

        Assert.Equal(["coins", "name"], afterSave.Keys);
        Assert.Empty(Logs.At(LogLevel.Warning));
        Assert.Single(FilesInFolder("prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_byte_order_mark_before_valid_json_reads_as_the_valid_file_it_is()
    {
        byte[] body = Encoding.UTF8.GetBytes($"{{\"version\": 1, \"values\": {{{Good}}}}}");
        // These three bytes are the UTF-8 byte order mark.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. body]);

        PreferenceStore store = OpenStore();

        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal("小店", store.GetString("name"));
        Assert.Empty(Logs.At(LogLevel.Warning));
        Assert.Empty(FilesInFolder("prefs.json.corrupt-*"));
    }
}
