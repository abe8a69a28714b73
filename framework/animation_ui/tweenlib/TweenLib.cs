using System.Collections;
using System.Numerics;
using Stage;

namespace Orvane.Animation.TweenLib;

/// <summary>
/// Tweens as routines, without a tweening engine: each drives one property from a curve, once a frame, until the
/// clock reaches the curve's last key. The curve gives both the shape and the length; none means one second, 0 to 1.
/// </summary>
public static partial class TweenLib
{
    /// <summary>The clock loop: calls the action with the clock every frame, and once more with the full duration.</summary>
    public static IEnumerator Tween(TweenAction? action, Curve? curve = null, float speed = 1f)
    {
        var resolved = GetAnimationCurve(curve);
        var clock = 0f;
        var duration = resolved.GetDuration();
        while (clock < duration)
        {
            action?.Invoke(clock);
            clock += Time.DeltaTime * speed;
            yield return null;
        }
        action?.Invoke(duration);
    }

    /// <summary>The curve itself, or a new linear curve from (0, 0) to (1, 1).</summary>
    public static Curve GetAnimationCurve(Curve? animationCurve) => animationCurve ?? Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The vector with one component replaced.</summary>
    public static Vector3 Set(Vector3 v, Axis axis, float value) => axis switch
    {
        Axis.X => v with { X = value },
        Axis.Y => v with { Y = value },
        Axis.Z => v with { Z = value },
        _ => v,
    };

    public static IEnumerator ChangeCameraFieldOfView(Camera camera, float currentValue, float targetValue, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        yield return Tween(clock => camera.FieldOfView = Lerp(currentValue, targetValue, c.Evaluate(clock)), c);
    }

    public static IEnumerator ChangeCameraSize(Camera camera, float currentValue, float targetValue, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        yield return Tween(clock => camera.OrthographicSize = Lerp(currentValue, targetValue, c.Evaluate(clock)), c);
    }

    public static IEnumerator SetShaderFloat(Material m, string propertyID, float baseValue, float targetValue, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        yield return Tween(clock => m.SetFloat(propertyID, Lerp(baseValue, targetValue, c.Evaluate(clock))), c);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    private static float Clamp01(float t) => Math.Clamp(t, 0f, 1f);
}
