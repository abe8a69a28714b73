using System.Numerics;

namespace Stage;

internal abstract partial class ContactSpace
{
    private const int MaxSweepSamples = 64;

    /// <summary>Tests whether two proxies touch with each shifted by an offset, writing what the subclass keeps of the contact.</summary>
    protected abstract bool TouchingAt(Proxy a, Proxy b, Vector3 offsetA, Vector3 offsetB);

    /// <summary>The part of a move that counts for contacts: all of it in space, none of its depth in the plane.</summary>
    protected virtual Vector3 Travel(Vector3 move) => move;

    /// <summary>
    /// Whether a trigger pair that does not touch at the end of the step met on the way there. The path over the
    /// step is sampled no further apart than the smaller shape could slip through, so that a fast body cannot pass
    /// through a thin trigger unseen; paths longer than <paramref name="maxDistance"/> are taken for jumps.
    /// </summary>
    protected bool MetOnTheWay(Proxy moved, Proxy other, float maxDistance)
    {
        var da = Travel(moved.PreviousCenter - moved.Center);
        var db = other.MovedStamp == _stamp ? Travel(other.PreviousCenter - other.Center) : Vector3.Zero;
        var distance = (da - db).Length();
        if (distance < 1e-5f || distance > maxDistance)
        {
            return false;
        }
        var spacing = MathF.Max(MathF.Max(moved.SweepSpacing, other.SweepSpacing), 1e-3f);
        var samples = Math.Min(MaxSweepSamples, (int)MathF.Ceiling(distance / spacing));
        for (var k = 1; k < samples; k++)
        {
            var back = 1f - (k / (float)samples);
            if (TouchingAt(moved, other, da * back, db * back))
            {
                // It met the trigger on the way but ends outside: look again next step, moved or not.
                MarkMoved(moved);
                return true;
            }
        }
        return false;
    }
}
