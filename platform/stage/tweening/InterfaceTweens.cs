using System.Numerics;

namespace Stage;

/// <summary>Tweens of interface rectangles, graphics and canvas groups; each has the component as its target.</summary>
public static class InterfaceTweens
{
    extension(RectTransform r)
    {
        public Tweener<Vector2> TweenAnchorPos(Vector2 end, float duration) =>
            Tween.To(() => r.AnchoredPosition, p => r.AnchoredPosition = p, end, duration).SetTarget(r);

        public Tweener<Vector2> TweenSizeDelta(Vector2 end, float duration) =>
            Tween.To(() => r.SizeDelta, s => r.SizeDelta = s, end, duration).SetTarget(r);

        /// <summary>Moves the anchored position through points, in the rectangle's own parent space.</summary>
        public Tweener<float> TweenAnchorPath(IReadOnlyList<Vector2> points, float duration)
        {
            if (points.Count == 0)
            {
                throw new ArgumentException("A path needs at least one point", nameof(points));
            }
            var path = new Vector2[points.Count + 1];
            for (var i = 0; i < points.Count; i++)
            {
                path[i + 1] = points[i];
            }
            // The path starts where the rectangle is when the tween starts, after its delay.
            return Tween.To(() =>
            {
                path[0] = r.AnchoredPosition;
                return 0f;
            }, t => r.AnchoredPosition = Along(path, t), 1f, duration).SetTarget(r);
        }

        public int KillTweens(bool complete = false) => Tween.Kill(r, complete);
    }

    extension(Graphic g)
    {
        public Tweener<Color> TweenColor(Color end, float duration) =>
            Tween.To(() => g.Color, c => g.Color = c, end, duration).SetTarget(g);

        /// <summary>Changes the alpha of the colour only.</summary>
        public Tweener<float> TweenFade(float alpha, float duration) =>
            Tween.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), alpha, duration).SetTarget(g);

        public int KillTweens(bool complete = false) => Tween.Kill(g, complete);
    }

    extension(CanvasGroup group)
    {
        public Tweener<float> TweenFade(float alpha, float duration) =>
            Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
    }

    private static Vector2 Along(Vector2[] path, float t)
    {
        if (path.Length == 1)
        {
            return path[0];
        }
        var scaled = Math.Clamp(t, 0f, 1f) * (path.Length - 1);
        var i = Math.Min((int)scaled, path.Length - 2);
        return Vector2.Lerp(path[i], path[i + 1], scaled - i);
    }
}
