/*
 * Drives one property of the object, chosen by m_AnimationType, over time. OnCreated finds the
 * component to write to, OnEnabled stores the starting value and takes a first step, OnFrame
 * advances the loop and OnDisabled restores what was stored. Scale and Translate add the curve's
 * change to the current value, Fill, RotateWithCurve, Alpha and SpriteImageColor set the value
 * outright, and RotationVelocity turns at a steady speed without the curve. The curves divide by
 * m_CurvePeriod, so it must not be zero.
 */
using System.Numerics;
using Stage;

namespace Orvane.UI;

/// <summary>An endless curve-driven loop of a rotation, scale, move, fill, alpha or colour, with pauses between periods.</summary>
public class UILoopAnimation : Component
{
    private const float TwoPi = 6.2831855f;
    private const float Pi = 3.1415927f;

    public AnimationType m_AnimationType = AnimationType.RotationVelocity;
    public bool m_UseUnscaledTime;
    public float m_CurveAmplitude;
    public float m_CurvePeriod;
    public float m_CurvePhase;
    public float m_PeriodDelay;
    /// <summary>
    /// Weight of the curve on each axis for Scale; a component of 0 leaves that axis alone.
    /// </summary>
    public Vector3 m_Vector3Multiplier = Vector3.One;
    public LoopCurve m_LoopCurve = LoopCurve.Sin;
    public TranslationDirection m_TranslationDirection = TranslationDirection.Vertical;
    public Axis m_RotationAxis = Axis.Z;
    public float m_RotationSpeed;
    public Color m_TargetColor = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Starting values taken by OnEnabled; m_AnimationType decides which of the four fields is
    /// filled and later restored.
    /// </summary>
    private Vector3 m_InitialVector3Parameter;
    private Quaternion m_InitialQuaternionParameter;
    private float m_InitialFloatParameter;
    private Color m_InitialColorParameter;
    /// <summary>
    /// Whole periods in m_Clock at the last update; a different count starts the pause.
    /// </summary>
    private int m_PeriodCount;
    /// <summary>
    /// Animated time since enabling; it stands still during a pause.
    /// </summary>
    private float m_Clock;
    /// <summary>
    /// Time left in the pause; the loop runs while this is zero or less.
    /// </summary>
    private float m_DelayClock;
    private Image? m_TargetImage;
    private Graphic? m_TargetGraphic;
    private SpriteRenderer? m_TargetSprite;

    /// <summary>What the loop animates.</summary>
    public enum AnimationType
    {
        RotationVelocity = 0,
        Scale = 1,
        Translate = 2,
        Fill = 3,
        RotateWithCurve = 4,
        Alpha = 5,
        SpriteImageColor = 6,
    }

    /// <summary>The shape of one period.</summary>
    public enum LoopCurve
    {
        Sin = 0,
        Linear = 1,
        AbsoluteSin = 2,
    }

    /// <summary>An axis of the object's own space.</summary>
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    /// <summary>The own-space direction of a move.</summary>
    public enum TranslationDirection
    {
        Vertical = 0,
        Horizontal = 1,
        Forward = 2,
    }

    public float Clock => m_Clock;

    public float DelayClock => m_DelayClock;

    /// <summary>Pauses the loop for one period delay.</summary>
    public void TriggerDelay() => m_DelayClock = m_PeriodDelay;

    /// <summary>The loop's curve at a clock time, for an amplitude.</summary>
    public float Evaluate(float clock, float amplitude)
    {
        // With period 2, amplitude 10 and t = 0.5, Sin gives 10, AbsoluteSin about 7.07 and Linear
        // 2.5. Over one period Sin makes a full wave, AbsoluteSin a single hump and Linear a ramp
        // that drops back to 0.
        var t = m_CurvePhase + clock;
        return m_LoopCurve switch
        {
            LoopCurve.Sin => amplitude * MathF.Sin(TwoPi / m_CurvePeriod * t),
            LoopCurve.AbsoluteSin => MathF.Abs(amplitude * MathF.Sin(Pi / m_CurvePeriod * t)),
            LoopCurve.Linear => t % m_CurvePeriod / m_CurvePeriod * amplitude,
            _ => 0f,
        };
    }

    public void UpdateAnimation(float dt)
    {
        // Runs before the clock moves, because Apply measures the curve from m_Clock to m_Clock +
        // dt.
        Apply(dt);
        m_Clock += dt;
        // With a period of 2, going from 1.9 to 2.1 changes the count from 0 to 1 and starts the
        // pause. The clock keeps the extra 0.1, so the curve resumes from there.
        var n = (int)MathF.Floor(m_Clock / m_CurvePeriod);
        if (n != m_PeriodCount)
        {
            m_DelayClock = m_PeriodDelay;
        }
        m_PeriodCount = n;
    }

    protected override void OnCreated()
    {
        // The types missing here write to the Transform and need no lookup. Where two components
        // are looked up, the sprite renderer wins if both exist, and OnEnabled needs at least one
        // of them.
        switch (m_AnimationType)
        {
            case AnimationType.Fill:
                m_TargetImage = GetComponent<Image>();
                break;
            case AnimationType.Alpha:
                m_TargetSprite = GetComponent<SpriteRenderer>();
                m_TargetGraphic = GetComponent<Graphic>();
                break;
            case AnimationType.SpriteImageColor:
                m_TargetSprite = GetComponent<SpriteRenderer>();
                m_TargetImage = GetComponent<Image>();
                break;
        }
    }

