namespace Orvane.EditorTools;

/// <summary>Marks an operation taking an int so that an event binding offers the values of an enumeration instead.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class EnumActionAttribute(Type enumType) : Attribute
{
    public Type enumType = enumType;
}
