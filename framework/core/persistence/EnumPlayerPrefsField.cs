namespace Orvane.SaveSystem;

/// <summary>A stored value of an enumeration with 32-bit values.</summary>
public class EnumPlayerPrefsField<T> : PlayerPrefsField<T>
    where T : struct
{
    public EnumPlayerPrefsField(string fieldName, T defaultValue)
        : base(fieldName, defaultValue, MergeMethod.Replace)
    {
        if (!typeof(T).IsEnum)
        {
            throw new ArgumentException("[EnumPlayerPrefsField] T must be an enumerated type");
        }
    }
}
