using Orvane.Audio;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Starts the shop's soft ambience loop once the audio manager is awake, fading it in.</summary>
public sealed class StoreAmbience : Component
{
    public float m_FadeIn = 2f;

    protected override void OnFirstFrame() => AudioManager.Play(AmbienceEvents.StoreAmbience, loop: true, timeToFadeIn: m_FadeIn);

    protected override void OnDestroyed() => AudioManager.Stop(AmbienceEvents.StoreAmbience);
}
