/*
 * Build captures the image's fill amount and tweens from there to the target; Reset writes the
 * captured amount back, so it relies on an earlier Build.
 */
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Tweens an image's fill amount to a target fill.</summary>
public class DOTweenLoopFill(float targetFill, float duration) : IDOTweenLoopable
{
    private float m_InitialFill;

    public Tween Build(Transform t)
    {
        var image = ImageOf(t);
        m_InitialFill = image.FillAmount;
        return Tween.To(() => image.FillAmount, f => image.FillAmount = f, targetFill, duration).SetTarget(image);
    }

    public void Reset(Transform t) => ImageOf(t).FillAmount = m_InitialFill;

    /// <summary>
    /// A missing image throws from Build and Reset alike, before either changes anything.
    /// </summary>
    private static Image ImageOf(Transform t) => t.GetComponent<Image>()
        ?? throw new InvalidOperationException("[DOTweenLoop] Could not find an image component on object " + t.Name);
}
