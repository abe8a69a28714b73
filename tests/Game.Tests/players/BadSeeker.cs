namespace brightfen.VLX.Tests.Players;

/// <summary>Steers into every bad item it sees and away from the good ones.</summary>
public sealed class BadSeeker : TestPlayer
{
    private const float Reach = 0.8f;

    // How far beside a stall's serving area her body still steps into it.
    private const float StallReach = 0.6f;

    public override string Name => "seeks bad";

    protected override float Score(TrackView view, float x, float playerZ)
    {
        var score = 0f;
        foreach (var (p, value) in view.Items)
        {
            if (Math.Abs(p.X - x) < Reach)
            {
                score += Nearness(p.Z - playerZ) * (value <= 0f ? Math.Abs(value) + 10f : -(value + 1f));
            }
        }
        foreach (var (box, good) in view.Stalls)
        {
            var p = box.Center;
            if (x > box.Min.X - StallReach && x < box.Max.X + StallReach)
            {
                score += Nearness(p.Z - playerZ) * (good ? -15f : 40f);
            }
        }
        return score;
    }
}
