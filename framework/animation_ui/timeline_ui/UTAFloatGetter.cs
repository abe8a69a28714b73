using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>A multiplier that the fill and resize clips apply to the element it sits on.</summary>
public class UTAFloatGetter : Component
{
    public float m_FloatParameter = 1f;

    public void SetFloat(float f) => m_FloatParameter = f;

    public float GetFloat() => m_FloatParameter;
}
