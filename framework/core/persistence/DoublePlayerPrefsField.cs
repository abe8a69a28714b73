using Stage;

namespace Orvane.SaveSystem;

/// <summary>A stored 64-bit float, such as a time stamp.</summary>
public class DoublePlayerPrefsField : PlayerPrefsField<double>
{
    public DoublePlayerPrefsField(string fieldName, double defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }

    public void AlterValue(double val) => SetValue(m_FieldValue + val);

    /// <summary>Rewrites an entry that holds a 32-bit integer as the same number in 64 bits; nothing is flushed.</summary>
    public static void MigrateFromInt(string fieldName)
    {
        var key = fieldName.Binarise();
        if (!Preferences.HasKey(key))
        {
            return;
        }
        var stored = (int)Preferences.GetString(key).Debinarise();
        Preferences.SetString(key, ((object)(double)stored).Binarise());
    }
}
