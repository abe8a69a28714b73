/*
 * Runs the receipt's end sequence in three stages. Spiral sends it along the curve and schedules
 * OnCompleteSpiral, which picks the target and measures the distance to it. OnAfterFrame then
 * grows the roll to that length, starts the move through MoveSpiral and shrinks the roll back to
 * nothing while the receipt travels. Land ends the sequence and tells the platform. Growing and
 * shrinking use the same speed, so the move lasts as long as the unrolling.
 */
using System.Numerics;
using Orvane.BezierCurve;
using Stage;

namespace brightfen.VLX;

/// <summary>The receipt: flies along its curve, grows into a roll, then unrolls onto the multiplier target that the meter picked.</summary>
public class Bill : Component
{
    public const string MAIN_TEXTURE = Material.MainTextureProperty;
    public const float PATH_SPACING = 0.1f;
    public const int PATH_RESOLUTION = 10;

    public MultiplierPlatform? m_MultiplierPlatform;
    public Transform? m_CameraTarget;
    public Transform? m_FullSpiral;
    public BezierPath? m_BezierPath;
    public SpiralGenerator? m_SpiralGenerator;
    public TrailRenderer? m_TrailRenderer;
    public float m_MoveBezierPathDuration;
    public float m_MoveBezierPathDelay;
    public float m_AddSpiralSpeed = 1f;

    public MultiplierPart? m_MultiplierPart;
    public bool m_Active;
    /// <summary>
    /// True while the roll grows, false while it runs out; it also decides which way
    /// CheckSpiralLength compares.
    /// </summary>
    public bool m_AddSpiral = true;
    public float m_AddDuration;
    public float m_CurrentSpeed;
    public float m_CurrentLength;
    /// <summary>
    /// The length the current stage is heading for: the distance to the target while growing, then
    /// 0.
    /// </summary>
    public float m_TargetLength;
    public float m_OffsetValue;

    private Tween? _move;
    private Tween? _slide;

    public void Spiral()
    {
        var cameras = CameraManager.Instance;
        cameras?.ActiveRoot(cameras.m_EndGameRoot);
        if (m_BezierPath is not null)
        {
            var points = m_BezierPath.CalculateEvenlySpacedPoints(PATH_SPACING, PATH_RESOLUTION);
            Transform.TweenPath(points, m_MoveBezierPathDuration, PathType.Linear, PATH_RESOLUTION)
                .SetLookAhead(0.01f)
                .SetEase(Ease.Linear)
                .SetDelay(m_MoveBezierPathDelay);
        }
        // A timer rather than the tween's completion leads on, so the sequence continues even when
        // no curve is set.
        Invoke(nameof(OnCompleteSpiral), m_MoveBezierPathDuration + m_MoveBezierPathDelay);
    }

    public void OnCompleteSpiral()
    {
        m_CurrentSpeed = m_AddSpiralSpeed;
        m_CurrentLength = 0f;
        m_MultiplierPart = m_MultiplierPlatform?.GetMultiplierPart(EquipmentManager.Instance?.LevelAmount ?? 0f);
        var target = m_MultiplierPart?.Target;
        // Measured only now, from the end of the flight, since the distance decides both the
        // roll's length and the travel time. Without a target it is 0, and the roll is finished
        // almost at once.
        m_TargetLength = target is null ? 0f : Vector3.Distance(Transform.Position, target.Position);
        if (CameraManager.Instance is { } cameras)
        {
            cameras.ActiveRoot(m_CameraTarget);
            cameras.ChangeTarget(Transform);
        }
        m_AddSpiral = true;
        m_Active = true;
        // Seconds to cover the distance: 6 units at speed 2 take 3 seconds to roll up and 3 more
        // to unroll. A speed of 0 gives 0 instead of a division by zero.
        m_AddDuration = m_CurrentSpeed > 0f ? m_TargetLength / m_CurrentSpeed : 0f;
    }

    public void MoveSpiral()
    {
        var target = m_MultiplierPart?.Target;
        if (target is null)
        {
            return;
        }
        _move = Transform.TweenMove(target.Position, m_AddDuration).SetEase(Ease.Linear);
        if (m_FullSpiral is not null)
        {
            _slide = m_FullSpiral.TweenMoveX(m_FullSpiral.Position.X - target.Position.X, m_AddDuration).SetEase(Ease.Linear);
        }
    }

    /// <summary>
    /// Frame steps rarely hit the length exactly, so reaching or passing it counts in either
    /// direction.
    /// </summary>
    public bool CheckSpiralLength(bool addSpiral) =>
        addSpiral ? m_CurrentLength >= m_TargetLength : m_CurrentLength <= m_TargetLength;

    protected override void OnAfterFrame()
    {
        if (!m_Active)
        {
            return;
        }
        var step = Time.DeltaTime * m_CurrentSpeed;
        m_CurrentLength += m_AddSpiral ? step : -step;
        // Falls in both stages, so the texture keeps scrolling the same way while the length grows
        // and then shrinks.
        m_OffsetValue -= step;
        m_TrailRenderer?.Material?.SetVector(MAIN_TEXTURE + "_ST", new Vector4(1f, 1f, m_OffsetValue, 0f));
        if (m_AddSpiral && CheckSpiralLength(true))
        {
            // The overshoot is cut off before the target becomes 0, so the unrolling starts from
            // the exact distance. MoveSpiral relies on the duration stored earlier, not on the
            // target length just cleared.
            m_CurrentLength = m_TargetLength;
            m_TargetLength = 0f;
            m_SpiralGenerator?.UpdateSpiralGenerator(m_CurrentLength);
            MoveSpiral();
            m_AddSpiral = false;
            return;
        }
        if (!m_AddSpiral && CheckSpiralLength(false))
        {
            m_CurrentLength = 0f;
            m_SpiralGenerator?.UpdateSpiralGenerator(m_CurrentLength);
            Land();
            return;
        }
        m_SpiralGenerator?.UpdateSpiralGenerator(m_CurrentLength);
    }

    // The roll runs out on the frame clock while the move runs on the tween clock; at a coarse frame rate the two
    // part by a frame, so the receipt is set down on its target and the target it paid for is the one reached.
    private void Land()
    {
        // Cleared first so that later frames don't land the receipt again.
        m_Active = false;
        _move?.Complete();
        _slide?.Complete();
        // Reach is called here only if the platform hasn't already recorded this part, which
        // avoids reaching it twice. It comes before OnBillReachTarget, so the platform hears of
        // the landing after the part is reached; without a part only that last call is made.
        if (m_MultiplierPart is { } part && m_MultiplierPlatform is { } platform && platform.m_MultiplierPartReached != part)
        {
            part.Reach();
        }
        m_MultiplierPlatform?.OnBillReachTarget();
    }
}
