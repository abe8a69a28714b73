/*
 * Flips a flag in memory through SetValue, which marks it dirty so that the next Save writes it.
 */
namespace Orvane.SaveSystem;

/// <summary>A stored flag.</summary>
public class BoolPlayerPrefsField : PlayerPrefsField<bool>
{
    public BoolPlayerPrefsField(string fieldName, bool defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }

    public void ToggleValue() => SetValue(!m_FieldValue);
}
