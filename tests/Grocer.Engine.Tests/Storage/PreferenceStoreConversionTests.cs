/*
 * Checks the store's own rules on a memory backend, without files: conversion between types,
 * buffering of changes until Save, and null keys.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Storage;

public sealed class PreferenceStoreConversionTests
{
    [Fact]
    public void Values_read_as_another_type_convert_where_they_can()
    {
        var store = new PreferenceStore(new MemoryPreferenceBackend());
        store.SetInt("i", 42);
        store.SetFloat("f", 0.1f);
        store.SetString("s", "7");
        store.SetString("t", "not a number");

        Assert.Equal("42", store.GetString("i"));
        Assert.Equal("0.1", store.GetString("f"));
        Assert.Equal(7, store.GetInt("s"));
        Assert.Equal(42f, store.GetFloat("i"));
        // "not a number" does not parse, so the caller's default is returned, just as for a
        // missing key.
        Assert.Equal(-1, store.GetInt("t", -1));
        Assert.Equal("absent", store.GetString("missing", "absent"));
    }

    [Fact]
    public void Changes_reach_the_backend_only_on_save()
    {
        var backend = new MemoryPreferenceBackend();
        var store = new PreferenceStore(backend);
        store.SetInt("money", 5);
        // A second store on the same backend sees only what was saved, so the change is still
        // private to the first.
        Assert.False(new PreferenceStore(backend).HasKey("money"));

        store.Save();

        Assert.Equal(5, new PreferenceStore(backend).GetInt("money"));
        Assert.False(store.IsDirty);
    }

    [Theory]
    [InlineData("GetInt")]
    [InlineData("GetFloat")]
    [InlineData("GetString")]
    [InlineData("HasKey")]
    [InlineData("DeleteKey")]
    [InlineData("SetInt")]
    public void A_null_key_reads_as_the_default_and_stores_nothing(string operation)
    {
        var store = new PreferenceStore(new MemoryPreferenceBackend());
        string key = null!;

        // The void operations go through Run, whose "done" shows that they returned without
        // throwing.
        object? result = operation switch
        {
            "GetInt" => store.GetInt(key, 3),
            "GetFloat" => store.GetFloat(key, 2.5f),
            "GetString" => store.GetString(key, "none"),
            "HasKey" => store.HasKey(key),
            "DeleteKey" => Run(() => store.DeleteKey(key)),
            _ => Run(() => store.SetInt(key, 1)),
        };

        // The cast to object gives the arms a common type, so 3 stays a boxed int and 2.5f a boxed
        // float, matching the results above.
        Assert.Equal(operation switch { "GetInt" => 3, "GetFloat" => 2.5f, "GetString" => "none", "HasKey" => false, _ => (object)"done" }, result);
        Assert.Empty(store.Keys);
    }

    private static string Run(Action action)
    {
        action();
        return "done";
    }
}
