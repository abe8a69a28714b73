/*
 * Build stores the rotation in the chosen space and starts a relative turn; Reset writes it back
 * in the same space, so it needs an earlier Build.
 */
using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Turns by axis × amplitude degrees, blendably, in world or local space.</summary>
public class DOTweenLoopRotate(DOTweenLoop.SpaceType spaceType, Vector3 axis, float amplitude, float duration) : IDOTweenLoopable
{
    private Quaternion m_InitialRotation;

    public Tween Build(Transform t)
    {
        var global = spaceType == DOTweenLoop.SpaceType.Global;
        m_InitialRotation = global ? t.Rotation : t.LocalRotation;
        // The value is an offset, not an end rotation: axis (0, 0, 1) with amplitude 90 adds 90
        // degrees about z.
        return global ? t.TweenBlendableRotateBy(axis * amplitude, duration) : t.TweenBlendableLocalRotateBy(axis * amplitude, duration);
    }

    public void Reset(Transform t)
    {
        if (spaceType == DOTweenLoop.SpaceType.Global)
        {
            t.Rotation = m_InitialRotation;
        }
        else
        {
            t.LocalRotation = m_InitialRotation;
        }
    }
}
