namespace Orvane.Animation.TweenLib;

/// <summary>One axis of a vector.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
