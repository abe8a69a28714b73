using Stage;

namespace Orvane.DebugTools;

/// <summary>One entry of the cheat menu: a name and the index of the function it calls.</summary>
public class CheatMenuBase : Component
{
    public Text? m_CheatName;
    public CheatMenuCanvas? m_CheatMenu;
    public int m_Index;

    public virtual void Initialize(CheatMenuCanvas cheatMenu, int index, string name)
    {
        m_CheatMenu = cheatMenu;
        m_Index = index;
        if (m_CheatName is not null)
        {
            m_CheatName.Value = name;
        }
    }

    protected void Trigger(params object?[]? parameterValues) => m_CheatMenu?.OnTriggerCheat(m_Index, parameterValues);
}
