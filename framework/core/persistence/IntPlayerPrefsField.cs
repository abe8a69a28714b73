/*
 * Adds to an integer in memory and marks it dirty for the next Save; int.MaxValue plus 1 gives
 * int.MinValue.
 */
namespace Orvane.SaveSystem;

/// <summary>A stored 32-bit integer.</summary>
public class IntPlayerPrefsField : PlayerPrefsField<int>
{
    public IntPlayerPrefsField(string fieldName, int defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }

    /// <summary>Adds with 32-bit wrapping.</summary>
    public void AlterValue(int diff) => SetValue(unchecked(m_FieldValue + diff));
}
