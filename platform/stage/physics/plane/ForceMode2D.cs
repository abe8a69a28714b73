namespace Stage;

/// <summary>How a force given to a 2D body changes its velocity.</summary>
public enum ForceMode2D
{
    /// <summary>A push over the next step, divided by the mass.</summary>
    Force,

    /// <summary>A sudden change of momentum, divided by the mass.</summary>
    Impulse,
}
