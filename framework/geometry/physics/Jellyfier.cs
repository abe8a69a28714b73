/*
 * Simulates each mesh vertex as a damped spring and writes the result back to the mesh every
 * frame. OnCreated secures a private mesh, OnFirstFrame records its vertices as rest positions,
 * and OnFrame then moves them; that order matters, since each step builds on the one before.
 * Collisions and outside callers only change velocities, through ApplyPressureToPoint, and the
 * effect shows once OnFrame has integrated them.
 */
using System.Numerics;
using Stage;

namespace Orvane.PhysicsTools;

/// <summary>
/// Makes its object's mesh wobble like jelly: every vertex springs back to its rest place, and collisions or the
/// mouse presser push vertices away. It deforms the object's own copy of the mesh, never the shared one.
/// </summary>
public class Jellyfier : Component, ICollisionHandler
{
    /// <summary>
    /// Must be positive to pull vertices back: with 20, a displacement of 0.5 and a frame of 0.016
    /// s, the velocity changes by 0.16 towards rest.
    /// </summary>
    public float bounceSpeed = -1f;
    public float fallForce = -1f;
    public float stiffness = -1f;
    public float friction = 0.1f;
    public MeshRenderer? meshFilter;
    public Mesh? mesh;
    public JellyVertex[] jellyVertices = [];
    public Vector3[] currentMeshVertices = [];

    public float GetFallForce() => fallForce;

    public float GetStiffness() => stiffness;

    public float GetBounceSpeed() => bounceSpeed;

    public float GetFriction() => friction;

    public void SetFallForce(float value) => fallForce = value;

    public void SetStiffness(float value) => stiffness = value;

    public void SetBounceSpeed(float value) => bounceSpeed = value;

    public void SetFriction(float value) => friction = value;

    /// <summary>Pushes every vertex away from a world point.</summary>
    public void ApplyPressureToPoint(Vector3 point, float pressure)
    {
        // Before OnFirstFrame the array is empty and a push does nothing. Each push is scaled by
        // the frame time, so a steady press has to be repeated every frame.
        for (var i = 0; i < jellyVertices.Length; i++)
        {
            jellyVertices[i].ApplyPressureToVertex(Transform, point, pressure);
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        var body = GetComponent<Body>();
        // Without a body, or with one at rest, the pressure is fallForce itself; at speed 3 it is
        // ten times that, from 9 + 1.
        var speedSquared = body is null ? 0f : body.Velocity.LengthSquared();
        foreach (var contact in collision.Contacts)
        {
            ApplyPressureToPoint(contact.Point + (contact.Point * friction), fallForce * (speedSquared + 1f));
        }
    }

    protected override void OnCreated()
    {
        meshFilter = GetComponent<MeshRenderer>();
        if (meshFilter?.Mesh is not { } shared)
        {
            throw new InvalidOperationException("A jelly needs a mesh renderer with a mesh on its object");
        }
        // A mesh the renderer already owns is used as it is, so it is not copied twice.
        if (!meshFilter.OwnsMesh)
        {
            meshFilter.Mesh = Copy(shared);
            meshFilter.OwnsMesh = true;
        }
        mesh = meshFilter.Mesh;
    }

    protected override void OnFirstFrame()
    {
        if (mesh is null)
        {
            return;
        }
        var vertices = mesh.Vertices;
        jellyVertices = new JellyVertex[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Rest and current position start equal, so the mesh stays still until something
            // pushes it.
            jellyVertices[i] = new JellyVertex(i, vertices[i], vertices[i], Vector3.Zero);
        }
        currentMeshVertices = (Vector3[])vertices.Clone();
    }

    protected override void OnFrame()
    {
        if (mesh is null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        for (var i = 0; i < jellyVertices.Length; i++)
        {
            var vertex = jellyVertices[i];
            // Velocity is updated before position, so the move already includes this frame's
            // spring and damping, which keeps the oscillation steadier than the reverse order.
            vertex.UpdateVelocity(bounceSpeed);
            vertex.Settle(stiffness);
            vertex.currentVertexPosition += vertex.currentVelocity * dt;
            currentMeshVertices[vertex.verticeIndex] = vertex.currentVertexPosition;
        }
        mesh.Vertices = currentMeshVertices;
        // Bounds and normals derive from the vertices, so they are recomputed after the new
        // positions are assigned.
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
    }

    private static Mesh Copy(Mesh shared)
    {
        // Each array is cloned, so deforming the copy cannot write into arrays that other users of
        // the shared mesh still read.
        var copy = new Mesh(shared.Name)
        {
            Vertices = (Vector3[])shared.Vertices.Clone(),
            Normals = (Vector3[])shared.Normals.Clone(),
            Uv = (Vector2[])shared.Uv.Clone(),
            Colors = (Color[])shared.Colors.Clone(),
            SubMeshCount = shared.SubMeshCount,
        };
        for (var s = 0; s < shared.SubMeshCount; s++)
        {
            copy.SetTriangles((int[])shared.GetTriangles(s).Clone(), s);
        }
        return copy;
    }
}
