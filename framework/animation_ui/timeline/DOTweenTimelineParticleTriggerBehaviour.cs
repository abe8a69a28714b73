/*
 * Acts only at clip start: with no particle system bound it does nothing, otherwise it plays the
 * system.
 */
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Plays its particle system, cleared first when asked, when its clip starts.</summary>
public class DOTweenTimelineParticleTriggerBehaviour : PlayableBehaviour
{
    public ParticleSystem? m_ParticleSystem;
    public bool m_IncludeChildren = true;
    public bool m_ClearBeforePlay = true;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        if (m_ParticleSystem is not { } particles)
        {
            return;
        }
        // Clearing before playing removes particles left by an earlier run, so a replay starts
        // empty.
        if (m_ClearBeforePlay)
        {
            particles.Stop(true, clear: true);
        }
        particles.Play(m_IncludeChildren);
    }
}
