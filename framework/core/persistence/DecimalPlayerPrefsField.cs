namespace Orvane.SaveSystem;

/// <summary>A stored 128-bit decimal.</summary>
public class DecimalPlayerPrefsField : PlayerPrefsField<decimal>
{
    public DecimalPlayerPrefsField(string fieldName, decimal defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }

    /// <summary>Adds in decimal arithmetic; an overflow fails.</summary>
    public void AlterValue(decimal val) => SetValue(m_FieldValue + val);
}
