using Stage;

namespace Orvane.DebugTools;

/// <summary>Hides the marked object's sprite by making it clear, and gives back the colour it had at first.</summary>
public class CheatHider_SpriteRenderer : Component, ICheatHider
{
    public SpriteRenderer? m_SpriteRenderer;
    public Color m_Color;

    public void Toggle(bool enable)
    {
        if (m_SpriteRenderer is not null)
        {
            m_SpriteRenderer.Color = enable ? m_Color : Color.White with { A = 0f };
        }
    }

    protected override void OnFirstFrame()
    {
        m_SpriteRenderer = GetComponent<SpriteRenderer>();
        if (m_SpriteRenderer is not null)
        {
            m_Color = m_SpriteRenderer.Color;
        }
        Toggle(HideEntityCheat.UIShown);
    }
}
