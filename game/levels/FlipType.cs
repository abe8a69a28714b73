namespace brightfen.VLX;

/// <summary>How a brick may be mirrored when a level is generated.</summary>
public enum FlipType
{
    None = 0,
    Rotate = 1,
    NegativeScale = 2,
    Inverse = 3,
}
