/*
 * Checks that what one store saves, another store opened on the same file reads back with the same
 * type and exact value. Each test writes through one store, saves, and reads through a fresh store
 * or backend so that nothing comes from memory.
 */
namespace Grocer.Engine.Tests.Storage;

public sealed class PreferenceFileRoundTripTests : PreferenceFileFixture
{
    /// <summary>
    /// Holds values that text formatting easily spoils: the sign of zero, the smallest and largest
    /// floats, and the non-finite ones. 16777217 is 2^24 + 1, which a float cannot hold, so the
    /// literal is already 16777216.
    /// </summary>
    public static TheoryData<float> AwkwardFloats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, -123456.789f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Fact]
    public void Values_and_deletes_survive_reopening_with_their_types_kept_apart()
    {
        PreferenceStore first = OpenStore();
        first.SetInt("coins", 7);
        first.SetString("coinsText", "7");
        first.SetFloat("speed", 2.5f);
        first.SetString("name", "小店");
        first.SetInt("doomed", 1);
        first.SetInt("shortLived", 3);
        // shortLived is removed before it is ever saved, whereas doomed is removed by a later
        // store after reaching the file.
        first.DeleteKey("shortLived");
        first.Save();

        PreferenceStore second = OpenStore();
        second.DeleteKey("doomed");
        second.SetInt("coins", -8);
        second.Save();

        // Read from the backend directly, because the store's getters convert between types and
        // would hide a 7 saved as "7".
        Dictionary<string, PreferenceValue> stored = new FilePreferenceBackend(FilePath).Load();
        Assert.Equal(["coins", "coinsText", "name", "speed"], stored.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(PreferenceValue.Of(-8), stored["coins"]);
        Assert.Equal(PreferenceValue.Of("7"), stored["coinsText"]);
        Assert.Equal(PreferenceValue.Of(2.5f), stored["speed"]);
        Assert.Equal(PreferenceValue.Of("小店"), stored["name"]);
        Assert.Empty(FilesInFolder("*.tmp-*"));
        Assert.Empty(Logs.At(LogLevel.Warning));
        Assert.Empty(Logs.At(LogLevel.Error));
    }

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void A_float_reads_back_bit_for_bit(float value)
    {
        PreferenceStore writer = OpenStore();
        writer.SetFloat("f", value);
        writer.Save();

        float read = OpenStore().GetFloat("f", 42f);

        // Bits are compared because -0f equals 0f by value, so a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("金币 \"引号\" \\ 反斜杠")]
    [InlineData("line one\nline two\t\u0001")]
    [InlineData("{\"version\":1}")]
    [InlineData("3|2|150")]
    public void A_text_reads_back_unchanged(string value)
    {
        PreferenceStore writer = OpenStore();
        writer.SetString("t", value);
        writer.Save();

        PreferenceStore reader = OpenStore();

        // Tells a stored empty text from a missing key.
        Assert.True(reader.HasKey("t"));
        Assert.Equal(value, reader.GetString("t", "absent"));
    }

    [Fact]
    public void A_missing_folder_is_created_and_receives_the_first_commit()
    {
        string nested = Path.Combine(Folder, "a", "b", "prefs.json");

        PreferenceStore store = OpenStore(nested);
        store.SetInt("x", 1);
        store.Save();

        Assert.True(File.Exists(nested));
        Assert.Equal(1, OpenStore(nested).GetInt("x"));
    }
}
