/*
 * Plays a springy scale punch around a remembered rest scale. OnEnabled records that scale and may
 * schedule the first PunchScale; with m_Loop set, PunchScale then schedules its own next run.
 * PunchStop ends the chain by clearing the flag and cancelling what is pending.
 */
using System.Numerics;
using Stage;

namespace Orvane.Animation.DOTweenWidgets;

/// <summary>Punches its object's scale once, or again and again.</summary>
public class DoTweenPunchScale : Component
{
    public float m_xPunchValue = 10f;
    public float m_yPunchValue = 10f;
    public float m_zPunchValue = 10f;
    public float m_Duration = 0.5f;
    public int m_Vibrato = 10;
    public float m_Elasticity;
    public bool m_LaunchAtStart;
    public float m_Frequence = 1f;
    public bool m_Loop;
    public float m_DelayBetweenAnimation;
    public float m_DelayAtStart;

    /// <summary>
    /// The rest scale, read again at each enable; punches are sized from it and start from it.
    /// </summary>
    private Vector3 originalScale = Vector3.One;

    public float XPunchValue { get => m_xPunchValue; set => m_xPunchValue = value; }

    public float YPunchValue { get => m_yPunchValue; set => m_yPunchValue = value; }

    public float ZPunchValue { get => m_zPunchValue; set => m_zPunchValue = value; }

    public float Duration { get => m_Duration; set => m_Duration = value; }

    public int Vibrato { get => m_Vibrato; set => m_Vibrato = value; }

    public float Elasticity { get => m_Elasticity; set => m_Elasticity = value; }

    public bool LaunchAtStart { get => m_LaunchAtStart; set => m_LaunchAtStart = value; }

    public float Frequence { get => m_Frequence; set => m_Frequence = value; }

    public bool Loop { get => m_Loop; set => m_Loop = value; }

    public float DelayBetweenAnimation { get => m_DelayBetweenAnimation; set => m_DelayBetweenAnimation = value; }

    public float DelayAtStart { get => m_DelayAtStart; set => m_DelayAtStart = value; }

    public void PunchScale()
    {
        // The running punch is killed before the scale is reset, so it can't write over the reset
        // and repeated punches don't drift.
        Transform.KillTweens();
        Transform.LocalScale = originalScale;
        // The punch values are factors of the rest scale: a scale of 2 with a value of 0.5 gives a
        // punch of 1 on that axis.
        var punch = new Vector3(originalScale.X * m_xPunchValue, originalScale.Y * m_yPunchValue, originalScale.Z * m_zPunchValue);
        Transform.TweenPunchScale(punch, m_Duration, m_Vibrato, m_Elasticity);
        if (m_Loop)
        {
            // Counted from the start of this punch, not its end: a duration of 0.5 and a delay of
            // 0.8 leave 0.3 seconds of rest.
            Invoke(nameof(PunchScale), m_DelayBetweenAnimation);
        }
    }

    /// <summary>Stops where the punch is: the scale is not put back.</summary>
    public void PunchStop()
    {
        // Stays cleared, so a later PunchScale plays once unless m_Loop is set again.
        m_Loop = false;
        CancelInvoke();
        Transform.KillTweens();
    }

    protected override void OnEnabled()
    {
        m_Frequence = MathF.Max(m_Frequence, m_Duration);
        if (m_LaunchAtStart)
        {
            Invoke(nameof(PunchScale), m_DelayAtStart);
        }
        originalScale = Transform.LocalScale;
    }
}
