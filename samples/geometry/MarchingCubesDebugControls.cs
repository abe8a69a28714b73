using System.Numerics;
using Orvane.Programming.MarchingCubes;
using Stage;

namespace Orvane.Demos;

/// <summary>
/// Orbits the main camera round a marching-cubes grid and edits it: the left button digs and the right fills where
/// the pointer points, the middle fills at the origin, the wheel zooms and Left Alt with a drag turns the view.
/// </summary>
public class MarchingCubesDebugControls : Component
{
    private const float RayLength = 20f;
    private const float ZoomPerNotch = 0.2f;
    private const float DegreesPerPixel = 0.3f;
    private const float PitchLimit = 89.9f;
    private const float DebugLineSeconds = 0.5f;

    public MarchingCubesGrid? m_Grid;
    public float m_Radius = 0.05f;
    public Transform? m_CameraTransform;

    /// <summary>Yaw and pitch in degrees, and the distance from the grid's centre.</summary>
    public Vector3 m_SphericalCoordinates = new(0f, 0f, 5f);
    public Vector2 m_PreviousMousePosition;

    protected override void OnCreated()
    {
        m_CameraTransform = Camera.Main?.Transform;
        m_PreviousMousePosition = Input.MousePosition;
        if (m_CameraTransform is not null && m_Grid is not null)
        {
            m_CameraTransform.LookAt(Centre());
        }
    }

    protected override void OnFrame()
    {
        // The main camera is found once drawing has started, which may be after this was created.
        m_CameraTransform ??= Camera.Main?.Transform;
        if (m_Grid is null || m_CameraTransform is null)
        {
            return;
        }
        var mouse = Input.MousePosition;
        var moved = mouse - m_PreviousMousePosition;
        m_PreviousMousePosition = mouse;
        var size = m_Grid.WorldSize;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        m_SphericalCoordinates.Z = Math.Clamp(m_SphericalCoordinates.Z - (Input.MouseScrollDelta.Y * ZoomPerNotch), 0f, 2f * largest);

        if (Input.GetKey(KeyCode.LeftAlt))
        {
            if (Input.GetMouseButton(0))
            {
                m_SphericalCoordinates.X += moved.X * DegreesPerPixel;
                m_SphericalCoordinates.Y = Math.Clamp(m_SphericalCoordinates.Y - (moved.Y * DegreesPerPixel), -PitchLimit, PitchLimit);
            }
        }
        else
        {
            if (Input.GetMouseButton(0) && PointerHit() is { } dig)
            {
                m_Grid.Dig(dig, m_Radius);
                m_Grid.UpdateGrid();
            }
            if (Input.GetMouseButton(1) && PointerHit() is { } fill)
            {
                m_Grid.Fill(fill, m_Radius);
                m_Grid.UpdateGrid();
            }
            if (Input.GetMouseButton(2))
            {
                m_Grid.Fill(Vector3.Zero, m_Radius);
                m_Grid.UpdateGrid();
            }
        }
        PlaceCamera();
    }

    /// <summary>Where the pointer's ray meets the grid, drawn green for a hit and red for a miss.</summary>
    private Vector3? PointerHit()
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, RayLength))
        {
            Debug.DrawLine(ray.Origin, hit.Point, Color.Green, DebugLineSeconds);
            return hit.Point;
        }
        Debug.DrawLine(ray.Origin, ray.Origin + (ray.Direction * RayLength), Color.Red, DebugLineSeconds);
        return null;
    }

    private void PlaceCamera()
    {
        var centre = Centre();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ToRadians(m_SphericalCoordinates.X))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, ToRadians(m_SphericalCoordinates.Y));
        m_CameraTransform!.Position = centre + Vector3.Transform(-Vector3.UnitZ * m_SphericalCoordinates.Z, turn);
        m_CameraTransform.LookAt(centre);
    }

    private Vector3 Centre()
    {
        var centre = m_Grid!.GetCenter();
        return float.IsNaN(centre.X) || float.IsNaN(centre.Y) || float.IsNaN(centre.Z) ? Vector3.Zero : centre;
    }

    private static float ToRadians(float degrees) => degrees * MathF.PI / 180f;
}
