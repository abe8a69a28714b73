/*
 * Tweens a shine child from beyond one side of its rectangle to beyond the other, and lets the
 * tween's completion call UpdateShiny again, so the sweep loops while the component is enabled.
 * OnCreated builds the child and works out the span, which UpdateShiny needs before it can do
 * anything. Each sweep also starts a routine that raises OnFinished; tween and routine are tied
 * only by using the same delay and duration. OnDisabled ends both.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>A shine sprite that sweeps across its rectangle again and again, with an event per sweep.</summary>
public class ShinyEffect : Component
{
    public float m_Duration = 1f;
    public Curve m_Curve = Curve.Linear(0f, 0f, 1f, 1f);
    public float m_Delay;
    public Sprite? m_ShinySprite;
    public Color m_SpriteColor = Color.White;
    public float m_SpriteAlpha = 1f;
    public float m_SpriteRotation;
    /// <summary>
    /// Fraction of the sweep, counted after the delay, at which OnFinished is raised: with a delay
    /// of 2, a duration of 1 and 0.5 here, it comes 2.5 seconds after the sweep was started.
    /// </summary>
    public float m_EndEventTrigger = 1f;

    private Routine? m_Coroutine;
    private SceneObject? m_EffectObject;
    private float m_SpanX;
    private bool m_HasTriggered;

    public event Action? OnFinished;

    /// <summary>The shine child, made when the component is created.</summary>
    public SceneObject? EffectObject => m_EffectObject;

    public float SpanX => m_SpanX;

    /// <summary>
    /// The owner's id keeps objects of the same name apart, so killing tweens by this id does not
    /// stop another object's sweep.
    /// </summary>
    public string GetID() => Name + Owner.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Starts one sweep; each sweep starts the next when it ends.</summary>
    public void UpdateShiny()
    {
        if (m_EffectObject is null)
        {
            return;
        }
        m_HasTriggered = false;
        var shine = m_EffectObject.Transform;
        shine.LocalPosition = new Vector3(-m_SpanX / 2f, 0f, 0f);
        shine.TweenLocalMove(new Vector3(m_SpanX / 2f, 0f, 0f), m_Duration)
            .SetEase(m_Curve)
            .SetDelay(m_Delay)
            .SetId(GetID())
            .OnComplete(UpdateShiny);
        m_Coroutine = StartRoutine(RaiseFinished());
    }

    protected override void OnCreated()
    {
        var rect = GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
        var effect = new SceneObject("Effect") { Layer = Owner.Layer };
        var effectRect = effect.AddComponent<RectTransform>();
        var image = effect.AddComponent<Image>();
        effect.Transform.SetParent(Transform, worldPositionStays: false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, m_SpriteRotation * MathF.PI / 180f);
        image.Sprite = m_ShinySprite;
        image.Color = m_SpriteColor.WithAlpha(m_SpriteAlpha);
        var height = rect.Rect.Height;
        var texture = m_ShinySprite?.Texture;
        var ratio = texture is { Height: > 0 } ? (float)texture.Width / texture.Height : 1f;
        var width = height * ratio;
        effectRect.SizeDelta = new Vector2(width, height);
        effect.Transform.LocalScale = Vector3.One;
        // With centred pivots and no rotation, a shine 50 wide on a rectangle 200 wide gives 250:
        // the centre runs from -125 to 125, and both ends lie just outside the rectangle.
        m_SpanX = width + rect.Rect.Width;
        m_EffectObject = effect;
    }

    protected override void OnEnabled() => UpdateShiny();

    protected override void OnDisabled()
    {
        Tween.Kill(GetID());
        StopRoutine(m_Coroutine);
    }

    private IEnumerator RaiseFinished()
    {
        yield return Wait.Seconds(m_Delay + (m_Duration * m_EndEventTrigger));
        if (!m_HasTriggered)
        {
            m_HasTriggered = true;
            OnFinished?.Invoke();
        }
    }
}
