namespace Orvane.Animation.Tweening;

/// <summary>A clip of the tween timeline, with the label it shows on its track.</summary>
public interface IDOTweenTimelineClip
{
    string GetDisplayName();
}
