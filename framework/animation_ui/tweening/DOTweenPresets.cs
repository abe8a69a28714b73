/*
 * Pairs the framework's screen-edge moves and the engine's scale tweens with fixed durations and
 * eases. Each preset returns its tween or sequence, so the caller can go on configuring it. The
 * presets also switch the object's active state: entering ones activate it when play begins,
 * leaving ones deactivate it on completion.
 */
using System.Numerics;
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Ready-made tweens for panels: slide in and out, shrink away and pop up.</summary>
public static class DOTweenPresets
{
    private const float MoveDuration = 0.3f;
    private const float ScaleDownDuration = 0.3f;
    private const float ScaleUpDuration = 0.6f;
    private const float ElasticAmplitude = 0.01f;
    private const float ElasticPeriod = 0.25f;

    public static Tweener<Vector2> DOPreset_MoveInScreen_OutBack(this RectTransform t, DOTweenScreenDirection direction) =>
        t.DOMoveInScreen(direction, MoveDuration, false).SetEase(Ease.OutBack);

    public static Sequence DOPreset_MoveInScreen_OutBack_ForSequence(this RectTransform t, DOTweenScreenDirection direction)
    {
        var sequence = t.DOMoveInScreenForSequence(direction, MoveDuration, out var move, false);
        // The ease goes on the move itself, because the sequence also holds the callback that
        // first places the rectangle off screen.
        move.SetEase(Ease.OutBack);
        return sequence;
    }

    public static Tweener<Vector2> DOPreset_MoveOutOfScreen_InBack(this RectTransform t, DOTweenScreenDirection direction) =>
        t.DOMoveOutOfScreen(direction, MoveDuration, false).SetEase(Ease.InBack);

    /// <summary>
    /// The scale stays at zero after completion, so showing the panel again needs its scale set or
    /// tweened back.
    /// </summary>
    public static Tweener<Vector3> DOPreset_ScaleDown_InBack(this RectTransform t) =>
        t.Transform.TweenScale(0f, ScaleDownDuration).SetEase(Ease.InBack).OnComplete(() => t.Owner.SetActive(false));

    public static Tweener<Vector3> DOPreset_ScaleUp_Elastic(this RectTransform t) =>
        t.Transform.TweenScale(1f, ScaleUpDuration)
            .SetEase(Ease.OutElastic, ElasticAmplitude, ElasticPeriod)
            .OnPlay(() =>
            {
                // Zeroing happens when play begins, not when the tween is created, so a delayed
                // tween leaves the panel as it is until then.
                t.Transform.LocalScale = Vector3.Zero;
                t.Owner.SetActive(true);
            });
}
