using System.Collections;
using System.Numerics;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// A random shake of its object's local position or, on a camera, of the camera's projection: an oblique shift of
/// the picture while the camera stays put.
/// </summary>
public class Shaker : Component
{
    public const float CAMERA_TRANSLATION_DAMPING_FACTOR = 0.0002f;

    public float m_Strength = 50f;
    public float m_Duration = 0.5f;
    public bool m_AdditiveShakes;
    public Curve m_StrengthCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public bool m_UseProjectionMatrix = true;

    private Camera? m_Camera;
    private Vector3 m_CurrentShakeTranslation;
    private Vector3 m_PreviousShakeTranslation;
    private int m_ShakesInProgress;

    // The local position without the shake, and the one last written; they let a shake end exactly where it began,
    // while a move made by other code during the shake is kept.
    private Vector3 m_RestPosition;
    private Vector3 m_WrittenPosition;
    private bool m_Offset;

    public int ShakesInProgress => m_ShakesInProgress;

    public void Shake(float? duration = null, float? strength = null, Curve? strengthCurve = null, bool? additiveShakes = null)
    {
        if (!(additiveShakes ?? m_AdditiveShakes) && m_ShakesInProgress > 0)
        {
            m_ShakesInProgress = 0;
            StopAllRoutines();
            ResetPosition();
        }
        StartRoutine(Run(duration ?? m_Duration, strength ?? m_Strength, strengthCurve ?? m_StrengthCurve));
    }

    public void SimpleShake() => Shake();

    public void ResetPosition()
    {
        if (CameraMode(out var camera))
        {
            camera.ResetProjection();
        }
        else if (m_Offset)
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = local == m_WrittenPosition ? m_RestPosition : local - m_PreviousShakeTranslation;
        }
        m_Offset = false;
        m_CurrentShakeTranslation = Vector3.Zero;
        m_PreviousShakeTranslation = Vector3.Zero;
    }

    /// <summary>Shifts the picture by offsets in the near plane's units, overwriting any earlier shift.</summary>
    public static void OffsetCameraObliqueness(Camera camera, float xOffset, float yOffset)
    {
        var h = 2f * camera.NearClip * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var projection = camera.Projection;
        // View space looks along +z here, so clip w is +z and the shift enters with the opposite sign to a
        // projection whose view looks along −z: the picture moves the same way for the same offset.
        projection.M31 = -2f * xOffset / (h * camera.Aspect);
        projection.M32 = -2f * yOffset / h;
        camera.Projection = projection;
    }

    protected override void OnCreated() => m_Camera = GetComponent<Camera>();

    protected override void OnAfterFrame()
    {
        if (m_CurrentShakeTranslation == Vector3.Zero)
        {
            return;
        }
        if (CameraMode(out var camera))
        {
            OffsetCameraObliqueness(camera, m_CurrentShakeTranslation.X * CAMERA_TRANSLATION_DAMPING_FACTOR,
                m_CurrentShakeTranslation.Y * CAMERA_TRANSLATION_DAMPING_FACTOR);
        }
        else
        {
            var local = Transform.LocalPosition;
            if (!m_Offset)
            {
                m_RestPosition = local;
                m_Offset = true;
            }
            else if (local != m_WrittenPosition)
            {
                m_RestPosition += local - m_WrittenPosition;
            }
            m_WrittenPosition = m_RestPosition + m_CurrentShakeTranslation;
            Transform.LocalPosition = m_WrittenPosition;
        }
        m_PreviousShakeTranslation = m_CurrentShakeTranslation;
        m_CurrentShakeTranslation = Vector3.Zero;
    }

    private bool CameraMode(out Camera camera)
    {
        camera = m_Camera!;
        return m_Camera is not null && m_UseProjectionMatrix;
    }

    private IEnumerator Run(float duration, float strength, Curve curve)
    {
        m_ShakesInProgress++;
        var clock = 0f;
        while (clock < duration)
        {
            var s = strength * curve.Evaluate(clock / duration);
            var r1 = RandomSource.Value;
            var r2 = RandomSource.Value;
            m_CurrentShakeTranslation += new Vector3((r1 - 0.5f) * s, (r2 - 0.5f) * s, 0f);
            clock += Time.DeltaTime;
            yield return null;
        }
        m_ShakesInProgress--;
        if (m_ShakesInProgress == 0)
        {
            ResetPosition();
        }
    }
}
