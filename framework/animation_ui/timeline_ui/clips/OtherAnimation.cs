using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Plays another UI timeline by its name when the clip starts; the clip lasts as long as that timeline.</summary>
public class OtherAnimation : UTABaseClip<OtherAnimationBehaviour>
{
    public UTATimelineAsset? m_OtherAnimation;

    /// <summary>The linked timeline's length to the millisecond, or one second without one.</summary>
    public override double Duration => m_OtherAnimation is null ? 1d : MathF.Round((float)m_OtherAnimation.Duration * 1000f) / 1000f;

    public override void OnTrackPlay(PlayableDirector director) => m_OtherAnimation?.OnPlay(director);

    public override void PrepareReferences(OtherAnimationBehaviour clone, IExposedPropertyTable resolver) =>
        clone.m_OtherAnimationName = m_OtherAnimation?.Name;
}
