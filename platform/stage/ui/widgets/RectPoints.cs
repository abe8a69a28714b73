using System.Numerics;

namespace Stage;

/// <summary>Converts between screen pixels and the space of an interface rectangle, on any kind of canvas.</summary>
public static class RectPoints
{
    /// <summary>Where a screen point falls in the rectangle's own space; false when it misses the canvas's plane.</summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        var world = new Vector3(screen, 0f);
        var canvas = rect.Owner.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is not null && !canvas.IsOverlay)
        {
            var camera = canvas.RenderMode == RenderMode.ScreenSpaceCamera ? canvas.WorldCamera : canvas.WorldCamera ?? Camera.Main;
            if (camera is null)
            {
                local = default;
                return false;
            }
            var ray = camera.ScreenPointToRay(screen);
            var t = rect.Transform;
            if (!Surface.Through(t.Forward, t.Position).Raycast(ray, out var enter))
            {
                local = default;
                return false;
            }
            world = ray.GetPoint(enter);
        }
        if (!Matrix4x4.Invert(rect.Transform.LocalToWorld, out var toLocal))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(world, toLocal);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Where a point of the rectangle's own space shows on the screen.</summary>
    public static Vector2 LocalToScreen(RectTransform rect, Vector2 local)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), rect.Transform.LocalToWorld);
        var canvas = rect.Owner.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is null || canvas.IsOverlay)
        {
            return new Vector2(world.X, world.Y);
        }
        var camera = canvas.WorldCamera ?? Camera.Main;
        if (camera is null)
        {
            return new Vector2(world.X, world.Y);
        }
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The rectangle's bounds on the screen.</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        var r = rect.Rect;
        var a = LocalToScreen(rect, r.Min);
        var b = LocalToScreen(rect, r.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
