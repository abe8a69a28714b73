/*
 * Checks dictionaries that are stored as two parallel arrays, keys and values, and rebuilt from
 * them on loading. A dictionary becomes usable through New or by being deserialised; one made with
 * a plain constructor has no content store until it is first needed.
 */
using System.Text.Json;
using Orvane.Programming.Serialization;
using Stage;

namespace Orvane.Tests.Core;

public sealed class SerializableDictionaryTests
{
    [Fact]
    public void The_stored_arrays_load_with_the_last_of_a_repeated_key_and_store_back_as_arrays()
    {
        var loaded = JsonSerializer.Deserialize<StringIntDictionary>("""{"keys":["a","b","a"],"values":[1,5,2]}""", ResourceStore.JsonOptions)!;
        // The key "a" occurs twice, with 1 and then 2. The later value wins, so three stored pairs
        // become two entries.
        Assert.Equal(2, loaded.Count);
        Assert.Equal(2, loaded["a"]);
        // The arrays are dropped once the entries are built, so later changes have only one place
        // to go.
        Assert.Null(loaded.StoredKeys);

        loaded.Remove("b");
        // No options are passed here, so the lower-case names and the array layout must come from
        // the dictionary type.
        Assert.Equal("""{"keys":["a"],"values":[2]}""", JsonSerializer.Serialize(loaded));
    }

    [Fact]
    public void Pairs_are_matched_by_key_alone_and_copying_out_is_refused()
    {
        var map = SerializableDictionary<string, int>.New<StringIntDictionary>();
        map.Add(new KeyValuePair<string, int>("a", 2));
        // The map holds 2 for "a" while the pair says 5, and it still matches. Remove with the
        // same pair takes the entry out too.
        var containedByKey = map.Contains(new KeyValuePair<string, int>("a", 5));
        Assert.True(containedByKey);
        Assert.True(map.Remove(new KeyValuePair<string, int>("a", 5)));
        Assert.Empty(map);
        Assert.Throws<KeyNotFoundException>(() => map["missing"]);
        Assert.Throws<NotImplementedException>(() => map.CopyTo(new KeyValuePair<string, int>[1], 0));
    }

    [Fact]
    public void Storing_a_dictionary_that_was_never_loaded_logs_and_starts_empty()
    {
        using var t = new TestWorld();
        var never = new StringStringDictionary();
        // Serialising is the first use of this instance, so this call logs the error and creates
        // the empty content.
        Assert.Equal("""{"keys":[],"values":[]}""", JsonSerializer.Serialize(never));
        Assert.Equal(["Null dictionary, creating new one to avoid errors"], t.TakeErrors());
        Assert.Empty(never);
    }

    public sealed class PanelSettings : SettingsAsset
    {
        /// <summary>
        /// Made with New so that entries can be set before the asset has ever been loaded.
        /// </summary>
        public StringStringDictionary Texts = SerializableDictionary<string, string>.New<StringStringDictionary>();
    }

    [Fact]
    public void A_settings_asset_keeps_its_dictionary_through_the_engine_store()
    {
        var asset = new PanelSettings();
        asset.Texts["title"] = "Hello";
        var json = ResourceStore.ToJson(asset);
        var back = (PanelSettings)ResourceStore.FromJson(json, typeof(PanelSettings), "panel");
        Assert.Equal("Hello", back.Texts["title"]);
    }
}
