/*
 * Passes the field's name, default text and merge method unchanged to the generic preference
 * field.
 */
namespace Orvane.SaveSystem;

/// <summary>A stored text.</summary>
public class StringPlayerPrefsField : PlayerPrefsField<string>
{
    public StringPlayerPrefsField(string fieldName, string defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
        : base(fieldName, defaultValue, mergeMethod)
    {
    }
}
