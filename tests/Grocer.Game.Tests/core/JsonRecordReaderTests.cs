/*
 * Stores a small sample record, or hand-written JSON, under one key and loads it back into an
 * object with known values. Load takes the names of the fields to copy, so the tests show which
 * fields change, which stay, and when a warning is logged. Bad stored data costs only the field
 * concerned, while a bad field name in the call throws.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Core;

/// <summary>The one reader of stored records: the writer's field rules, read back field by field.</summary>
public sealed class JsonRecordReaderTests : IDisposable
{
    private const string Key = "sample";

    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The list field is missing on purpose: it is not a stored field, and naming it makes Load
    /// throw.
    /// </summary>
    private static readonly string[] AllStored = ["count", "big", "flag", "name", "way"];

    [Fact]
    public void Every_stored_field_reads_back_what_the_writer_wrote_and_the_text_stays_the_same()
    {
        // Chosen to strain the format: a negative number, the largest long, non-ASCII text with
        // quotes inside, and a filled list that must not be stored.
        var written = new Sample { count = -7, big = long.MaxValue, flag = true, name = "小店 \"1\"", way = GetWay.Lover, list = { 1 } };
        JsonRecord.Store(Key, written);
        string text = Preferences.GetString(Key);

        var read = new Sample();
        Assert.True(JsonRecord.Load(Key, read, AllStored));

        Assert.Equal((-7, long.MaxValue, true, "小店 \"1\"", GetWay.Lover), (read.count, read.big, read.flag, read.name, read.way));
        Assert.Empty(read.list);
        // Writing the loaded record again must give the same text, so repeated loading and saving
        // does not alter a record.
        Assert.Equal(text, JsonRecord.Write(read with { list = [] }));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void Only_the_named_fields_are_copied_and_missing_ones_keep_their_value()
    {
        Preferences.SetString(Key, "{\"count\": 4, \"flag\": true}");
        var read = new Sample { count = 1, flag = false, name = "from the table", big = 9 };

        // The count 4 is stored but not asked for, so it stays 1; name and big are asked for but
        // not stored, so they keep their values without a warning.
        Assert.True(JsonRecord.Load(Key, read, "flag", "name", "big"));

        Assert.Equal((1, true, "from the table", 9L), (read.count, read.flag, read.name, read.big));
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Covers wrong JSON types and also values out of range: 3000000000 is above the int limit of
    /// 2147483647, and the 20-digit number does not fit a long. Enums are read as numbers, so the
    /// name "Lover" is refused as well.
    /// </summary>
    public static TheoryData<string, string> WrongKinds => new()
    {
        { "count", "\"4\"" },
        { "count", "3000000000" },
        { "count", "1.5" },
        { "big", "99999999999999999999" },
        { "flag", "1" },
        { "name", "5" },
        { "way", "9" },
        { "way", "-1" },
        { "way", "\"Lover\"" },
        { "count", "null" },
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_field_of_the_wrong_kind_keeps_its_value_with_a_warning_naming_record_and_field(string field, string json)
    {
        Preferences.SetString(Key, $"{{\"{field}\": {json}}}");
        var read = new Sample { count = 2, big = 3, flag = true, name = "kept", way = GetWay.Ad };

        // Load still returns true: the record was found, even though its one field could not be
        // used.
        Assert.True(JsonRecord.Load(Key, read, AllStored));

        Assert.Equal((2, 3L, true, "kept", GetWay.Ad), (read.count, read.big, read.flag, read.name, read.way));
        string warning = Assert.Single(game.Warnings);
        Assert.Contains($"'{Key}'", warning);
        Assert.Contains($"\"{field}\"", warning);
    }

    /// <summary>
    /// Null is the exception for text: the writer itself can produce it, so it is no fault, whereas
    /// null for count does warn.
    /// </summary>
    [Fact]
    public void A_null_text_reads_as_the_null_the_writer_stored_without_a_warning()
    {
        JsonRecord.Store(Key, new Sample { name = null! });
        var read = new Sample { name = "kept" };

        Assert.True(JsonRecord.Load(Key, read, "name"));

        Assert.Equal("kept", read.name);
        Assert.Empty(game.Warnings);
    }

    [Theory]
    [InlineData("list")]
    [InlineData("Count")]
    [InlineData("missing")]
    public void A_name_that_is_not_a_stored_field_is_a_fault_of_the_caller(string field)
    {
        JsonRecord.Store(Key, new Sample());
        Assert.Throws<ArgumentException>(() => JsonRecord.Load(Key, new Sample(), field));
        // The name is checked even if no record exists under the key, so a misspelt field shows up
        // on a first run with nothing stored.
        Assert.Throws<ArgumentException>(() => JsonRecord.Load("absent", new Sample(), field));
    }

    /// <summary>
    /// Being a record gives the with expression used above to copy a sample.
    /// </summary>
    private sealed record Sample
    {
        public int count;
        public long big;
        public bool flag;
        public string name = string.Empty;
        public GetWay way;
        public List<int> list = new();
    }
}
