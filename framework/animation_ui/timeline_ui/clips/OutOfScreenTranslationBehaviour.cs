/*
 * Resolves the animation type to a direction and a reverse flag, then at the start works out two
 * anchored positions: the stored place and a point just past a canvas edge. Progress only
 * interpolates between these two, so PrepareAnimation must run before Start, and Start before
 * Progress. An outward move follows the same line backwards and hides the element at its end.
 */
using System.Numerics;
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Slides the element between just outside an edge of its canvas and its stored place.</summary>
public class OutOfScreenTranslationBehaviour : UTATweenPlayableBehaviour
{
    public OutOfScreenTranslation.AnimationType m_AnimationType;
    private Vector2 m_Direction;
    private bool m_Reverse;
    private Vector2 m_Out;
    private Vector2 m_In;

    public override void PrepareAnimation() => (m_Direction, m_Reverse) = OutOfScreenTranslation.Motion(m_AnimationType);

    public override void Start()
    {
        var element = Element;
        var storer = AddPositionStorer(element);
        m_In = storer.StoredPosition;
        var canvas = element.Owner.GetComponentInParent<Canvas>()
            ?? throw new InvalidOperationException(element.Owner.Path + " lies under no canvas, so it has no screen edge");
        var canvasRect = canvas.RectTransform;
        var canvasScale = canvasRect.Transform.LossyScale;
        var hw = canvasRect.Rect.Width * canvasScale.X * 0.5f;
        var hh = canvasRect.Rect.Height * canvasScale.Y * 0.5f;
        var rect = element.Rect;
        var s = element.Transform.LossyScale;
        var pivot = element.Pivot;
        var world = element.Transform.Position;
        if (m_Direction.X != 0f)
        {
            var centre = canvas.WorldCamera is null ? hw : canvasRect.Transform.Position.X;
            // The pivot decides how far out the element must go for its near edge to touch the
            // canvas edge. With half-width 960, no world camera, an unscaled 200 wide element at
            // pivot 0.5 and InFromRight, x is 960 + 960 + 100 = 2020.
            world.X = centre - (m_Direction.X * (hw + (rect.Width * s.X * (m_Direction.X < 0f ? pivot.X : 1f - pivot.X))));
        }
        else if (m_Direction.Y != 0f)
        {
            var centre = canvas.WorldCamera is null ? hh : canvasRect.Transform.Position.Y;
            world.Y = centre - (m_Direction.Y * (hh + (rect.Height * s.Y * (m_Direction.Y < 0f ? pivot.Y : 1f - pivot.Y))));
        }
        element.Transform.Position = world;
        // Reading this after the world position is set converts the off-screen point into the
        // anchored space that Progress writes.
        m_Out = element.AnchoredPosition;
        var placed = element.Transform.Position;
        element.Transform.Position = new Vector3(placed.X, placed.Y, storer.Z);
        element.Owner.SetActive(true);
    }

    public override void Progress(float progress)
    {
        // For an outward move, progress 0.25 gives 0.75, still three quarters of the way in.
        var q = m_Reverse ? 1f - progress : progress;
        Element.AnchoredPosition = m_Out + ((m_In - m_Out) * q);
    }

    public override void End()
    {
        if (m_Reverse)
        {
            Element.Owner.SetActive(false);
        }
    }
}
