using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>A timeline of tween, sound and particle clips; by default it blocks input while it plays.</summary>
public class DOTweenTimelineAsset : TimelineAsset
{
    public bool ShouldDisableInput = true;
}
