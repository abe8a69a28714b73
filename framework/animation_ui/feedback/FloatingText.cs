/*
 * Places a label at a random point around a parent and lets curves move, scale and fade it until
 * its time is up. Float prepares the text and start point, then Run does the work frame by frame,
 * switches the object off and passes this component to the end callback, where its user can take
 * it back. The colour found at creation returns on disable, so a tint or fade does not reach the
 * next use.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A pooled text that floats away from a point while curves drive its alpha, scale and offset.</summary>
public class FloatingText : Component
{
    private Text? m_UIText;
    private Color m_DefaultColor = Color.White;
    private float m_ScaleFactorCanvas = 1f;

    public void Float(Transform parent, Vector2 positionRandomness, string text, float duration, float xTranslation, float yTranslation,
        Curve alphaCurve, Curve scaleCurve, Curve xCurve, Curve yCurve, Action<FloatingText>? endCallback = null)
    {
        if (GetGraphic() is Text label)
        {
            label.Value = text;
        }
        m_ScaleFactorCanvas = parent.Owner.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var k = m_ScaleFactorCanvas;
        var a = RandomSource.Range(-0.5f, 0.5f);
        var b = RandomSource.Range(-0.5f, 0.5f);
        // The canvas factor scales the offsets with the canvas: a randomness of 40 at factor 2
        // puts the start up to 40 * 0.5 * 2 = 40 to either side.
        var start = parent.Position + new Vector3(positionRandomness.X * a * k, positionRandomness.Y * b * k, 0f);
        StartRoutine(Run(start, duration, xTranslation, yTranslation, alphaCurve, scaleCurve, xCurve, yCurve, endCallback));
    }

    public void SetColor(Color c)
    {
        if (GetGraphic() is { } graphic)
        {
            graphic.Color = c;
        }
    }

    public Graphic? GetGraphic() => m_UIText ??= GetComponent<Text>();

    protected override void OnCreated()
    {
        if (GetGraphic() is { } graphic)
        {
            m_DefaultColor = graphic.Color;
        }
    }

    protected override void OnDisabled() => SetColor(m_DefaultColor);

    private IEnumerator Run(Vector3 start, float duration, float xTranslation, float yTranslation,
        Curve alphaCurve, Curve scaleCurve, Curve xCurve, Curve yCurve, Action<FloatingText>? endCallback)
    {
        Owner.SetActive(true);
        var k = m_ScaleFactorCanvas;
        var clock = 0f;
        while (clock <= duration)
        {
            var t = Math.Clamp(clock / duration, 0f, 1f);
            if (GetGraphic() is { } graphic)
            {
                // Replaces the alpha only, so a tint given through SetColor before the flight
                // keeps its hue.
                graphic.Color = graphic.Color.WithAlpha(alphaCurve.Evaluate(t));
            }
            Transform.LocalScale = new Vector3(scaleCurve.Evaluate(t));
            // Measured from the fixed start and not from the last position, so steps do not add up
            // errors and a parent that moves is not followed.
            Transform.Position = new Vector3(start.X + (xCurve.Evaluate(t) * xTranslation * k), start.Y + (yCurve.Evaluate(t) * yTranslation * k), Transform.Position.Z);
            clock += Time.DeltaTime;
            yield return null;
        }
        // Deactivating ends this routine, so the callback is taken first.
        var callback = endCallback;
        Owner.SetActive(false);
        callback?.Invoke(this);
    }
}
