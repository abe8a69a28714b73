/*
 * Drives one tween from the timeline's callbacks. OnGraphStart can put the object into its
 * starting state ahead of time, OnBehaviourPlay resumes a paused tween or has Create build a new
 * one, and OnBehaviourPause pauses it unless the clip has reached its end. m_AnimationType picks
 * what is animated, and m_ActiveTween carries the tween from one callback to the next. Without an
 * affected transform the callbacks log an error and do nothing else.
 */
using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>
/// The working part of a tween clip: makes its tween when the clip starts, pauses it when the timeline pauses and
/// resumes it after; scrubbing forgets the tween without killing it.
/// </summary>
public class DOTweenPlayableBehaviour : PlayableBehaviour
{
    private const string NoTransform = "[DOTweenTimeline] No affected transform specified";
    private const string NoColor = "[DOTweenTimelineSequence] Could not find a color property on object ";
    private const string NoImage = "[DOTweenTimelineSequence] Could not find an image component on object ";

    public Transform? m_AffectedTransform;
    public bool m_SetInitialValuesAtStart;
    public DOTweenTimelineAnimationType m_AnimationType;
    public Curve m_Curve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 m_TargetVector3Parameter;
    public Vector3 m_InitialVector3Parameter;
    public Color m_TargetColorParameter = Color.White;
    public Color m_InitialColorParameter = Color.White;
    public Transform? m_TargetTransformParameter;
    public Transform? m_InitialTransformParameter;
    public float m_TargetFloatParameter;
    public float m_InitialFloatParameter;
    public DOTweenScreenDirection m_ScreenDirectionParameter = DOTweenScreenDirection.Down;
    /// <summary>
    /// For TranslateOutOfScreen this picks moving in over moving out; for the other types it says
    /// whether the initial value is written before the tween is made.
    /// </summary>
    public bool m_BooleanParameter;
    public bool m_Loop;
    public LoopType m_LoopType = LoopType.Restart;
    public float m_DelayBetweenLoops;
    public bool m_AutoStart = true;
    public bool m_ResetValueOnKill = true;
    public int m_IntParameter;
    /// <summary>
    /// Null before the first play, after a scrub, and when Create finds no component to animate.
    /// </summary>
    public Tween? m_ActiveTween;

