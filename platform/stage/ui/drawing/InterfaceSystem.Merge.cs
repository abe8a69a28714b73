/*
 * Rebuilds a canvas's geometry from its graphics, in drawing order. Merge skips those that would
 * not show, moves each remaining mesh into canvas space, tints it and appends it to the shared
 * arrays. Before a part's indices go in, Open decides whether the last batch continues or a new
 * one begins, so batches cover consecutive ranges of indices.
 */
using System.Numerics;

namespace Stage;

public sealed partial class InterfaceSystem
{
    /// <summary>Joins the canvas's graphics into one vertex list, starting a batch only where texture, material or clip change.</summary>
    private static void Merge(CanvasDraw draw)
    {
        // Cleared first, so a mark set while the meshes are rebuilt survives this merge.
        draw.Dirty = false;
        draw.VertexCount = 0;
        draw.IndexCount = 0;
        draw.Batches.Clear();
        var drawn = draw.Drawn;
        for (var i = 0; i < drawn.Count; i++)
        {
            var entry = drawn[i];
            if (entry.Hidden || entry.Alpha <= 0f)
            {
                continue;
            }
            var g = entry.Graphic;
            InterfaceMesh mesh;
            try
            {
                mesh = g.RebuiltMesh();
            }
            catch (Exception e)
            {
                Log.Exception(e, g);
                continue;
            }
            if (mesh.IndexCount == 0)
            {
                continue;
            }
            var tint = g.FadeColor;
            tint = tint with { A = tint.A * entry.Alpha };
            if (tint.A <= 0f)
            {
                continue;
            }
            var m = g.SeenMatrix;
            var baseVertex = draw.VertexCount;
            // May replace both arrays, so draw.Vertices and draw.Indices are read only after it.
            draw.EnsureCapacity(baseVertex + mesh.VertexCount, draw.IndexCount + mesh.IndexCount);
            var vertices = mesh.Vertices;
            var target = draw.Vertices;
            for (var v = 0; v < vertices.Length; v++)
            {
                var vertex = vertices[v];
                vertex.Position = Vector3.Transform(vertex.Position, m);
                vertex.Color *= tint;
                target[baseVertex + v] = vertex;
            }
            draw.VertexCount += vertices.Length;

            var parts = mesh.Parts;
            var indices = mesh.Indices;
            for (var p = 0; p < Math.Max(1, parts.Count); p++)
            {
                var first = parts.Count == 0 ? 0 : parts[p].FirstIndex;
                var end = p + 1 < parts.Count ? parts[p + 1].FirstIndex : indices.Length;
                // An empty part must not reach Open, which could start a batch without triangles.
                if (end <= first)
                {
                    continue;
                }
                var texture = parts.Count == 0 ? g.MainTexture : parts[p].Texture;
                Open(draw, texture, g.Material, entry.Clipped, entry.Clip);
                var outIndices = draw.Indices;
                var at = draw.IndexCount;
                for (var k = first; k < end; k++)
                {
                    // A mesh counts from its own first vertex: with 40 vertices already merged,
                    // index 2 becomes 42.
                    outIndices[at++] = indices[k] + baseVertex;
                }
                var count = end - first;
                draw.IndexCount = at;
                // The batch is a struct, so the list gives a copy that has to be written back.
                var last = draw.Batches[^1];
                last.IndexCount += count;
                draw.Batches[^1] = last;
            }
        }
        draw.Version++;
    }

    /// <summary>
    /// Compares with the last batch only, which keeps the drawing order: textures A, B, A give
    /// three batches. Clip rectangles matter only when clipping is on. A new batch starts at the
    /// current index count, so the call must precede adding the indices.
    /// </summary>
    private static void Open(CanvasDraw draw, Texture? texture, Material? material, bool clipped, Rect clip)
    {
        if (draw.Batches.Count > 0)
        {
            var last = draw.Batches[^1];
            if (last.Texture == texture && last.Material == material && last.Clipped == clipped && (!clipped || last.Clip == clip))
            {
                return;
            }
        }
        draw.Batches.Add(new InterfaceBatch
        {
            Texture = texture,
            Material = material,
            FirstIndex = draw.IndexCount,
            Clipped = clipped,
            Clip = clip,
        });
    }
}
