namespace Orvane.Animation.Tweening;

/// <summary>The screen side a rectangle slides in from or out to.</summary>
public enum DOTweenScreenDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
