using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The game's models, made from the shape kit: each call gives a template that builds fresh copies.</summary>
public static partial class Models
{
    /// <summary>How far ahead of the shopper's feet the middle of the cart's basket stands.</summary>
    public const float CartAhead = 1.9f;

    /// <summary>How far behind the middle of the basket the cart's handle bar runs.</summary>
    public const float HandleBehind = 1.0f;

    private static Material VertexColoured() => new(Shaders.Lit, "Vertex colour");

    /// <summary>
    /// Lets a plainer copy of a mesh cast its shadow, which shows only a soft outline, while the mesh itself is
    /// drawn at every distance: for models that are seen near but whose shadows cost as many triangles as they do.
    /// </summary>
    internal static Mesh ShadowFromPlainer(Mesh mesh, float cell, bool keepFacings)
    {
        mesh.SetDistant(Shapes.Simplified(mesh, cell, keepFacings), float.PositiveInfinity);
        return mesh;
    }

    /// <summary>A model that never changes shape: one object drawing one merged mesh.</summary>
    private static ObjectTemplate Rigid(string name, Sculpt sculpt)
    {
        var mesh = sculpt.ToMesh(name);
        var lit = VertexColoured();
        return new ObjectTemplate(name, () => Part(name, null, Vector3.Zero, mesh, lit));
    }

    /// <summary>A named object under a parent, drawing a mesh when it has one.</summary>
    private static SceneObject Part(string name, SceneObject? parent, Vector3 at, Mesh? mesh, Material lit, Quaternion? turn = null)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        if (turn is { } t)
        {
            part.Transform.LocalRotation = t;
        }
        if (mesh is not null)
        {
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = lit;
        }
        return part;
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
