using System.Numerics;

namespace Stage;

/// <summary>A graphic found under a point on the screen.</summary>
public struct RaycastResult
{
    public SceneObject? Object;
    public Graphic? Graphic;
    public Canvas? Canvas;

    /// <summary>The point, in screen pixels.</summary>
    public Vector2 ScreenPosition;

    /// <summary>The point in world space (on the canvas's plane).</summary>
    public Vector3 WorldPosition;

    /// <summary>Higher is nearer the front within its canvas.</summary>
    public int Depth;

    /// <summary>Place in the list of results, front first.</summary>
    public int Index;
}
