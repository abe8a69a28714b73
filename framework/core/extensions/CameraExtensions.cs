using System.Numerics;
using Orvane.Programming;
using Stage;

/// <summary>Culling by layer name, horizontal framing and screen-to-world helpers for cameras.</summary>
public static class CameraExtensions
{
    /// <summary>Shows a named layer; a name that is no layer (−1) sets bit 31, as only the low five bits count.</summary>
    public static void AddCulling(this Camera c, string maskName) => c.CullingMask |= 1 << (LayerNames.NameToLayer(maskName) & 31);

    public static void RemoveCulling(this Camera c, string maskName) => c.CullingMask &= ~(1 << (LayerNames.NameToLayer(maskName) & 31));

    /// <summary>The world position's screen point as fractions of the camera's pixel width and height; z stays its depth.</summary>
    public static Vector3 GetNormalizedScreenPosition(this Camera c, Vector3 position)
    {
        var screen = c.WorldToScreenPoint(position);
        return new Vector3(screen.X / c.PixelWidth, screen.Y / c.PixelHeight, screen.Z);
    }

    /// <summary>Sets the vertical field of view that gives this horizontal one, in degrees, at the current aspect.</summary>
    public static void SetHorizontalFOV(this Camera c, float fov)
    {
        var halfHorizontal = fov * VectorMath.Deg2Rad * 0.5f;
        c.FieldOfView = 2f * MathF.Atan(MathF.Tan(halfHorizontal) / c.Aspect) * VectorMath.Rad2Deg;
    }

    /// <summary>Sets the orthographic size so that the half width is the given size.</summary>
    public static void SetHorizontalOrthographicSize(this Camera c, float size) => c.OrthographicSize = size / c.Aspect;

    /// <summary>Where the ray through a screen position meets the plane facing the camera at a distance in front of it.</summary>
    public static Vector3 GetWorldPositionOnPlane(this Camera c, Vector3 screenPosition, float distanceFromCamera)
    {
        var ray = c.ScreenPointToRay(new Vector2(screenPosition.X, screenPosition.Y));
        var forward = c.Transform.Forward;
        var plane = Surface.Through(forward, c.Transform.Position + (forward * distanceFromCamera));
        plane.Raycast(ray, out var enter);
        return ray.GetPoint(enter);
    }
}
