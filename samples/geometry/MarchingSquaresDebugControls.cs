/*
 * Casts a ray from the main camera through the pointer on each frame the left button is held, and
 * digs the grid where it hits, with a circle or a turned rectangle. The readout changes the shape
 * and rotation between frames.
 */
using System.Numerics;
using Orvane.Programming.MarchingSquares;
using Stage;

namespace Orvane.Demos;

/// <summary>Digs a marching-squares grid under the pointer while the left button is held.</summary>
public class MarchingSquaresDebugControls : Component
{
    /// <summary>
    /// Must exceed the camera's distance to the wall, about 10 units in the demo scene, or no dig
    /// lands.
    /// </summary>
    private const float RayLength = 20f;

    public MarchingSquaresGrid? m_Grid;
    public DigMethod m_DigMethod = DigMethod.Circle;
    public float m_CircleRadius = 0.05f;
    public Vector2 m_RectangleSize = new(0.05f, 0.05f);
    public float m_RectangleRotation;
    public MarchingSquaresDepth? m_DepthComponent;

    protected override void OnCreated() => m_DepthComponent = m_Grid?.GetComponent<MarchingSquaresDepth>();

    protected override void OnFrame()
    {
        if (m_Grid is null || !Input.GetMouseButton(0) || Camera.Main is not { } camera)
        {
            return;
        }
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit, RayLength))
        {
            return;
        }
        if (m_DigMethod == DigMethod.Circle)
        {
            m_Grid.Dig(hit.Point, m_CircleRadius);
        }
        else
        {
            m_Grid.Dig(hit.Point, m_RectangleSize, m_RectangleRotation);
        }
        // Follows either kind of dig, once per frame that hits.
        m_Grid.UpdateGrid();
    }
}
