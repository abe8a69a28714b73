using System.Numerics;
using Stage;

namespace Orvane.DrawLine;

/// <summary>Whether a screen point falls inside an interface rectangle.</summary>
public static class InterfaceGeometry
{
    /// <summary>With a camera the rectangle's corners are projected by it; without one they are taken as screen pixels.</summary>
    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = Project(corners[0], camera);
        var max = Project(corners[2], camera);
        return screen.X >= MathF.Min(min.X, max.X) && screen.X <= MathF.Max(min.X, max.X)
            && screen.Y >= MathF.Min(min.Y, max.Y) && screen.Y <= MathF.Max(min.Y, max.Y);
    }

    private static Vector2 Project(Vector3 world, Camera? camera)
    {
        if (camera is null)
        {
            return new Vector2(world.X, world.Y);
        }
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