    protected override void OnEnabled()
    {
        m_PeriodCount = 0;
        m_Clock = 0f;
        switch (m_AnimationType)
        {
            case AnimationType.Scale:
                m_InitialVector3Parameter = Transform.LocalScale;
                break;
            case AnimationType.Translate:
                m_InitialVector3Parameter = Transform.Position;
                break;
            case AnimationType.Fill:
                m_InitialFloatParameter = m_TargetImage!.FillAmount;
                break;
            case AnimationType.Alpha:
                m_InitialFloatParameter = m_TargetSprite is not null ? m_TargetSprite.Color.A : m_TargetGraphic!.Color.A;
                break;
            case AnimationType.SpriteImageColor:
                m_InitialColorParameter = m_TargetSprite is not null ? m_TargetSprite.Color : m_TargetImage!.Color;
                break;
            case AnimationType.RotationVelocity:
            case AnimationType.RotateWithCurve:
                m_InitialQuaternionParameter = Transform.Rotation;
                break;
        }
        // A phase of 0.25 with a period of 2 puts the clock at 0.5. A phase of 0 makes a step of
        // no length, which still writes the first value of the types that set it outright. A phase
        // of 1 crosses a period, so the loop opens with its pause.
        UpdateAnimation(m_CurvePhase * m_CurvePeriod);
    }

    protected override void OnFrame()
    {
        var dt = m_UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (m_DelayClock > 0f)
        {
            // The frame that uses up the pause does not animate; its surplus time is dropped and
            // the loop goes on in the next frame.
            m_DelayClock -= dt;
            return;
        }
        UpdateAnimation(dt);
    }

    protected override void OnDisabled()
    {
        switch (m_AnimationType)
        {
            case AnimationType.Scale:
                Transform.LocalScale = m_InitialVector3Parameter;
                break;
            case AnimationType.Translate:
                var p = Transform.Position;
                // Puts back the one world coordinate that matches the direction; the other two
                // keep their present values.
                Transform.Position = m_TranslationDirection switch
                {
                    TranslationDirection.Vertical => p with { Y = m_InitialVector3Parameter.Y },
                    TranslationDirection.Horizontal => p with { X = m_InitialVector3Parameter.X },
                    TranslationDirection.Forward => p with { Z = m_InitialVector3Parameter.Z },
                    _ => p,
                };
                break;
            case AnimationType.Fill:
                m_TargetImage!.FillAmount = m_InitialFloatParameter;
                break;
            case AnimationType.Alpha:
                SetAlpha(m_InitialFloatParameter);
                break;
            case AnimationType.SpriteImageColor:
                SetColor(m_InitialColorParameter);
                break;
            case AnimationType.RotationVelocity:
            case AnimationType.RotateWithCurve:
                Transform.Rotation = m_InitialQuaternionParameter;
                break;
        }
        m_Clock = 0f;
        // OnEnabled does not reset this clock, so clearing it here keeps an unfinished pause from
        // delaying the next run.
        m_DelayClock = 0f;
        m_PeriodCount = 0;
    }

    private void Apply(float dt)
    {
        // The curve's change over this step. Adding a change instead of setting a value leaves
        // room for other code to move or scale the object meanwhile. When Linear wraps, the change
        // is negative: from 9.5 to 0.5 it is -9, which brings the object back.
        var difference = Evaluate(m_Clock + dt, m_CurveAmplitude) - Evaluate(m_Clock, m_CurveAmplitude);
        switch (m_AnimationType)
        {
            case AnimationType.RotationVelocity:
                // The remainder applies to the product and drops full turns: a speed of 720 over
                // 0.75 seconds is 540, which turns by 180 degrees.
                Transform.Rotate(AxisVector() * (m_RotationSpeed * dt % 360f));
                break;
            case AnimationType.Scale:
                Transform.LocalScale += m_Vector3Multiplier * difference;
                break;
            case AnimationType.Translate:
                var direction = m_TranslationDirection switch
                {
                    TranslationDirection.Vertical => Transform.Up,
                    TranslationDirection.Horizontal => Transform.Right,
                    TranslationDirection.Forward => Transform.Forward,
                    _ => Vector3.Zero,
                };
                Transform.Position += direction * difference;
                break;
            case AnimationType.Fill:
                // The amplitude is fixed at 1, so m_CurveAmplitude has no effect here; Linear
                // fills from 0 towards 1 and then starts over.
                m_TargetImage!.FillAmount = Evaluate(m_Clock, 1f);
                break;
            case AnimationType.RotateWithCurve:
                // Replaces the world rotation, so the loop turns around zero and not around the
                // starting rotation, which serves for the restore in OnDisabled.
                Transform.Rotation = VectorMath.Euler(AxisVector() * Evaluate(m_Clock, m_CurveAmplitude));
                break;
            case AnimationType.Alpha:
                // Swings around the starting alpha: 0.5 with a curve value of 0.2 gives 0.7.
                SetAlpha(m_InitialFloatParameter + Evaluate(m_Clock, m_CurveAmplitude));
                break;
            case AnimationType.SpriteImageColor:
                // A curve value of 0 shows the starting colour and 1 the target; as with Fill,
                // m_CurveAmplitude plays no part.
                SetColor(Color.Lerp(m_InitialColorParameter, m_TargetColor, Evaluate(m_Clock, 1f)));
                break;
        }
    }

    private Vector3 AxisVector() => m_RotationAxis switch
    {
        Axis.X => Vector3.UnitX,
        Axis.Y => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private void SetAlpha(float alpha)
    {
        if (m_TargetSprite is not null)
        {
            m_TargetSprite.Color = m_TargetSprite.Color.WithAlpha(alpha);
        }
        else if (m_TargetGraphic is not null)
        {
            m_TargetGraphic.Color = m_TargetGraphic.Color.WithAlpha(alpha);
        }
    }

    private void SetColor(Color color)
    {
        if (m_TargetSprite is not null)
        {
            m_TargetSprite.Color = color;
        }
        else if (m_TargetImage is not null)
        {
            m_TargetImage.Color = color;
        }
    }
}
