/*
 * Builds a node from the template and fills its behaviour with the resolved particle system and
 * the two flags; the behaviour does the playing.
 */
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>A clip that starts a particle system when it starts.</summary>
public class DOTweenTimelineParticleTriggerClip : PlayableAsset, IDOTweenTimelineClip
{
    public ExposedReference<ParticleSystem> m_ParticleSystem;
    public bool m_IncludeChildren = true;
    public bool m_ClearBeforePlay = true;
    public DOTweenTimelineParticleTriggerBehaviour template = new();

    /// <summary>
    /// Shares the audio trigger clip's default length, so changing that constant changes this clip
    /// too.
    /// </summary>
    public override double Duration => DOTweenTimelineAudioTriggerClip.DefaultDuration;

    public override ClipCaps ClipCaps => ClipCaps.Extrapolation;

    public string GetDisplayName() => "Particle";

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner)
    {
        var node = ScriptPlayable<DOTweenTimelineParticleTriggerBehaviour>.Create(graph, template, out var copy);
        // A reference that resolves to null is tolerated: the behaviour then returns without
        // playing.
        copy.m_ParticleSystem = m_ParticleSystem.Resolve(graph.GetResolver());
        copy.m_IncludeChildren = m_IncludeChildren;
        copy.m_ClearBeforePlay = m_ClearBeforePlay;
        return node;
    }
}
