namespace brightfen.VLX.Tests.Players;

/// <summary>A way of steering: from what lies ahead, the place across the track to be at.</summary>
public abstract class TestPlayer
{
    // Places across the track a player weighs, a quarter of a unit apart.
    private const float LaneStep = 0.25f;

    public abstract string Name { get; }

    /// <summary>False for a player who starts the level and then never touches the screen again.</summary>
    public virtual bool Steers => true;

    /// <summary>The place to steer for, within the range the track allows now.</summary>
    public float Choose(TrackView view, float playerX, float playerZ, float minX, float maxX)
    {
        // Staying put is no choice once the track narrows past her: the range's edge is then where she stays.
        var stay = Math.Clamp(playerX, minX, maxX);
        var best = stay;
        var bestScore = Score(view, stay, playerZ) - PathCost(view, playerX, stay, playerZ) + StayBonus;
        for (var x = minX; x <= maxX + 1e-4f; x += LaneStep)
        {
            var score = Score(view, x, playerZ) - (Math.Abs(x - playerX) * TravelCost) - PathCost(view, playerX, x, playerZ);
            if (score > bestScore)
            {
                best = x;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>How much a player prefers keeping its line to a marginally better one.</summary>
    protected virtual float StayBonus => 0.5f;

    protected virtual float TravelCost => 0.05f;

    protected abstract float Score(TrackView view, float x, float playerZ);

    /// <summary>What crossing from one place to another costs now: the cart sweeps over everything on the way.</summary>
    protected virtual float PathCost(TrackView view, float from, float to, float playerZ) => 0f;

    /// <summary>Nearer things matter more: what is close must be dealt with now, what is far can wait.</summary>
    protected static float Nearness(float dz) => 1f / (1f + (dz * 0.08f));
}
