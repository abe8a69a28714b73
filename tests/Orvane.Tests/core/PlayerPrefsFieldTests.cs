/*
 * Follows a saved preference through its three places: the value in the field, the entry in the
 * running store and the file on disk. Names and values are both stored in their Binarise form, so
 * the tests encode keys the same way before they look anything up. Stored reads the running store
 * and OnDisk reads the file, which lets a test tell a saved value from a flushed one. Restarting
 * the world shows what survives a new session.
 */
using Orvane.Programming.Pooling;
using Orvane.SaveSystem;
using Stage;

namespace Orvane.Tests.Core;

public sealed class PlayerPrefsFieldTests
{
    /// <summary>
    /// A missing entry gives a marker text, so it cannot be mistaken for a stored value.
    /// </summary>
    private static string Stored(string name) => Preferences.GetString(name.Binarise(), "(absent)");

    /// <summary>
    /// A second store is opened over the same folder, so changes that exist only in the running
    /// store are not seen.
    /// </summary>
    private static bool OnDisk(TestWorld t, string name, object value) =>
        new PreferenceStore(t.DataFolder).GetString(name.Binarise()) == value.Binarise();

    [Fact]
    public void An_absent_entry_is_written_with_the_default_and_flushed_at_once()
    {
        using var t = new TestWorld();
        var field = new BoolPlayerPrefsField("X", true);
        Assert.True(field.GetValue());
        Assert.Equal(true.Binarise(), Stored("X"));
        Assert.True(OnDisk(t, "X", true));
        Assert.Single(t.World.Preferences.Keys);
    }

    [Fact]
    public void Values_change_in_memory_and_reach_the_store_only_when_saved()
    {
        using var t = new TestWorld();
        var field = new BoolPlayerPrefsField("X", true);
        field.SetValue(false);
        // SetValue changed only the field; the store still has the default written for the absent
        // entry.
        Assert.Equal(true.Binarise(), Stored("X"));

        // Passing false updates the running store but not the file. The call without an argument
        // below does both.
        field.Save(false);
        Assert.Equal(false.Binarise(), Stored("X"));
        Assert.False(OnDisk(t, "X", false));

        field.Save();
        Assert.True(OnDisk(t, "X", false));

        t.Restart();
        // The default is the opposite of the saved value, so false can only have come from the
        // file.
        Assert.False(new BoolPlayerPrefsField("X", true).GetValue());
    }

    [Fact]
    public void Every_kind_of_field_reads_back_what_it_saved()
    {
        using var t = new TestWorld();
        // Adding 1 to the largest int wraps round to int.MinValue, and that wrapped value must
        // survive the save.
        var i = new IntPlayerPrefsField("i", int.MaxValue);
        i.AlterValue(1);
        var d = new DecimalPlayerPrefsField("m", 1.25m);
        d.AlterValue(0.5m);
        var s = new StringPlayerPrefsField("s", "");
        s.SetValue("päin");
        var e = new EnumPlayerPrefsField<ObjectPool.ExtensionMethod>("e", ObjectPool.ExtensionMethod.Add);
        e.SetValue(ObjectPool.ExtensionMethod.Double);
        var f = new FloatPlayerPrefsField("f", 0.25f);
        f.AlterValue(0.5f);
        // The fields have different value types, so their Save methods are gathered as delegates.
        // A delegate cannot use the optional argument, so true is passed to flush.
        foreach (var field in new Action<bool>[] { i.Save, d.Save, s.Save, e.Save, f.Save })
        {
            field(true);
        }

        t.Restart();
        // Each new field gets a default that differs from the saved value, so a failed read could
        // not pass unnoticed.
        Assert.Equal(int.MinValue, new IntPlayerPrefsField("i", 0).GetValue());
        Assert.Equal(1.75m, new DecimalPlayerPrefsField("m", 0m).GetValue());
        Assert.Equal("päin", new StringPlayerPrefsField("s", "").GetValue());
        Assert.Equal(ObjectPool.ExtensionMethod.Double, new EnumPlayerPrefsField<ObjectPool.ExtensionMethod>("e", ObjectPool.ExtensionMethod.Add).GetValue());
        Assert.Equal(0.75f, new FloatPlayerPrefsField("f", 0f).GetValue());
    }

    /// <summary>
    /// Each entry fails at a different stage: the first decodes to the wrong type, the second
    /// cannot be decoded from Base64, and the third decodes to three bytes that form no object
    /// stream.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "an int where a bool is expected", 5.Binarise() },
        { "text that is not Base64", "%%%" },
        { "Base64 that holds no stream", Convert.ToBase64String([9, 9, 9]) },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_entry_logs_two_errors_uses_the_default_and_stays_stored(string what, string stored)
    {
        using var t = new TestWorld();
        // The entry is planted before the field exists, so the field meets it on its first load.
        Preferences.SetString("Flag".Binarise(), stored);
        var field = new BoolPlayerPrefsField("Flag", true);
        Assert.True(field.GetValue(), what);
        var errors = t.TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.Equal("Loading of Flag failed. Resetting to default values", errors[0]);
        // Unlike an absent entry, an unreadable one is not overwritten with the default, so its
        // content is still there to examine.
        Assert.Equal(stored, Stored("Flag"));
    }

    [Fact]
    public void A_non_enumeration_type_is_refused_by_the_enum_field()
    {
        using var t = new TestWorld();
        // The type parameter accepts int at compile time, so the refusal has to come from a check
        // at run time.
        var e = Assert.Throws<ArgumentException>(() => new EnumPlayerPrefsField<int>("n", 0));
        Assert.Equal("[EnumPlayerPrefsField] T must be an enumerated type", e.Message);
    }

    [Fact]
    public void Cloud_merges_replace_only_with_the_replace_rule()
    {
        using var t = new TestWorld();
        var replace = new IntPlayerPrefsField("r", 1);
        var highest = new IntPlayerPrefsField("h", 1, PlayerPrefsField<int>.MergeMethod.Highest);
        // The cast to object selects the overload for an untyped cloud value. The replacement
        // reaches the store without a call to Save.
        replace.MergeWithCloudValue((object)5);
        highest.MergeWithCloudValue((object)5);
        Assert.Equal(5.Binarise(), Stored("r"));
        Assert.Equal(1, highest.GetValue());
        Assert.Equal(1.Binarise(), Stored("h"));
        // The boxed value must already have the field's type; the text "5" is not parsed into a
        // number.
        Assert.Throws<InvalidCastException>(() => replace.MergeWithCloudValue((object)"5"));
    }

    [Fact]
    public void Migrations_move_and_widen_entries_without_flushing()
    {
        using var t = new TestWorld();
        Preferences.SetString("old".Binarise(), 7.Binarise());
        // The order matters: the int entry is first moved to its new name, then widened to a
        // double under that name.
        PlayerPrefsField<int>.MigrateValue("old", "new");
        Assert.False(Preferences.HasKey("old".Binarise()));
        DoublePlayerPrefsField.MigrateFromInt("new");
        Assert.Equal(7.0.Binarise(), Stored("new"));
        // The world is new and nothing else has flushed, so a file here would mean that a
        // migration wrote it. The check comes before a field is created, which could flush by
        // itself.
        Assert.False(File.Exists(t.World.Preferences.FilePath));
        Assert.Equal(7.0, new DoublePlayerPrefsField("new", 0).GetValue());
    }
}
