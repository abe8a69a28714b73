namespace Orvane.Animation.Tweening;

/// <summary>The space a path is read in; the engine's paths are all full 3D, the others are kept for settings.</summary>
public enum PathMode
{
    Ignore = 0,
    Full3D = 1,
    TopDown2D = 2,
    Sidescroller2D = 3,
}
