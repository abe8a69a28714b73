/*
 * Build reads the start through LoopPositions and tweens to an absolute end; Reset writes the
 * start back through the same helper, so it needs an earlier Build.
 */
using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Moves along an axis: the anchored position of a rectangle, else the world or local position.</summary>
public class DOTweenLoopTranslate(DOTweenLoop.SpaceType spaceType, Vector3 axis, float amplitude, float duration) : IDOTweenLoopable
{
    private Vector3 m_InitialPosition;

    public Tween Build(Transform t)
    {
        m_InitialPosition = LoopPositions.Read(t, spaceType);
        // Start (10, 0, 0), axis (1, 0, 0) and amplitude 5 give (15, 0, 0). A rectangle's start is
        // read with z 0.
        var end = m_InitialPosition + (axis * amplitude);
        if (t.GetComponent<RectTransform>() is { } rect)
        {
            return Tween.To(() => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, end, duration).SetTarget(rect);
        }
        return spaceType == DOTweenLoop.SpaceType.Global ? t.TweenMove(end, duration) : t.TweenLocalMove(end, duration);
    }

    public void Reset(Transform t) => LoopPositions.Write(t, spaceType, m_InitialPosition);
}
