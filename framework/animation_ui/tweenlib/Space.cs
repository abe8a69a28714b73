namespace Orvane.Animation.TweenLib;

/// <summary>Whether a move or turn is in world space or in the object's own.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
