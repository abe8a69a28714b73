using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Scales by axis × amplitude from the local scale at the build.</summary>
public class DOTweenLoopScale(Vector3 axis, float amplitude, float duration) : IDOTweenLoopable
{
    private Vector3 m_InitialScale;

    public Tween Build(Transform t)
    {
        m_InitialScale = t.LocalScale;
        return t.TweenScale(m_InitialScale + (axis * amplitude), duration);
    }

    public void Reset(Transform t) => t.LocalScale = m_InitialScale;
}
