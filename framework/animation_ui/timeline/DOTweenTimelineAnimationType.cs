namespace Orvane.Animation.Tweening;

/// <summary>What a tween clip animates.</summary>
public enum DOTweenTimelineAnimationType
{
    TranslateOutOfScreen = 0,
    TranslateTo = 1,
    Rotate = 2,
    Scale = 3,
    Color = 4,
    Fill = 5,
}
