using System.Globalization;
using System.Numerics;
using Stage;

namespace Orvane.Demos;

/// <summary>
/// The editor's fields of the marching demos on a card: Tab switches the dig shape, Q and E turn the rectangle,
/// and the card shows the shape, its size and the camera's orbit.
/// </summary>
public class MarchingReadout : Component
{
    private const float DegreesPerPress = 15f;

    public MarchingSquaresDebugControls? m_Squares;
    public MarchingCubesDebugControls? m_Cubes;
    public Text? m_Text;

    private (float, float, float, float) m_Shown = (float.NaN, 0f, 0f, 0f);

    protected override void OnFrame()
    {
        if (m_Squares is not null)
        {
            if (Input.GetKeyDown(KeyCode.Tab))
            {
                m_Squares.m_DigMethod = m_Squares.m_DigMethod == DigMethod.Circle ? DigMethod.Rectangle : DigMethod.Circle;
            }
            if (Input.GetKeyDown(KeyCode.Q))
            {
                m_Squares.m_RectangleRotation += DegreesPerPress;
            }
            if (Input.GetKeyDown(KeyCode.E))
            {
                m_Squares.m_RectangleRotation -= DegreesPerPress;
            }
        }
    }

    protected override void OnAfterFrame()
    {
        if (m_Text is null)
        {
            return;
        }
        // Formats only when a shown value changes, so that a still scene allocates nothing.
        var values = m_Squares is { } s ? ((float)s.m_DigMethod, s.m_RectangleRotation, MathF.Round(s.m_Grid?.TotalValue ?? 0f), 0f)
            : m_Cubes is { } c ? (c.m_SphericalCoordinates.X, c.m_SphericalCoordinates.Y, c.m_SphericalCoordinates.Z, c.m_Radius)
            : (0f, 0f, 0f, 0f);
        if (values == m_Shown)
        {
            return;
        }
        m_Shown = values;
        m_Text.Value = m_Squares is not null ? Squares(m_Squares) : m_Cubes is not null ? Cubes(m_Cubes) : string.Empty;
    }

    private static string Squares(MarchingSquaresDebugControls s) => s.m_DigMethod == DigMethod.Circle
        ? string.Format(CultureInfo.InvariantCulture, "Dig method: Circle\nRadius: {0:0.00}\nMatter left: {1:0}", s.m_CircleRadius, s.m_Grid?.TotalValue ?? 0f)
        : string.Format(CultureInfo.InvariantCulture, "Dig method: Rectangle\nSize: {0:0.00} × {1:0.00}, turned {2:0}°\nMatter left: {3:0}", s.m_RectangleSize.X, s.m_RectangleSize.Y, s.m_RectangleRotation, s.m_Grid?.TotalValue ?? 0f);

    private static string Cubes(MarchingCubesDebugControls c)
    {
        Vector3 v = c.m_SphericalCoordinates;
        return string.Format(CultureInfo.InvariantCulture, "Yaw {0:0}°  Pitch {1:0.0}°\nDistance {2:0.00}\nBrush radius {3:0.00}", v.X, v.Y, v.Z, c.m_Radius);
    }
}
