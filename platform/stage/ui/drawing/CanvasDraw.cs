using System.Numerics;

namespace Stage;

/// <summary>
/// What one canvas hands the back end: its merged vertices and indices, rebuilt only when something under it
/// changed (see <see cref="Version"/>), its batches, and where it draws.
/// </summary>
public sealed class CanvasDraw
{
    internal bool Dirty = true;

    /// <summary>The graphics in drawing order, back to front, as the last layout found them.</summary>
    internal readonly List<DrawnGraphic> Drawn = [];

    public UiVertex[] Vertices { get; internal set; } = new UiVertex[64];

    public int VertexCount { get; internal set; }

    public int[] Indices { get; internal set; } = new int[96];

    public int IndexCount { get; internal set; }

    public List<InterfaceBatch> Batches { get; } = [];

    /// <summary>Counts rebuilds, so the back end uploads the geometry again only after one.</summary>
    public int Version { get; internal set; }

    public RenderMode Mode { get; internal set; }

    /// <summary>The camera a camera or world canvas draws with; none for an overlay.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Canvas space to world space; for an overlay, world space is screen pixels.</summary>
    public Matrix4x4 World { get; internal set; } = Matrix4x4.Identity;

    public int SortingOrder { get; internal set; }

    /// <summary>The canvas object's layer, for the cameras that draw world canvases.</summary>
    public int Layer { get; internal set; }

    internal void EnsureCapacity(int vertices, int indices)
    {
        if (Vertices.Length < vertices)
        {
            var grown = new UiVertex[Math.Max(vertices, Vertices.Length * 2)];
            Array.Copy(Vertices, grown, VertexCount);
            Vertices = grown;
        }
        if (Indices.Length < indices)
        {
            var grown = new int[Math.Max(indices, Indices.Length * 2)];
            Array.Copy(Indices, grown, IndexCount);
            Indices = grown;
        }
    }
}
