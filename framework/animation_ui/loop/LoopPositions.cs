using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>The position a move or path loop starts from: a rectangle's anchored (x, y, 0), else world or local.</summary>
internal static class LoopPositions
{
    public static Vector3 Read(Transform t, DOTweenLoop.SpaceType space)
    {
        if (t.GetComponent<RectTransform>() is { } rect)
        {
            var p = rect.AnchoredPosition;
            return new Vector3(p.X, p.Y, 0f);
        }
        return space == DOTweenLoop.SpaceType.Global ? t.Position : t.LocalPosition;
    }

    public static void Write(Transform t, DOTweenLoop.SpaceType space, Vector3 value)
    {
        if (t.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(value.X, value.Y);
        }
        else if (space == DOTweenLoop.SpaceType.Global)
        {
            t.Position = value;
        }
        else
        {
            t.LocalPosition = value;
        }
    }
}
