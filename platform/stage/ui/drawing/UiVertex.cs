using System.Numerics;
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>One vertex of interface geometry: place, texture coordinate, colour, and how the texture is read.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color Color;

    /// <summary>0 reads colour from the texture; 1 reads a distance field, with the edge at <see cref="Edge"/>.</summary>
    public float Mode;
    public float Edge;

    public UiVertex(Vector3 position, Color color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }

    public const int FloatCount = 3 + 2 + 4 + 2;
}
