/*
 * Adds a signed difference in memory for a later Save; its merge method is fixed to Replace.
 */
namespace Orvane.SaveSystem;

/// <summary>A stored 32-bit float.</summary>
public class FloatPlayerPrefsField : PlayerPrefsField<float>
{
    public FloatPlayerPrefsField(string fieldName, float defaultValue)
        : base(fieldName, defaultValue, MergeMethod.Replace)
    {
    }

    public void AlterValue(float diff) => SetValue(m_FieldValue + diff);
}
