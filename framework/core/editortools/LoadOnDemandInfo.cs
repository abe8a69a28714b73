namespace Orvane.ScriptableObjectSuite;

/// <summary>Where a resource loaded on demand lives.</summary>
[Serializable]
public class LoadOnDemandInfo
{
    public string EditorGUID = string.Empty;
    public string ResourcePath = string.Empty;
}
