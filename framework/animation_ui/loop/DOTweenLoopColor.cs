/*
 * Build captures the current colour, then tweens the first target it finds, in the order graphic,
 * sprite renderer, canvas group, mesh material. The inherited Reset writes the captured colour
 * back, so it needs an earlier Build.
 */
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Tweens the colour to a target colour, blendably where the target allows it.</summary>
public class DOTweenLoopColor(Color targetColor, int materialId, string propertyId, float duration, bool createMaterialInstance)
    : DOTweenLoopColorBase(materialId, propertyId, createMaterialInstance)
{
    public override Tween Build(Transform t)
    {
        m_InitialColor = GetColor(t);
        if (t.GetComponent<Graphic>() is { } graphic)
        {
            return graphic.TweenColor(targetColor, duration).SetBlendable();
        }
        if (t.GetComponent<SpriteRenderer>() is { } sprite)
        {
            return Tween.To(() => sprite.Color, c => sprite.Color = c, targetColor, duration).SetBlendable().SetTarget(sprite);
        }
        if (t.GetComponent<CanvasGroup>() is { } group)
        {
            // A canvas group has only an alpha, so the target's red, green and blue play no part.
            return group.TweenFade(targetColor.A, duration);
        }
        var material = MaterialOf(t);
        return material.TweenColor(targetColor, m_PropertyID, duration);
    }
}
