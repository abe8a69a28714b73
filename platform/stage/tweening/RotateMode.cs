namespace Stage;

/// <summary>How a rotation tween gets from its start to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way, never more than half a turn.</summary>
    Shortest,

    /// <summary>Through every degree between the Euler angles, so 0 to 360 is a full turn.</summary>
    Full,
}
