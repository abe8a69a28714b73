/*
 * Records the signs of the element's x and y scale at the start, then writes the progress with
 * those signs on the chosen axes. The magnitude the element had before is not used, so progress 1
 * gives a scale of 1 or -1. Start also activates the element.
 */
using System.Numerics;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Sets the element's local scale on the chosen axes to the progress, with the sign it had at the start.</summary>
public class ScaleBehaviour : UTATweenPlayableBehaviour
{
    public Scale.ScaleType m_ScaleType;
    private Vector2 m_Sign = Vector2.One;

    public override void PrepareAnimation()
    {
    }

    public override void Start()
    {
        var scale = Element.Transform.LocalScale;
        // A zero scale counts as positive. A mirrored element at (-2, 1) gets signs (-1, 1), so at
        // progress 0.5 its x and y are -0.5 and 0.5.
        m_Sign = new Vector2(scale.X >= 0f ? 1f : -1f, scale.Y >= 0f ? 1f : -1f);
        Element.Owner.SetActive(true);
    }

    public override void Progress(float progress)
    {
        var scale = Element.Transform.LocalScale;
        if (m_ScaleType != Scale.ScaleType.YAxis)
        {
            scale.X = m_Sign.X * progress;
        }
        if (m_ScaleType != Scale.ScaleType.XAxis)
        {
            scale.Y = m_Sign.Y * progress;
        }
        Element.Transform.LocalScale = scale;
    }

    public override void End()
    {
        if (Element.Transform.LocalScale.Length() == 0f)
        {
            Element.Owner.SetActive(false);
        }
    }
}
