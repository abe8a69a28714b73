namespace Stage;

/// <summary>How a force given to a body changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>A push over the next step, divided by the mass.</summary>
    Force,

    /// <summary>A push over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A sudden change of momentum, divided by the mass.</summary>
    Impulse,

    /// <summary>A sudden change of velocity, whatever the mass.</summary>
    VelocityChange,
}
