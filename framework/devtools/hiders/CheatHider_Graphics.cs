using Stage;

namespace Orvane.DebugTools;

/// <summary>Hides the marked object's UI graphic by making it clear, and gives back the colour it had at first.</summary>
public class CheatHider_Graphics : Component, ICheatHider
{
    public Graphic? m_Graphic;
    public Color m_Color;

    public void Toggle(bool enable)
    {
        if (m_Graphic is not null)
        {
            m_Graphic.Color = enable ? m_Color : Color.White with { A = 0f };
        }
    }

    protected override void OnFirstFrame()
    {
        m_Graphic = GetComponent<Graphic>();
        if (m_Graphic is not null)
        {
            m_Color = m_Graphic.Color;
        }
        Toggle(HideEntityCheat.UIShown);
    }
}
