namespace brightfen.VLX;

/// <summary>The gesture that starts a level from the menu.</summary>
public enum GestureToStart
{
    TAP = 0,
    RELEASE = 1,
    MOVE = 2,
}
