/*
 * Builds coroutines that animate interface elements: each settles its curve through
 * GetAnimationCurve, captures any start value, and yields one Tween whose setter evaluates the
 * curve at the clock. The curve's value is either a fraction between two values or, for alpha and
 * fill, the value itself. These are iterators, so nothing is read or changed until the coroutine
 * is first advanced.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace Orvane.Animation.TweenLib;

public static partial class TweenLib
{
    public static IEnumerator ChangeColor(Image image, Color baseColor, Color targetColor, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        yield return Tween(clock => image.Color = Color.Lerp(baseColor, targetColor, c.Evaluate(clock)), c);
    }

    public static IEnumerator ChangeColor(SpriteRenderer renderer, Color baseColor, Color targetColor, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        yield return Tween(clock => renderer.Color = Color.Lerp(baseColor, targetColor, c.Evaluate(clock)), c);
    }

    public static IEnumerator TranslateTo(RectTransform t, Vector2 targetAnchoredPosition, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        var start = t.AnchoredPosition;
        // The fraction is not clamped, so a curve can overshoot: from 0 to 100, a curve value of
        // 1.1 gives 110.
        yield return Tween(clock => t.AnchoredPosition = start + ((targetAnchoredPosition - start) * c.Evaluate(clock)), c);
    }

    /// <summary>Keeps the graphic's colour and drives its alpha.</summary>
    public static IEnumerator SetUIAlpha(Graphic g, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        var start = g.Color;
        // Colour channels come from the captured start, so colour changes made by others meanwhile
        // are overwritten; the starting alpha is ignored.
        yield return Tween(clock => g.Color = start with { A = c.Evaluate(clock) }, c);
    }

    /// <summary>Drives the alpha of the object's canvas group, adding one when it has none.</summary>
    public static IEnumerator SetUIAlpha(SceneObject o, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        var group = o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
        yield return Tween(clock => group.Alpha = c.Evaluate(clock), c);
    }

    public static IEnumerator Fill(Image i, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        yield return Tween(clock => i.FillAmount = c.Evaluate(clock), c);
    }

    public static IEnumerator Resize(RectTransform t, Vector2 size, Curve? curve = null)
    {
        var c = GetAnimationCurve(curve);
        var start = t.SizeDelta;
        // Clamping keeps the size between start and target, so a curve value of 1.1 still gives
        // the target size.
        yield return Tween(clock => t.SizeDelta = start + ((size - start) * Clamp01(c.Evaluate(clock))), c);
    }
}
