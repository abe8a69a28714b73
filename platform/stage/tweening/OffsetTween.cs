using System.Numerics;

namespace Stage;

/// <summary>
/// A value that swings about where it started through offsets at even times, ending where it began: punches. Their offsets are made when the tween starts.
/// </summary>
internal sealed class OffsetTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Func<Vector3[]> makeOffsets)
    : Tweener<Vector3>(Vector3Math.Instance, getter, setter, Vector3.Zero, duration)
{
    private Vector3[] _offsets = [Vector3.Zero];

    private protected override void Prepare()
    {
        _offsets = makeOffsets();
        ChangeEndValue(Start);
    }

    private protected override Vector3 Evaluate(float progress)
    {
        var segments = _offsets.Length - 1;
        if (segments <= 0)
        {
            return Start;
        }
        var x = Math.Clamp(progress, 0f, 1f) * segments;
        var i = Math.Min((int)x, segments - 1);
        var f = x - i;
        f = f * f * (3f - (2f * f));
        return Start + _offsets[i] + ((_offsets[i + 1] - _offsets[i]) * f);
    }

    /// <summary>Out by the punch, then back and forth, smaller each time; elasticity 0..1 is how far back past the start.</summary>
    public static Vector3[] Punch(Vector3 punch, int vibrato, float elasticity)
    {
        vibrato = Math.Max(1, vibrato);
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var offsets = new Vector3[vibrato + 2];
        for (var i = 0; i < vibrato; i++)
        {
            var decay = 1f - (i / (float)vibrato);
            offsets[i + 1] = punch * decay * (i % 2 == 0 ? 1f : -elasticity);
        }
        return offsets;
    }

}
