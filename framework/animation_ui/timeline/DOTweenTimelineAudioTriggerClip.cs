/*
 * Holds a sound clip's settings and hands them over when its playable is created: CreatePlayable
 * makes a node from the template, then sets the event, pitch and volume on the behaviour it gets
 * back.
 */
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>A clip that plays a sound of the game's audio events when it starts.</summary>
public class DOTweenTimelineAudioTriggerClip : PlayableAsset, IDOTweenTimelineClip
{
    public const double DefaultDuration = 0.1d;

    public int m_AudioEvent;
    public float m_Pitch = 1f;
    public float? m_Volume;
    public DOTweenTimelineAudioTriggerBehaviour template = new();

    public override double Duration => DefaultDuration;

    public override ClipCaps ClipCaps => ClipCaps.Extrapolation;

    public string GetDisplayName() => "Audio";

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner)
    {
        var node = ScriptPlayable<DOTweenTimelineAudioTriggerBehaviour>.Create(graph, template, out var copy);
        // Written after creation, so the clip's values replace the template's.
        copy.m_AudioEvent = m_AudioEvent;
        copy.m_Pitch = m_Pitch;
        copy.m_Volume = m_Volume;
        return node;
    }
}
