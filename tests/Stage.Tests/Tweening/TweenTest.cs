/*
 * Gives the tween tests their common tools: stepping the host by a fixed frame, creating a
 * transform to animate, and comparing within a tolerance.
 */
using System.Numerics;

namespace Stage.Tests.Tweening;

/// <summary>Frames of 1/16 s, exact in binary, so tweened times and values add up without rounding.</summary>
public abstract class TweenTest : EngineTest
{
    protected const float Frame = 1f / 16f;

    /// <summary>
    /// Steps the host count times by 1/16 s, so Frames(8) is half a second of unscaled time. Tweens
    /// are updated inside these steps.
    /// </summary>
    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step(Frame);
        }
    }

    protected static Transform NewTransform(string name = "Tweened", Vector3 position = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj.Transform;
    }

    /// <summary>
    /// Measures the straight distance between the two points, not the axes one by one. A NaN in
    /// either fails the check, since its comparison is false.
    /// </summary>
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    protected static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, was {actual}");
}
