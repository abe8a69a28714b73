namespace Stage;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time, slowed or stopped with the time scale.</summary>
    Normal,

    /// <summary>Real time, for interfaces that move while the game is paused.</summary>
    UnscaledTime,
}
