using System.Numerics;
using Stage;

namespace Orvane.Animation.DOTweenWidgets;

/// <summary>Scales its object from a start to a final scale when asked.</summary>
public class DoTweenDisappear : Component
{
    public float m_Duration = 0.15f;
    public float m_Delay;
    public Vector3 m_FinalScale = Vector3.One;
    public Vector3 m_StartScale = Vector3.One;

    public void SetDuration(float duration) => m_Duration = duration;

    public void SetDelay(float delay) => m_Delay = delay;

    public void Play()
    {
        Transform.LocalScale = m_StartScale;
        Transform.TweenScale(m_FinalScale, m_Duration).SetDelay(m_Delay);
    }
}
