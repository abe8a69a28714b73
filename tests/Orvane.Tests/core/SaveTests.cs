/*
 * Covers the life of the game's save record: creation, storage as XML under the SAVE key, loading,
 * recovery from damaged text and deletion. Constructing a record also makes it the current
 * BaseData.Instance, which Save.Store and the lookups then work with. That instance and the
 * onLoaded event are static and outlive a single TestWorld, so tests must set or undo them
 * themselves.
 */
using Orvane.SaveSystem;
using Stage;

namespace Orvane.Tests.Core;

public sealed class SaveTests
{
    private const string Xsi = "http://www.w3.org/2001/XMLSchema-instance";
    private const string Xsd = "http://www.w3.org/2001/XMLSchema";

    [Fact]
    public void A_new_record_is_versioned_stored_and_announced()
    {
        using var t = new TestWorld(version: "2.3.4");
        var order = new List<string>();
        void Loaded() => order.Add("onLoaded");
        Save.onLoaded += Loaded;
        try
        {
            // With nothing stored, Load creates the record, then runs the callback passed to it,
            // and raises the shared event last.
            var data = Save.Load<Data>(() => order.Add("whenLoad"));
            Assert.Equal(["whenLoad", "onLoaded"], order);
            Assert.Same(data, BaseData.Instance);
            Assert.Equal(("2.3.4", 0, false, true, true, 0), (data.version, data.coins, data.firstConnection, data.vibrations, data.sounds, data.level));
            Assert.True(Preferences.HasKey("SAVE"));
        }
        finally
        {
            // The event is static, so a handler left behind would also run during later tests,
            // even after a failed assertion here.
            Save.onLoaded -= Loaded;
        }
    }

    [Fact]
    public void The_record_is_written_as_indented_utf16_xml_base_fields_first()
    {
        using var t = new TestWorld();
        // The "<" in the colour shows that text is escaped on the way out.
        var data = new Data { coins = 12, level = 3, selectedSkinColor = "a<b", indexObjective = 2 };
        // The type argument is the base class, but the root element must still be named after the
        // actual type, Data.
        Save.Store<BaseData>(data);
        // The whole text is compared, so element order, indentation and line endings count too.
        // Renaming or moving a saved field changes this result.
        var expected = string.Join(Environment.NewLine,
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>",
            $"<Data xmlns:xsi=\"{Xsi}\" xmlns:xsd=\"{Xsd}\">",
            "  <version>0.0.0</version>",
            "  <coins>12</coins>",
            "  <firstConnection>false</firstConnection>",
            "  <vibrations>true</vibrations>",
            "  <sounds>true</sounds>",
            "  <level>3</level>",
            "  <selectedSkinColor>a&lt;b</selectedSkinColor>",
            "  <indexObjective>2</indexObjective>",
            "</Data>");
        Assert.Equal(expected, Preferences.GetString("SAVE"));
    }

    [Fact]
    public void A_stored_record_reads_back_with_defaults_for_missing_fields_and_ignores_unknown_ones()
    {
        using var t = new TestWorld();
        // The new object is not assigned because its constructor registers it as
        // BaseData.Instance, which the next line stores.
        new Data { coins = 40, level = 9, selectedSkinColor = "red" };
        Save.Store(BaseData.Instance);
        t.Restart();
        var back = Save.Load<Data>();
        Assert.Equal((40, 9, "red"), (back.coins, back.level, back.selectedSkinColor));

        // The fields are out of their written order, some are missing and one is unknown. Values
        // are matched by name, so sounds and coins are still read, and level falls back to 0.
        Preferences.SetString("SAVE", $"<Data xmlns:xsi=\"{Xsi}\"><sounds>false</sounds><coins>5</coins><legacy>1</legacy></Data>");
        var older = Save.Load<Data>();
        Assert.Equal((5, false, 0, true, "0.0.0"), (older.coins, older.sounds, older.level, older.vibrations, older.version));
    }

    /// <summary>
    /// The texts fail in different ways. The null root is well-formed XML that yields no record.
    /// The internal entity would expand to only 5 x 10 = 50 characters, so size is not what makes
    /// that record unreadable.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "not XML", "coins=5" },
        { "cut short", "<Data><coins>5</coins>" },
        { "another root", "<Other><coins>5</coins></Other>" },
        { "a wrong value", "<Data><coins>many</coins></Data>" },
        { "a null root", $"<Data xmlns:xsi=\"{Xsi}\" xsi:nil=\"true\" />" },
        { "a document type", "<!DOCTYPE Data [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;\">]><Data><version>&b;</version></Data>" },
        { "an outside entity", "<!DOCTYPE Data [<!ENTITY x SYSTEM \"file:///etc/hostname\">]><Data><version>&x;</version></Data>" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_record_is_kept_aside_logged_and_play_starts_from_a_new_one(string what, string text)
    {
        using var t = new TestWorld(version: "1.2.0");
        Preferences.SetString("SAVE", text);
        var data = Save.Load<Data>();

        Assert.Equal(("1.2.0", 0), (data.version, data.coins));
        var errors = t.TakeErrors();
        Assert.Equal("Loading of SAVE failed. Resetting to default values", errors[0]);
        Assert.Equal(2, errors.Count);
        // Only the start of the key is fixed, so the test searches for it and then expects the
        // second error to name the full key.
        var kept = Assert.Single(t.World.Preferences.Keys, k => k.StartsWith("SAVE.unreadable-", StringComparison.Ordinal));
        Assert.Equal(text, Preferences.GetString(kept));
        Assert.Contains(kept, errors[1]);
        // SAVE already holds the new record here, so the damaged text must have been copied to the
        // other key before it was overwritten.
        Assert.StartsWith("<?xml", Preferences.GetString("SAVE"));
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void The_current_record_follows_construction_and_is_missing_before_any()
    {
        using var t = new TestWorld();
        var record = new Data();
        Assert.Same(record, BaseData.GetInstance<Data>());
        // The current record is cast to the requested type, so asking for an unrelated record type
        // throws instead of returning null.
        Assert.Throws<InvalidCastException>(() => BaseData.GetInstance<OtherRecord>());
        Save.Delete();
        Assert.False(Preferences.HasKey("SAVE"));

        BaseData.Instance = null!;
        // With no current record the generic lookup returns null, while the Instance property
        // throws.
        Assert.Null(BaseData.GetInstance<Data>());
        Assert.Equal("No class inherit from BaseData", Assert.Throws<InvalidOperationException>(() => BaseData.Instance).Message);
    }
}
