namespace brightfen.VLX;

/// <summary>How hard the player tapped through the rapid-tap finale, in thirds of the gauge.</summary>
public enum FreneticForceType
{
    Low = 0,
    Medium = 1,
    High = 2,
}
