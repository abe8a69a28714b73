using System.Numerics;
using Stage;

namespace brightfen.VLX;

/// <summary>
/// A scrape curling out of a tool: an open box that grows ring by ring, each step turning what was there before,
/// and shrinks back the same way until only the box is left, which then goes.
/// </summary>
public class MeshGenerator : Component
{
    private const float HalfWidth = 0.6f;
    private const float CounterStep = 0.01f;
    private const int RingVertices = 4;
    private const int RingIndices = 24;

    private static readonly int[] BoxIndices = [3, 2, 0, 3, 0, 1, 7, 4, 6, 7, 5, 4, 1, 5, 7, 1, 7, 3, 0, 6, 4, 6, 0, 2];

    public float unitLength;
    public float thickness;
    public Vector3 startingEulerAngles;
    public Vector3 rotationEulerAngles;
    public int m_Multiplicator = 1;
    public int m_Triangles;

    private Mesh? mesh;
    private readonly List<Vector3> vertices = [];
    private readonly List<int> triangles = [];
    private float tZero;
    private float tCounter;
    private bool scrape;
    private Quaternion rotation = Quaternion.Identity;
    private Quaternion rotationInverse = Quaternion.Identity;

    public int Multiplicator
    {
        get => m_Multiplicator;
        set => m_Multiplicator = value;
    }

    /// <summary>The index count of the last mesh built.</summary>
    public int Triangles => m_Triangles;

    public int VertexCount => vertices.Count;

    public bool IsScraping => scrape;

    public Mesh? Mesh => mesh;

    public void Initialize()
    {
        Transform.EulerAngles = startingEulerAngles;
        mesh = new Mesh("Scrape");
        var renderer = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.OwnsMesh = true;
        CreateMesh();
        UpdateMesh();
        scrape = true;
        tZero = tCounter = Time.TimeSinceStart;
        rotation = VectorMath.Euler(rotationEulerAngles);
        rotationInverse = VectorMath.Euler(-rotationEulerAngles);
    }

    /// <summary>A non-negative counter grows the scrape by one ring; a negative one takes the last ring off.</summary>
    public void UpdateMeshGenerator(float counter)
    {
        if (!scrape)
        {
            return;
        }
        var length = unitLength;
        if (counter >= 0f)
        {
            tCounter += CounterStep;
            rotation = VectorMath.Euler(rotationEulerAngles);
            Rotate(rotation, Vector3.Zero);
            Shift(new Vector3(0f, length + ((tCounter - tZero) / 5f), 0f));
            ExtrudeSpiral();
            UpdateMesh();
            return;
        }
        if (triangles.Count <= RingIndices || vertices.Count <= RingVertices)
        {
            StopScraping();
            return;
        }
        tCounter -= CounterStep;
        Shift(new Vector3(0f, -((tCounter - tZero) / 5f) - length, 0f));
        Rotate(rotationInverse, Vector3.Zero);
        ExtrudeSpiralReverse();
        UpdateMesh();
    }

    public void StopScraping()
    {
        if (!scrape)
        {
            return;
        }
        scrape = false;
        Owner.Destroy();
    }

    /// <summary>An open box along y: four sides, no ends.</summary>
    public void CreateMesh()
    {
        var halfLength = unitLength / 2f;
        var halfThickness = thickness / 2f;
        vertices.Clear();
        vertices.Add(new Vector3(-HalfWidth, halfLength, -halfThickness));
        vertices.Add(new Vector3(HalfWidth, halfLength, -halfThickness));
        vertices.Add(new Vector3(-HalfWidth, -halfLength, -halfThickness));
        vertices.Add(new Vector3(HalfWidth, -halfLength, -halfThickness));
        vertices.Add(new Vector3(-HalfWidth, halfLength, halfThickness));
        vertices.Add(new Vector3(HalfWidth, halfLength, halfThickness));
        vertices.Add(new Vector3(-HalfWidth, -halfLength, halfThickness));
        vertices.Add(new Vector3(HalfWidth, -halfLength, halfThickness));
        triangles.Clear();
        triangles.AddRange(BoxIndices);
    }

    public void UpdateMesh()
    {
        if (mesh is null)
        {
            return;
        }
        mesh.Clear();
        mesh.Vertices = [.. vertices];
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        m_Triangles = triangles.Count;
    }

    public void Shift(Vector3 by)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i] += by;
        }
    }

    public void Rotate(Quaternion turn, Vector3 centre)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i] = Vector3.Transform(vertices[i] - centre, turn) + centre;
        }
    }

    /// <summary>Adds a ring at the bottom and the four sides between it and the previous last ring.</summary>
    public void ExtrudeSpiral()
    {
        var halfLength = unitLength / 2f;
        var halfThickness = thickness / 2f;
        var n = vertices.Count;
        vertices.Add(new Vector3(-HalfWidth, -halfLength, -halfThickness));
        vertices.Add(new Vector3(HalfWidth, -halfLength, -halfThickness));
        vertices.Add(new Vector3(-HalfWidth, -halfLength, halfThickness));
        vertices.Add(new Vector3(HalfWidth, -halfLength, halfThickness));
        triangles.AddRange(
        [
            n, n - 3, n + 1,
            n, n - 4, n - 3,
            n + 2, n + 3, n - 1,
            n + 2, n - 1, n - 2,
            n + 1, n - 1, n + 3,
            n + 1, n - 3, n - 1,
            n - 2, n - 4, n,
            n - 2, n, n + 2,
        ]);
    }

    /// <summary>Takes the last ring off, unless that would leave nothing.</summary>
    public void ExtrudeSpiralReverse()
    {
        if (vertices.Count <= RingVertices || triangles.Count <= RingIndices)
        {
            return;
        }
        vertices.RemoveRange(vertices.Count - RingVertices, RingVertices);
        triangles.RemoveRange(triangles.Count - RingIndices, RingIndices);
    }

    /// <summary>Left for a scrape that would travel; this one stays where its tool is.</summary>
    public void Move()
    {
    }
}
