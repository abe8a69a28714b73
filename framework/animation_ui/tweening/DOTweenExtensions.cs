using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Tweens the framework adds to the engine's: screen-edge moves of rectangles, anchored paths and gradients.</summary>
public static class DOTweenExtensions
{
    public static Tweener<Vector2> DOMoveOutOfScreen(this RectTransform t, DOTweenScreenDirection direction, float duration, bool snapping = false)
    {
        var world = t.Transform.Position;
        var target = t.GetOutOfScreenAnchoredPosition(direction);
        return t.TweenAnchorPos(new Vector2(target.X, target.Y), duration)
            .SetSnapping(snapping)
            .OnPlay(() => t.Owner.SetActive(true))
            .OnComplete(() =>
            {
                t.Owner.SetActive(false);
                t.Transform.Position = world;
            });
    }

    public static Tweener<Vector2> DOMoveInScreen(this RectTransform t, DOTweenScreenDirection direction, float duration, bool snapping = false)
    {
        var tween = t.TweenAnchorPos(t.AnchoredPosition, duration).SetSnapping(snapping);
        var start = t.GetOutOfScreenAnchoredPosition(direction);
        tween.ChangeStartValue(new Vector2(start.X, start.Y));
        return tween.OnPlay(() => t.Owner.SetActive(true));
    }

    /// <summary>A sequence that places the rectangle off screen when it reaches the move, then moves it in.</summary>
    public static Sequence DOMoveInScreenForSequence(this RectTransform t, DOTweenScreenDirection direction, float duration, out Tweener<Vector2> mainTween, bool snapping = false)
    {
        mainTween = t.TweenAnchorPos(t.AnchoredPosition, duration).SetSnapping(snapping).OnPlay(() => t.Owner.SetActive(true));
        return new Sequence()
            .AppendCallback(() => t.AnchoredPosition3D = t.GetOutOfScreenAnchoredPosition(direction))
            .Append(mainTween);
    }

    /// <summary>The anchored position at which the rectangle lies just outside its canvas on one side.</summary>
    public static Vector3 GetOutOfScreenAnchoredPosition(this RectTransform t, DOTweenScreenDirection direction)
    {
        ArgumentNullException.ThrowIfNull(t);
        var canvas = t.Owner.GetComponentInParent<Canvas>()
            ?? throw new InvalidOperationException($"{t.Owner.Path} lies under no canvas, so it has no screen to leave");
        var canvasRect = canvas.RectTransform;
        var canvasScale = canvasRect.Transform.LossyScale;
        var width = canvasRect.Rect.Width * canvasScale.X;
        var height = canvasRect.Rect.Height * canvasScale.Y;
        var inward = GetVector2(direction);
        var position = t.Transform.Position;
        var rect = t.Rect;
        var scale = t.Transform.LossyScale;
        if (inward.X != 0f)
        {
            var centre = canvas.WorldCamera is null ? width / 2f : canvasRect.Transform.Position.X;
            var f = inward.X < 0f ? t.Pivot.X : 1f - t.Pivot.X;
            position.X = centre - (inward.X * ((width / 2f) + (rect.Width * scale.X * f)));
        }
        else if (inward.Y != 0f)
        {
            var centre = canvas.WorldCamera is null ? height / 2f : canvasRect.Transform.Position.Y;
            var f = inward.Y < 0f ? t.Pivot.Y : 1f - t.Pivot.Y;
            position.Y = centre - (inward.Y * ((height / 2f) + (rect.Height * scale.Y * f)));
        }
        var saved = t.Transform.Position;
        t.Transform.Position = position;
        var anchored = t.AnchoredPosition3D;
        t.Transform.Position = saved;
        return anchored;
    }

    /// <summary>
    /// A path of the anchored position, read as (x, y, 0) with x and y written back. It runs as a path of the local
    /// position shifted by the anchors' reference point, so it follows the engine's own path shapes, with every
    /// point at the rectangle's own depth so that its z is never written.
    /// </summary>
    public static PathTween DOAnchorPath(this RectTransform target, Vector3[] path, float duration, PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D, int resolution = 10, Color? gizmoColor = null)
    {
        _ = pathMode;
        _ = gizmoColor;
        var local = target.Transform.LocalPosition;
        var anchored = target.AnchoredPosition;
        var points = new Vector3[path.Length];
        for (var i = 0; i < path.Length; i++)
        {
            points[i] = new Vector3(path[i].X + local.X - anchored.X, path[i].Y + local.Y - anchored.Y, local.Z);
        }
        var tween = target.Transform.TweenLocalPath(points, duration, pathType, Math.Max(1, resolution));
        tween.SetTarget(target);
        return tween;
    }

    /// <summary>The graphic's colour through the gradient; the duration must be above 0.</summary>
    public static Tweener<float> DOGradient(this Graphic target, Gradient g, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        return Tween.Float(0f, duration, duration, v => target.Color = g.Evaluate(v / duration)).SetTarget(target);
    }

    /// <summary>The sprite's colour through the gradient; the duration must be above 0.</summary>
    public static Tweener<float> DOGradient(this SpriteRenderer target, Gradient g, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        return Tween.Float(0f, duration, duration, v => target.Color = g.Evaluate(v / duration)).SetTarget(target);
    }

    internal static Vector2 GetVector2(DOTweenScreenDirection direction) => direction switch
    {
        DOTweenScreenDirection.Left => new Vector2(1f, 0f),
        DOTweenScreenDirection.Right => new Vector2(-1f, 0f),
        DOTweenScreenDirection.Up => new Vector2(0f, -1f),
        DOTweenScreenDirection.Down => new Vector2(0f, 1f),
        _ => Vector2.Zero,
    };
}
