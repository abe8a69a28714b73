namespace Orvane.EditorTools;

/// <summary>Marks a property to be shown for editing.</summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = false)]
public sealed class ExposePropertyAttribute : Attribute
{
}
