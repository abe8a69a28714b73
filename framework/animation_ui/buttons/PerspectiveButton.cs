/*
 * Shifts the body and the elements by height while the button is held. OnCreated hooks Down and
 * Released to a ButtonEventTrigger on the same object, and OnFirstFrame records the resting
 * positions. Both handlers compute from those records, so repeated presses do not drift. The
 * trigger raises released even when the pointer has left the button, so the look does not stick.
 */
using System.Numerics;
using Stage;

namespace Orvane.UI.WidgetsButton;

/// <summary>A pressed look for a layered button: the body sinks onto its shadow while held.</summary>
public class PerspectiveButton : Component
{
    public RectTransform? body;
    public Image? background;
    public Image? shadowFill;
    public Shadow? shadow;
    public float height;
    public RectTransform[] elements = [];

    private Vector2 m_BodyStartPos;
    private List<Vector2> m_ElementsStartPos = [];
    private ButtonEventTrigger? trigger;

    public void Down()
    {
        SetShadows(false);
        body!.Transform.LocalPosition = new Vector3(m_BodyStartPos.X, m_BodyStartPos.Y + height, 0f);
        SetStartElementsPos(height);
    }

    public void Released()
    {
        SetShadows(true);
        body!.Transform.LocalPosition = new Vector3(m_BodyStartPos.X, m_BodyStartPos.Y, 0f);
        SetStartElementsPos(0f);
    }

    public void SetStartElementsPos(float height = 0f)
    {
        // The records follow the order of elements, so that array must not be shortened or
        // reordered after the first frame.
        for (var i = 0; i < m_ElementsStartPos.Count; i++)
        {
            var start = m_ElementsStartPos[i];
            elements[i].Transform.LocalPosition = new Vector3(start.X, start.Y + height, 0f);
        }
    }

    protected override void OnCreated()
    {
        // These three are required, and the component removes itself without them; shadowFill and
        // elements may be left out.
        if (body is null || background is null || shadow is null)
        {
            Owner.World.Destroy(this);
            return;
        }
        trigger = GetComponent<ButtonEventTrigger>() ?? AddComponent<ButtonEventTrigger>();
        trigger.down += Down;
        trigger.released += Released;
        // Zero means unset: a shadow offset of -8 then makes the body sink by 8.
        if (height == 0f)
        {
            height = shadow.EffectDistance.Y;
        }
    }

    protected override void OnFirstFrame()
    {
        if (shadowFill is not null && shadow is not null)
        {
            shadowFill.Color = shadow.EffectColor;
            // A height of -8 gives a fill 8 high centred at -4, halfway between the resting and
            // the pressed level.
            shadowFill.RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, MathF.Abs(height));
            shadowFill.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0f);
        }
        var b = body!.Transform.LocalPosition;
        m_BodyStartPos = new Vector2(b.X, b.Y);
        m_ElementsStartPos = [.. elements.Select(e => new Vector2(e.Transform.LocalPosition.X, e.Transform.LocalPosition.Y))];
    }

    private void SetShadows(bool enabled)
    {
        if (shadow is not null)
        {
            shadow.Enabled = enabled;
        }
        if (shadowFill is not null)
        {
            shadowFill.Enabled = enabled;
        }
    }
}
