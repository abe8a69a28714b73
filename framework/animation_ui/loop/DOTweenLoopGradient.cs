/*
 * Stores the current colour for the inherited Reset, then runs the gradient on the graphic if
 * there is one, else on the sprite renderer.
 */
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>Runs the colour of a graphic or a sprite renderer through a gradient.</summary>
public class DOTweenLoopGradient(Gradient gradient, int materialId, string propertyId, float duration)
    : DOTweenLoopColorBase(materialId, propertyId, true)
{
    public override Tween Build(Transform t)
    {
        m_InitialColor = GetColor(t);
        if (t.GetComponent<Graphic>() is { } graphic)
        {
            return graphic.DOGradient(gradient, duration);
        }
        if (t.GetComponent<SpriteRenderer>() is { } sprite)
        {
            return sprite.DOGradient(gradient, duration);
        }
        // Reached with a canvas group or a mesh material, whose colour GetColor can read but which
        // gets no gradient tween.
        throw new InvalidOperationException("[DOTweenLoop] Could not find a gradient-applyable color property on object " + t.Name);
    }
}
