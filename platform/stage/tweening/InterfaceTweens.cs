/*
 * Starts tweens on interface components by wrapping one property in a getter and setter for
 * Tween.To, then setting the component as target so that Tween.Kill can find the tween by it.
 */
using System.Numerics;

namespace Stage;

/// <summary>Tweens of interface rectangles, graphics and canvas groups; each has the component as its target.</summary>
public static class InterfaceTweens
{
    extension(RectTransform r)
    {
        public Tweener<Vector2> TweenAnchorPos(Vector2 end, float duration) =>
            Tween.To(() => r.AnchoredPosition, p => r.AnchoredPosition = p, end, duration).SetTarget(r);

        // Tweens of this rectangle that were put in a sequence are left alone; killing the
        // sequence stops them.
        public int KillTweens(bool complete = false) => Tween.Kill(r, complete);
    }

    extension(Graphic g)
    {
        public Tweener<Color> TweenColor(Color end, float duration) =>
            Tween.To(() => g.Color, c => g.Color = c, end, duration).SetTarget(g);

        public int KillTweens(bool complete = false) => Tween.Kill(g, complete);
    }

    extension(CanvasGroup group)
    {
        public Tweener<float> TweenFade(float alpha, float duration) =>
            Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
    }
}
