using Orvane.Audio;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Plays its sound event, at its pitch and volume, when its clip starts (scrubbing included).</summary>
public class DOTweenTimelineAudioTriggerBehaviour : PlayableBehaviour
{
    public int m_AudioEvent;
    public float m_Pitch = 1f;
    public float? m_Volume;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        if (AudioManager.IntToMainEnum(m_AudioEvent) is { } sound)
        {
            AudioManager.Play(sound, pitch: m_Pitch, customVolume: m_Volume);
        }
    }
}
