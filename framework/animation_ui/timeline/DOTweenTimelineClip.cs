/*
 * Holds the authored settings of one tween and passes them on when a timeline graph is built.
 * CreatePlayable makes a script node from the template, then PrepareReferences overwrites the
 * node's behaviour with this clip's fields. The three transforms are exposed references, so they
 * become scene objects only there, through the graph's resolver. The tweening itself is left to
 * the behaviour.
 */
using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>A clip that makes one tween, as long as the clip, of a transform, colour or fill.</summary>
public class DOTweenTimelineClip : PlayableAsset, IDOTweenTimelineClip
{
    public ExposedReference<Transform> m_AffectedTransform;
    public bool m_SetInitialValuesAtStart;
    public DOTweenTimelineAnimationType m_AnimationType = DOTweenTimelineAnimationType.TranslateOutOfScreen;
    public Curve m_Curve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 m_TargetVector3Parameter;
    public Vector3 m_InitialVector3Parameter;
    public Color m_TargetColorParameter = Color.White;
    public Color m_InitialColorParameter = Color.White;
    public ExposedReference<Transform> m_TargetTransformParameter;
    public ExposedReference<Transform> m_InitialTransformParameter;
    public float m_TargetFloatParameter;
    public float m_InitialFloatParameter;
    public DOTweenScreenDirection m_ScreenDirectionParameter = DOTweenScreenDirection.Down;
    public bool m_BooleanParameter;
    public bool m_Loop;
    public LoopType m_LoopType = LoopType.Restart;
    public float m_DelayBetweenLoops;
    public DOTweenPlayableBehaviour template = new();

    /// <summary>
    /// Comes from the track's constant for new tween clips, so the default length is changed there
    /// and not here.
    /// </summary>
    public override double Duration => DOTweenPlayableTrack.NewTweenClipDuration;

    public override ClipCaps ClipCaps => ClipCaps.Extrapolation;

    public string GetDisplayName() => m_AnimationType.ToString();

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner)
    {
        var node = ScriptPlayable<DOTweenPlayableBehaviour>.Create(graph, template, out var copy);
        // Writes to the node's own behaviour rather than to the template, and must come before the
        // node is handed back so that it never runs with template values.
        PrepareReferences(copy, graph.GetResolver());
        return node;
    }

    /// <summary>
    /// A new setting needs a field here, one on the behaviour and a line in this method; without
    /// the line the behaviour keeps what the template gave it.
    /// </summary>
    public void PrepareReferences(DOTweenPlayableBehaviour b, IExposedPropertyTable resolver)
    {
        b.m_AffectedTransform = m_AffectedTransform.Resolve(resolver);
        b.m_SetInitialValuesAtStart = m_SetInitialValuesAtStart;
        b.m_AnimationType = m_AnimationType;
        b.m_Curve = m_Curve;
        b.m_TargetVector3Parameter = m_TargetVector3Parameter;
        b.m_InitialVector3Parameter = m_InitialVector3Parameter;
        b.m_TargetColorParameter = m_TargetColorParameter;
        b.m_InitialColorParameter = m_InitialColorParameter;
        b.m_TargetTransformParameter = m_TargetTransformParameter.Resolve(resolver);
        b.m_InitialTransformParameter = m_InitialTransformParameter.Resolve(resolver);
        b.m_TargetFloatParameter = m_TargetFloatParameter;
        b.m_InitialFloatParameter = m_InitialFloatParameter;
        b.m_ScreenDirectionParameter = m_ScreenDirectionParameter;
        b.m_BooleanParameter = m_BooleanParameter;
        b.m_Loop = m_Loop;
        b.m_LoopType = m_LoopType;
        b.m_DelayBetweenLoops = m_DelayBetweenLoops;
    }
}
