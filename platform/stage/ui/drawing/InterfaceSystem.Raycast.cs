/*
 * Finds the graphics under a screen point from what the last layout left behind: the sorted _roots
 * list and each canvas's Drawn list. RaycastAll picks the canvases, ToCanvas carries the screen
 * point into canvas space, and RaycastCanvas tests the drawn entries there. Nothing is laid out
 * here, so LayoutAll must have run first; matrices, clips and group settings are the ones it
 * recorded, while destroyed and disabled objects are checked at the time of the call.
 */
using System.Numerics;

namespace Stage;

public sealed partial class InterfaceSystem
{
    /// <summary>
    /// Adds the raycast-target graphics under a screen point, front first: overlays from the highest sorting order,
    /// then camera and world canvases; within a canvas, the last drawn first. Groups that block no raycasts and
    /// masks that hide the point are respected.
    /// </summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results, bool firstOnly = false)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            // LayoutAll sorts _roots by rising sorting order and keeps ties in arrival order, so
            // walking backwards gives the highest order first and, of two equals, the later one.
            for (var c = _roots.Count - 1; c >= 0; c--)
            {
                var canvas = _roots[c];
                if (canvas.Destroyed || !canvas.IsActiveAndEnabled)
                {
                    continue;
                }
                // Layout has already turned a camera canvas without a camera into an overlay in
                // Draw.Mode, so canvas.RenderMode could give a different answer here.
                var overlay = canvas.Draw.Mode == RenderMode.ScreenSpaceOverlay;
                if ((pass == 0) != overlay)
                {
                    continue;
                }
                if (!ToCanvas(canvas, screen, out var point, out var world))
                {
                    continue;
                }
                if (RaycastCanvas(canvas, screen, point, world, results, firstOnly) && firstOnly)
                {
                    return;
                }
            }
        }
    }

    private static bool RaycastCanvas(Canvas canvas, Vector2 screen, Vector2 point, Vector3 world, List<RaycastResult> results, bool firstOnly)
    {
        var drawn = canvas.Draw.Drawn;
        var found = false;
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var entry = drawn[i];
            var g = entry.Graphic;
            if (!g.RaycastTarget || !entry.BlocksRaycasts || g.Destroyed || !g.IsActiveAndEnabled)
            {
                continue;
            }
            if (entry.Clipped && !entry.Clip.Contains(point))
            {
                continue;
            }
            // Undoing the graphic's matrix lets a rotated or scaled graphic be tested against its
            // plain, unrotated rectangle.
            var local = Vector2.Transform(point, g.SeenInverse);
            if (g.GetComponent<RectTransform>() is not { } rect || !Inside(rect.Rect, local) || !g.Raycast(local))
            {
                continue;
            }
            // Index is read before the entry is added, so it equals the result's own place in the
            // list and keeps counting from one canvas to the next.
            results.Add(new RaycastResult
            {
                Object = g.Owner,
                Graphic = g,
                Canvas = canvas,
                ScreenPosition = screen,
                WorldPosition = world,
                Depth = i,
                Index = results.Count,
            });
            found = true;
            if (firstOnly)
            {
                return true;
            }
        }
        return found;
    }

    // The rectangle's far edges count as inside, so a point on a shared border hits the front graphic.
    private static bool Inside(Rect r, Vector2 p) => p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;

    /// <summary>Where a screen point falls in the canvas's own space.</summary>
    private static bool ToCanvas(Canvas canvas, Vector2 screen, out Vector2 point, out Vector3 world)
    {
        var draw = canvas.Draw;
        // A canvas scaled to zero on an axis has no inverse, so no point maps into it and the
        // caller skips it.
        if (!Matrix4x4.Invert(draw.World, out var fromWorld))
        {
            point = default;
            world = default;
            return false;
        }
        if (draw.Mode == RenderMode.ScreenSpaceOverlay)
        {
            // An overlay's world units are screen pixels, so no camera or ray is needed.
            world = new Vector3(screen, 0f);
        }
        else
        {
            var camera = draw.Camera ?? Camera.Main;
            if (camera is null)
            {
                point = default;
                world = default;
                return false;
            }
            var ray = camera.ScreenPointToRay(screen);
            var t = canvas.Transform;
            // The canvas lies in the plane through its position, facing along its forward axis; a
            // ray that misses this plane hits nothing on the canvas.
            var plane = Surface.Through(t.Forward, t.Position);
            if (!plane.Raycast(ray, out var enter))
            {
                point = default;
                world = default;
                return false;
            }
            world = ray.GetPoint(enter);
        }
        var p = Vector3.Transform(world, fromWorld);
        point = new Vector2(p.X, p.Y);
        return true;
    }
}
