namespace brightfen.VLX.Tests.Players;

/// <summary>Takes every good item it can reach and keeps clear of bad items, stains and stalls that sell junk.</summary>
public sealed class CarefulPlayer : TestPlayer
{
    // Half the width within which the cart takes an item, and the wider berth kept from what hurts.
    private const float Reach = 0.8f;

    // How far beside a stall's serving area her body still steps into it.
    private const float StallReach = 0.6f;
    private const float Berth = 1.3f;

    // The stretch ahead of her feet that the cart sweeps while she crosses the track: it rides 1.9 ahead.
    private const float SweepNear = -0.5f;
    private const float SweepFar = 6.5f;

    public override string Name => "careful";

    protected override float PathCost(TrackView view, float from, float to, float playerZ)
    {
        var lo = Math.Min(from, to) - Berth;
        var hi = Math.Max(from, to) + Berth;
        var cost = 0f;
        foreach (var (p, value) in view.Items)
        {
            var dz = p.Z - playerZ;
            if (value <= 0f && dz > SweepNear && dz < SweepFar && p.X > lo && p.X < hi)
            {
                cost += 1000f;
            }
        }
        foreach (var (box, good) in view.Stalls)
        {
            if (!good && box.Min.Z - playerZ < SweepFar && box.Max.Z > playerZ && box.Max.X > lo && box.Min.X < hi)
            {
                cost += 1000f;
            }
        }
        return cost;
    }

    protected override float Score(TrackView view, float x, float playerZ)
    {
        var score = 0f;
        foreach (var (p, value) in view.Items)
        {
            var w = Nearness(p.Z - playerZ);
            var gap = Math.Abs(p.X - x);
            if (value > 0f && gap < Reach)
            {
                score += w * (value + 1f);
            }
            else if (value <= 0f && gap < Berth)
            {
                score -= w * (Math.Abs(value) + 10f) * 3f;
            }
        }
        foreach (var p in view.Stains)
        {
            if (Math.Abs(p.X - x) < Berth + 0.3f)
            {
                score -= Nearness(p.Z - playerZ) * 20f;
            }
        }
        foreach (var (box, good) in view.Stalls)
        {
            var p = box.Center;
            if (x > box.Min.X - StallReach && x < box.Max.X + StallReach)
            {
                score += Nearness(p.Z - playerZ) * (good ? 15f : -40f);
            }
        }
        return score;
    }
}
