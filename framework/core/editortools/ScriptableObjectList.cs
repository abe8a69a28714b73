namespace Orvane.ScriptableObjectSuite;

/// <summary>A settings asset listing other settings assets, found by their file name.</summary>
public abstract class ScriptableObjectList<T> : ScriptableObjectExtended where T : ScriptableObjectExtended
{
    public List<T?> m_ObjectList = [];

    public abstract List<T> GetOrderedObjectList();

    public T? GetObjectByName(string name)
    {
        foreach (var entry in m_ObjectList)
        {
            if (entry is not null && entry.FileName == name)
            {
                return entry;
            }
        }
        return null;
    }
}
