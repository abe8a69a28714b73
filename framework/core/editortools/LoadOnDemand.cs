namespace Orvane.ScriptableObjectSuite;

/// <summary>Marks a private field holding where a resource lives, and names the public field that it fills on load.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true, Inherited = true)]
public sealed class LoadOnDemand(string fieldName) : Attribute
{
    public string m_FieldName = fieldName;

    public string FieldName => m_FieldName;
}
