using Stage;

namespace Orvane.DebugTools;

/// <summary>Hides the marked object's UI shadow by disabling it.</summary>
public class CheatHider_Shadow : Component, ICheatHider
{
    public Shadow? m_Shadow;

    public void Toggle(bool enable)
    {
        if (m_Shadow is not null)
        {
            m_Shadow.Enabled = enable;
        }
    }

    protected override void OnFirstFrame()
    {
        m_Shadow = GetComponent<Shadow>();
        Toggle(HideEntityCheat.UIShown);
    }
}
