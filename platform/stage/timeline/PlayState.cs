namespace Stage;

/// <summary>Whether a director is playing.</summary>
public enum PlayState
{
    Paused = 0,
    Playing = 1,
}
