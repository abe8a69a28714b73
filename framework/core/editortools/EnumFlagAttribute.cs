namespace Orvane.EditorTools;

/// <summary>Shows a field as a set of enumeration flags.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class EnumFlagAttribute : Attribute
{
    public string? enumName;

    public EnumFlagAttribute()
    {
    }

    public EnumFlagAttribute(string name)
    {
        enumName = name;
    }
}
