using Orvane.Animation.TweenLib;
using Stage;

namespace Orvane.Demos;

/// <summary>Plays a scale of its own object along a curve, restarting it when asked again.</summary>
public class TweenLibExample : Component
{
    public Curve? m_AnimationCurve;
    public Routine? m_CurrentCoroutine;

    public void ActivateTweenLib()
    {
        StopRoutine(m_CurrentCoroutine);
        m_CurrentCoroutine = StartRoutine(TweenLib.Scale(Transform, m_AnimationCurve));
    }
}
