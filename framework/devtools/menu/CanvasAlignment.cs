namespace Orvane.DebugTools;

/// <summary>The corner or edge of the screen that holds the cheat menu's open button.</summary>
public enum CanvasAlignment
{
    Custom = 0,
    UpperLeft = 1,
    UpperCenter = 2,
    UpperRight = 3,
    MiddleLeft = 4,
    MiddleCenter = 5,
    MiddleRight = 6,
    LowerLeft = 7,
    LowerCenter = 8,
    LowerRight = 9,
}
