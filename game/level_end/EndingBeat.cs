using Stage;

namespace brightfen.VLX;

/// <summary>
/// The ending that won a level, still playing: the level is already won, but what happens to her there (the dance,
/// the guard's refusal, the lit target) plays out in full view for a while before the win's screen comes over it.
/// </summary>
public sealed class EndingBeat : Component
{
    private float _until;

    /// <summary>How long the ending goes on showing, from now.</summary>
    public float SecondsLeft => MathF.Max(0f, _until - Time.TimeSinceStart);

    public void Hold(float seconds) => _until = MathF.Max(_until, Time.TimeSinceStart + seconds);

    /// <summary>How long every ending playing in the world goes on showing: 0 when none is.</summary>
    public static float SecondsBeforeScreen(World world)
    {
        var left = 0f;
        foreach (var beat in world.FindAll<EndingBeat>())
        {
            left = MathF.Max(left, beat.SecondsLeft);
        }
        return left;
    }
}