    public override void OnGraphStart(Playable playable)
    {
        if (m_AffectedTransform is not { } t)
        {
            Debug.LogError(NoTransform);
            return;
        }
        // Both flags are needed: one asks for the early write, the other says that the initial
        // values apply at all.
        if (!m_SetInitialValuesAtStart || !m_BooleanParameter)
        {
            return;
        }
        switch (m_AnimationType)
        {
            case DOTweenTimelineAnimationType.TranslateOutOfScreen:
                // An object that will move in stays hidden until its clip starts; OnBehaviourPlay
                // activates it again.
                t.Owner.SetActive(false);
                break;
            // Without an initial transform the guard fails and no case matches, so the position
            // stays as it is.
            case DOTweenTimelineAnimationType.TranslateTo when m_InitialTransformParameter is { } from:
                t.Position = from.Position;
                break;
            case DOTweenTimelineAnimationType.Rotate:
                t.LocalEulerAngles = m_InitialVector3Parameter;
                break;
            case DOTweenTimelineAnimationType.Scale:
                t.LocalScale = m_InitialVector3Parameter;
                break;
            case DOTweenTimelineAnimationType.Color:
                SetInitialColor(t);
                break;
            case DOTweenTimelineAnimationType.Fill:
                if (t.GetComponent<Image>() is { } image)
                {
                    image.FillAmount = m_InitialFloatParameter;
                }
                else
                {
                    Debug.LogError(NoImage + t.Name);
                }
                break;
        }
    }

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        if (m_AffectedTransform is not { } t)
        {
            Debug.LogError(NoTransform);
            return;
        }
        // A tween paused in mid-run goes on from where it stopped instead of being rebuilt from
        // its initial values. A finished or inactive one fails this pattern, and a fresh tween is
        // made below.
        if (info.IsPlayback && m_ActiveTween is { IsActive: true, IsComplete: false, IsPlaying: false } paused)
        {
            paused.Play();
            return;
        }
        // Without playback no tween is made, and the old reference is dropped so that the next
        // play builds a new one.
        if (!info.IsPlayback)
        {
            KillAndResetTween();
            return;
        }
        // The tween lasts as long as the playable, so a longer clip means a slower animation.
        var d = (float)playable.GetDuration();
        if (!t.Owner.ActiveSelf)
        {
            t.Owner.SetActive(true);
        }
        // Create gives null when a colour or fill target lacks a suitable component; the curve is
        // then skipped and no tween is held.
        m_ActiveTween = Create(t, d)?.SetEase(m_Curve);
    }

    public override void OnBehaviourPause(Playable playable, FrameData info)
    {
        if (m_AffectedTransform is null)
        {
            Debug.LogError(NoTransform);
            return;
        }
        // At the clip's end the tween is left alone so that it can finish. For a duration of 0.25,
        // a time of 0.24995 counts as the end, while 0.2 does not and the tween is paused.
        if (Math.Abs(playable.GetTime() - playable.GetDuration()) < 1e-4)
        {
            return;
        }
        if (m_ActiveTween is { IsPlaying: true } tween)
        {
            tween.Pause();
        }
    }

    /// <summary>Forgets the tween it made; the tween itself runs on.</summary>
    public void KillAndResetTween() => m_ActiveTween = null;

    /// <summary>
    /// Builds the tween for the animation type over d seconds. Initial values are written before
    /// the tween is made, so that it starts from them.
    /// </summary>
    private Tween? Create(Transform t, float d)
    {
        switch (m_AnimationType)
        {
            case DOTweenTimelineAnimationType.TranslateOutOfScreen:
                // A missing rectangle throws here, whereas a missing colour or image component is
                // logged and yields null.
                var rect = t.GetComponent<RectTransform>() ?? throw new InvalidCastException(t.Owner.Path + " is not an interface rectangle");
                return m_BooleanParameter
                    ? rect.DOMoveInScreen(m_ScreenDirectionParameter, d, false)
                    : rect.DOMoveOutOfScreen(m_ScreenDirectionParameter, d, false);
            case DOTweenTimelineAnimationType.TranslateTo:
                if (m_BooleanParameter && m_InitialTransformParameter is { } from)
                {
                    t.Position = from.Position;
                }
                // With no target transform the end is the current position, read after any initial
                // one was applied, so the tween runs its length without moving.
                return t.TweenMove(m_TargetTransformParameter?.Position ?? t.Position, d, false);
            case DOTweenTimelineAnimationType.Rotate:
                if (m_BooleanParameter)
                {
                    t.EulerAngles = m_InitialVector3Parameter;
                }
                return t.TweenRotate(m_TargetVector3Parameter, d, RotateMode.Shortest);
            case DOTweenTimelineAnimationType.Scale:
                if (m_BooleanParameter)
                {
                    t.LocalScale = m_InitialVector3Parameter;
                }
                return t.TweenScale(m_TargetVector3Parameter, d);
            case DOTweenTimelineAnimationType.Color:
                return ColorTween(t, d);
            // Fill is handled here, as is any value without a case of its own.
            default:
                if (t.GetComponent<Image>() is not { } image)
                {
                    Debug.LogError(NoImage + t.Name);
                    return null;
                }
                if (m_BooleanParameter)
                {
                    image.FillAmount = m_InitialFloatParameter;
                }
                return Tween.To(() => image.FillAmount, v => image.FillAmount = v, m_TargetFloatParameter, d).SetTarget(image);
        }
    }

    /// <summary>
    /// Probes in the same order as SetInitialColor, so the early write and the tween reach the same
    /// component.
    /// </summary>
    private Tween? ColorTween(Transform t, float d)
    {
        if (t.GetComponent<Graphic>() is { } graphic)
        {
            if (m_BooleanParameter)
            {
                graphic.Color = m_InitialColorParameter;
            }
            return graphic.TweenColor(m_TargetColorParameter, d).SetBlendable();
        }
        if (t.GetComponent<SpriteRenderer>() is { } sprite)
        {
            if (m_BooleanParameter)
            {
                sprite.Color = m_InitialColorParameter;
            }
            return Tween.To(() => sprite.Color, c => sprite.Color = c, m_TargetColorParameter, d).SetBlendable().SetTarget(sprite);
        }
        if (t.GetComponent<CanvasGroup>() is { } group)
        {
            if (m_BooleanParameter)
            {
                // Only the alphas of the initial and target colours count for a group.
                group.Alpha = m_InitialColorParameter.A;
            }
            return group.TweenFade(m_TargetColorParameter.A, d);
        }
        Debug.LogError(NoColor + t.Name);
        return null;
    }

    private void SetInitialColor(Transform t)
    {
        if (t.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = m_InitialColorParameter;
        }
        else if (t.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = m_InitialColorParameter;
        }
        else if (t.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = m_InitialColorParameter.A;
        }
        else
        {
            Debug.LogError(NoColor + t.Name);
        }
    }
}
