namespace Stage;

/// <summary>Which clock moves a director's time.</summary>
public enum DirectorUpdateMode
{
    /// <summary>Scaled frame time.</summary>
    GameTime = 0,

    /// <summary>Frame time that ignores the time scale.</summary>
    UnscaledGameTime = 1,

    /// <summary>Nothing moves it; the owner sets the time and evaluates.</summary>
    Manual = 2,
}
