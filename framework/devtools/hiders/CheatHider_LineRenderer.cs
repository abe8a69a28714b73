/*
 * Looks up its line renderer once, on the first frame, then applies the shared flag, which may
 * have been switched off before this object existed.
 */
using Stage;

namespace Orvane.DebugTools;

/// <summary>Hides the marked object's line renderer by disabling it.</summary>
public class CheatHider_LineRenderer : Component, ICheatHider
{
    public LineRenderer? m_LineRenderer;

    public void Toggle(bool enable)
    {
        if (m_LineRenderer is not null)
        {
            m_LineRenderer.Enabled = enable;
        }
    }

    protected override void OnFirstFrame()
    {
        m_LineRenderer = GetComponent<LineRenderer>();
        Toggle(HideEntityCheat.UIShown);
    }
}
