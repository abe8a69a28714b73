using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The loading screen's backdrop, as the aisle's own sky: its top colour eases down to the haze at the horizon, and
/// below it the floor comes out of the haze as the aisle's floor does out of the fog, so that nothing on the screen
/// ends in an edge of colour.
/// </summary>
public sealed class SkyBackdrop : Graphic
{
    // Each ease is drawn as this many straight blends, too many for a crease to show.
    private const int RowsPerEase = 24;

    /// <summary>How far down the screen the horizon lies, as a share of its height.</summary>
    public float m_Horizon = 0.62f;

    /// <summary>How far down the floor has come wholly out of the haze, as a share of the height.</summary>
    public float m_FloorClear = 0.74f;

    /// <summary>The colour at a share of the height down from the top.</summary>
    public Color ColourAt(float down)
    {
        if (down <= m_Horizon)
        {
            return Color.Lerp(Palette.SkyHorizon, Palette.SkyTop, Ease(1f - (down / m_Horizon)));
        }
        return Color.Lerp(Palette.SkyHorizon, Palette.FloorLight, Ease((down - m_Horizon) / (m_FloorClear - m_Horizon)));
    }

    protected override void OnPopulateMesh(InterfaceMesh mesh)
    {
        var r = RectTransform.Rect;
        mesh.SetTexture(null);
        var above = -1;
        for (var i = 0; i <= 2 * RowsPerEase; i++)
        {
            var down = i <= RowsPerEase
                ? m_Horizon * i / RowsPerEase
                : m_Horizon + ((m_FloorClear - m_Horizon) * (i - RowsPerEase) / RowsPerEase);
            above = Row(mesh, r, down, above);
        }
        Row(mesh, r, 1f, above);
    }

    // Adds the left and right ends of a row, and the band between it and the row above; returns its first vertex.
    private int Row(InterfaceMesh mesh, Rect r, float down, int above)
    {
        var y = r.Max.Y - (down * r.Height);
        var colour = ColourAt(down) * Color;
        var left = mesh.AddVertex(new Vector2(r.Min.X, y), colour, Vector2.Zero);
        mesh.AddVertex(new Vector2(r.Max.X, y), colour, Vector2.Zero);
        if (above >= 0)
        {
            mesh.AddTriangle(left, above, above + 1);
            mesh.AddTriangle(left, above + 1, left + 1);
        }
        return left;
    }

    // Starts and ends level, so that neither end of a blend shows a crease.
    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
