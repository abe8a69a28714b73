/*
 * Takes the stored size and an optional multiplier at the start, then writes their product with
 * the progress on each step. Start must run before Progress, which would otherwise scale a zero
 * reference. An element that ends with no size is deactivated.
 */
using System.Numerics;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Sets the element's size on the chosen axes to its stored size times the progress and multiplier.</summary>
public class ResizeBehaviour : UTATweenPlayableBehaviour
{
    public Resize.ResizeType m_ResizeType;
    private Vector2 m_Reference;
    private float m_Multiplier = 1f;

    public override void PrepareAnimation()
    {
    }

    public override void Start()
    {
        m_Reference = AddPositionStorer(Element).StoredSize;
        Element.Owner.SetActive(true);
        m_Multiplier = Element.GetComponent<UTAFloatGetter>()?.GetFloat() ?? 1f;
    }

    public override void Progress(float progress)
    {
        var size = Element.SizeDelta;
        var scaled = m_Reference * progress * m_Multiplier;
        // Excluding the other single axis lets BothAxes pass both tests. A stored 200 by 100 with
        // multiplier 1.5 at progress 0.5 becomes 150 by 75; an axis left out keeps its current
        // size.
        if (m_ResizeType != Resize.ResizeType.YAxis)
        {
            size.X = scaled.X;
        }
        if (m_ResizeType != Resize.ResizeType.XAxis)
        {
            size.Y = scaled.Y;
        }
        Element.SizeDelta = size;
    }

    public override void End()
    {
        if (Element.SizeDelta.Length() == 0f)
        {
            Element.Owner.SetActive(false);
        }
    }
}
