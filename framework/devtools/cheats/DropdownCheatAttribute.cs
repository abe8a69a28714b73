using System.Reflection;
using Stage;

namespace Orvane.DebugTools;

/// <summary>A cheat shown as a list of the settings assets of one type under a resources path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class DropdownCheatAttribute : CheatAttributeBase
{
    private static readonly MethodInfo LoadAll = typeof(Resources).GetMethod(nameof(Resources.LoadAll))!;

    protected List<SettingsAsset> m_ObjectList;
    protected Type m_ScriptableObjectType;

    public DropdownCheatAttribute(string? displayName, Type scriptableObjectType, string path)
        : base(displayName, CheatType.Dropdown)
    {
        m_ScriptableObjectType = scriptableObjectType;
        m_ObjectList = [];
        // Declarations are read only by the menu, inside a running world; elsewhere there is nothing to list.
        if (World.HasCurrent && typeof(SettingsAsset).IsAssignableFrom(scriptableObjectType))
        {
            var found = (System.Collections.IEnumerable)LoadAll.MakeGenericMethod(scriptableObjectType).Invoke(null, [path])!;
            foreach (var asset in found)
            {
                m_ObjectList.Add((SettingsAsset)asset);
            }
        }
    }

    public List<SettingsAsset> ObjectList => m_ObjectList;

    public Type ScriptableObjectType => m_ScriptableObjectType;
}
