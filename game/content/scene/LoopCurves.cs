using Stage;

namespace brightfen.VLX.Content;

/// <summary>The looping curves that the shopper's, the guard's and the cashier's moves are made of.</summary>
internal static class LoopCurves
{
    /// <summary>A smooth loop around a middle value: up by the swing at a quarter, down by it at three quarters.</summary>
    public static Curve Wave(float period, float middle, float swing)
    {
        var slope = swing * MathF.PI * 2f / period;
        return new Curve(
            new Keyframe(0f, middle, slope, slope),
            new Keyframe(period * 0.25f, middle + swing),
            new Keyframe(period * 0.5f, middle, -slope, -slope),
            new Keyframe(period * 0.75f, middle - swing),
            new Keyframe(period, middle, slope, slope));
    }
}
