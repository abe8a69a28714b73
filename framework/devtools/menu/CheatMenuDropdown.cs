using Stage;

namespace Orvane.DebugTools;

/// <summary>An entry that offers the declared settings assets by name and calls its function with the chosen one.</summary>
public class CheatMenuDropdown : CheatMenuBase
{
    public const string SCRIPTABLE_OBJECT_TYPE_REMOVE_NAME = "DEMO_";

    public Dropdown? m_DropDown;
    public List<SettingsAsset> m_ObjectList = [];
    public Type? m_ObjectType;

    public void Initialize(DropdownCheatAttribute attribute)
    {
        m_ObjectList = new List<SettingsAsset>(attribute.ObjectList);
        m_ObjectType = attribute.ScriptableObjectType;
        // Demonstration assets stay out of a tester's choices.
        m_ObjectList.RemoveAll(asset => asset.Name.Contains(SCRIPTABLE_OBJECT_TYPE_REMOVE_NAME, StringComparison.Ordinal));
        if (m_DropDown is null)
        {
            return;
        }
        m_DropDown.ClearOptions();
        var names = new List<string>(m_ObjectList.Count);
        foreach (var asset in m_ObjectList)
        {
            names.Add(asset.Name);
        }
        m_DropDown.AddOptions(names);
        m_DropDown.OnValueChanged.AddListener(OnValueChanged);
    }

    private void OnValueChanged(int option)
    {
        if (option >= 0 && option < m_ObjectList.Count)
        {
            Trigger(m_ObjectList[option]);
        }
    }
}
