using System.Numerics;

namespace Stage;

/// <summary>A move to a point in one or more arcs that rise the jump power above the straight line.</summary>
internal sealed class JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int count, float duration)
    : Tweener<Vector3>(Vector3Math.Instance, getter, setter, end, duration)
{
    private readonly int _count = Math.Max(1, count);

    private protected override Vector3 Evaluate(float progress)
    {
        var along = Start + ((End - Start) * progress);
        var x = Math.Clamp(progress, 0f, 1f) * _count;
        var jump = Math.Min((int)x, _count - 1);
        var s = x - jump;
        return along + new Vector3(0f, 4f * s * (1f - s) * power, 0f);
    }
}
