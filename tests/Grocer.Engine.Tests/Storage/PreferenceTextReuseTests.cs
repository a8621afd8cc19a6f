namespace Grocer.Engine.Tests.Storage;

/// <summary>
/// A text stored from characters keeps the string the key holds when the characters are the
/// same, and replaces it when they differ; a commit to memory of a store of the same size makes
/// nothing new, while a second store on the backend still sees what was committed.
/// </summary>
[Collection(Grocer.Engine.Tests.AllocationCollection.Name)]
public sealed class PreferenceTextReuseTests
{
    [Theory]
    [InlineData("3|2|150", "3|2|150", true)]
    [InlineData("3|2|150", "3|2|151", false)]
    [InlineData("", "", true)]
    [InlineData("abc", "ab", false)]
    public void Characters_equal_to_the_held_text_keep_its_string_and_others_replace_it(string held, string written, bool kept)
    {
        var store = new PreferenceStore(new MemoryPreferenceBackend());
        store.SetString("k", held);
        string before = store.GetString("k");

        store.SetString("k", written.AsSpan());

        Assert.Equal(written, store.GetString("k"));
        Assert.Equal(kept, ReferenceEquals(before, store.GetString("k")));
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Characters_over_a_number_store_a_text()
    {
        var store = new PreferenceStore(new MemoryPreferenceBackend());
        store.SetInt("k", 12);
        store.SetString("k", "12".AsSpan());
        Assert.Equal(("12", 12), (store.GetString("k"), store.GetInt("k")));
    }

    [Fact]
    public void Committing_an_unchanged_store_to_memory_allocates_nothing_and_a_reopened_store_reads_it()
    {
        var backend = new MemoryPreferenceBackend();
        var store = new PreferenceStore(backend);
        for (int i = 0; i < 30; i++) store.SetString("key" + i, "value" + i);
        store.Save();
        store.Save();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            store.SetInt("key7", i);
            store.Save();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var reopened = new PreferenceStore(backend);
        Assert.Equal((4, 30), (reopened.GetInt("key7"), reopened.Keys.Count));
    }
}
