using System.Numerics;
using Stage;

namespace Orvane.Controls;

/// <summary>Where a joystick's rectangle sits in its area, in the screen pixels pointer events carry.</summary>
internal static class JoystickArea
{
    /// <summary>Makes the whole area catch pointer events, without drawing anything.</summary>
    public static void CatchPointers(Component area)
    {
        if (area.GetComponent<Graphic>() is null)
        {
            area.Owner.AddComponent<ClearGraphic>();
        }
    }

    /// <summary>The point of the area's world rectangle at the joystick's minimum anchor.</summary>
    public static Vector2 AnchorPoint(Component area, RectTransform joystick)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        area.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = new Vector2(corners[2].X, corners[2].Y);
        return min + ((max - min) * joystick.AnchorMin);
    }

    /// <summary>A world scale taken in the plane of the screen, never zero.</summary>
    public static Vector2 PlanarScale(Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y);
    }
}
