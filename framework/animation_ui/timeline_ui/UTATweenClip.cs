/*
 * Holds the element and curve that the tween clips share. PrepareReferences hands both to the
 * behaviour when the graph is built, while OnTrackPlay switches the element on or off when the
 * whole track starts, which can be well before this clip does.
 */
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>A UI clip that animates one interface element along a curve.</summary>
public abstract class UTATweenClip<T> : UTABaseClip<T> where T : UTATweenPlayableBehaviour, new()
{
    public ExposedReference<RectTransform> m_AffectedTransform;
    public Curve m_AnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public EnableBehaviour m_TrackStartBehaviour = EnableBehaviour.DoNothing;

    public override void OnTrackPlay(PlayableDirector director)
    {
        if (m_AffectedTransform.Resolve(director) is not { } element)
        {
            return;
        }
        switch (m_TrackStartBehaviour)
        {
            case EnableBehaviour.Enable:
                element.Owner.SetActive(true);
                break;
            case EnableBehaviour.Disable:
                element.Owner.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Overrides must call this one, or the behaviour misses the element and curve bound here.
    /// </summary>
    public override void PrepareReferences(T clone, IExposedPropertyTable resolver)
    {
        clone.m_AffectedTransform = m_AffectedTransform.Resolve(resolver);
        clone.m_AnimationCurve = m_AnimationCurve;
    }
}
