using Stage;

namespace brightfen.VLX;

/// <summary>The rapid-tap gauge: each tap fills it by a step, and it drains by the second while active.</summary>
public class FreneticTapBar : Component
{
    public Image? m_ImageValueFeedback;
    public float m_TapValue;
    public float m_TapValueMax;
    public float m_LoseValuePerSecond;
    public float m_CurrentTapValue;
    public bool m_FreneticTapIsActive;

    /// <summary>The force that a gauge value reaches: two thirds and more is high, one third and more medium.</summary>
    public static FreneticForceType ForceOf(float value, float max) =>
        value >= max / 3f * 2f ? FreneticForceType.High
        : value >= max / 3f ? FreneticForceType.Medium
        : FreneticForceType.Low;

    public void Initialization()
    {
        Owner.SetActive(true);
        m_FreneticTapIsActive = true;
        m_CurrentTapValue = 0f;
        SetTapValue();
    }

    public void SetTapValue()
    {
        if (m_ImageValueFeedback is not null)
        {
            m_ImageValueFeedback.FillAmount = m_TapValueMax > 0f ? m_CurrentTapValue / m_TapValueMax : 0f;
        }
    }

    public void Press()
    {
        m_CurrentTapValue = MathF.Min(m_TapValueMax, m_CurrentTapValue + m_TapValue);
        SetTapValue();
    }

    public void StopTap()
    {
        m_FreneticTapIsActive = false;
        Owner.SetActive(false);
    }

    public FreneticForceType ComputeFinalForce() => ForceOf(m_CurrentTapValue, m_TapValueMax);

    protected override void OnFrame()
    {
        if (!m_FreneticTapIsActive)
        {
            return;
        }
        m_CurrentTapValue = MathF.Max(0f, m_CurrentTapValue - (m_LoseValuePerSecond * Time.DeltaTime));
        SetTapValue();
    }

    protected override void OnDestroyed() => m_FreneticTapIsActive = false;
}
