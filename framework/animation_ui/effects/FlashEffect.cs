using System.Collections;
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A full-screen image on its own canvas whose transparency follows a curve for a short time.</summary>
public class FlashEffect : SingletonMonoBehaviour<FlashEffect>
{
    /// <summary>The name of the resource the global flash is made from.</summary>
    public const string ResourceName = "FlashEffect";

    public readonly Curve CURVE_DEFAULT = DefaultCurve();

    public float m_Duration = 0.5f;
    public Color m_Color = Color.White;
    public Curve m_AnimationCurve = DefaultCurve();
    public Sprite? m_Sprite;
    public float m_Delay;

    private Image? m_Image;
    private Canvas? m_Canvas;
    private Routine? m_FlashCoroutine;

    /// <summary>Flashes the held flash, made from the resource when none is held; colour and curve are not the component's.</summary>
    public static void GlobalFlash(float duration = 0.5f, Color? color = null, Curve? curve = null, Sprite? sprite = null)
    {
        var c = color ?? Color.White;
        var k = curve ?? Curve.Linear(0f, 1f, 1f, 0f);
        if (!IsCreated())
        {
            var template = Resources.Load<ObjectTemplate>(ResourceName)
                ?? throw new InvalidOperationException($"There is no object template \"{ResourceName}\" among the resources");
            template.Instantiate();
        }
        Instance?.Flash(duration, c, k, sprite, null);
    }

    [Obsolete("Call GlobalFlash")]
    public static void StaticFlash(float duration = 0.5f, Color? color = null, Curve? curve = null, Sprite? sprite = null)
    {
        Debug.LogWarning("[Flash] FlashEffect.StaticFlash method is deprecated, call FlashEffect.GlobalFlash instead");
        GlobalFlash(duration, color, curve, sprite);
    }

    /// <summary>Every missing argument takes the component's own value.</summary>
    public void Flash(float? duration = null, Color? color = null, Curve? curve = null, Sprite? sprite = null, float? delay = null) =>
        StartFlashCoroutine(duration ?? m_Duration, color ?? m_Color, curve ?? m_AnimationCurve, sprite ?? m_Sprite, delay ?? m_Delay);

    public void SimpleFlash() => Flash();

    public void StartFlashCoroutine(float duration, Color color, Curve? curve, Sprite? sprite, float delay)
    {
        StopFlashCoroutine();
        m_FlashCoroutine = StartRoutine(Run(duration, color, curve, sprite, delay));
    }

    /// <summary>Stops the flash where it is: the canvas and the alpha stay as they are.</summary>
    public void StopFlashCoroutine()
    {
        if (m_FlashCoroutine is not null)
        {
            StopRoutine(m_FlashCoroutine);
            m_FlashCoroutine = null;
        }
    }

    protected override void OnCreated()
    {
        m_Image = GetComponent<Image>();
        m_Canvas = GetComponent<Canvas>();
        if (m_Canvas is not null)
        {
            m_Canvas.Enabled = false;
        }
    }

    private IEnumerator Run(float duration, Color color, Curve? curve, Sprite? sprite, float delay)
    {
        // A wait of nothing would still cost a frame, and a flash without a delay shows at once.
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }
        if (m_Canvas is not null)
        {
            m_Canvas.Enabled = true;
        }
        var shape = curve ?? CURVE_DEFAULT;
        if (m_Image is not null)
        {
            m_Image.Color = color;
            m_Image.Sprite = sprite;
        }
        var clock = 0f;
        while (clock <= duration)
        {
            SetAlpha(shape.Evaluate(clock / duration));
            clock += Time.DeltaTime;
            yield return null;
        }
        SetAlpha(shape.Evaluate(1f));
        if (m_Canvas is not null)
        {
            m_Canvas.Enabled = false;
        }
        m_FlashCoroutine = null;
    }

    private void SetAlpha(float alpha)
    {
        if (m_Image is not null)
        {
            m_Image.Color = m_Image.Color.WithAlpha(alpha);
        }
    }

    private static Curve DefaultCurve() => new(new Keyframe(0f, 1f, 1f, -1f), new Keyframe(1f, 0f, -1f, 1f));
}
