/*
 * Builds the receipt's ribbon mesh anew for a given length. UpdateSpiralGenerator stores the
 * length and calls CreateSpiral, which samples the curve in GetSpiralPoints, shifts the renderer,
 * lets GenerateMesh fill lists for four faces and joins them into one mesh with four sub-meshes.
 * The mesh is made in OnCreated and reused by each rebuild, so before that a call only moves the
 * renderer.
 */
using System.Numerics;
using Stage;

/// <summary>The rolled-up receipt: a paper ribbon wound as a flat spiral whose outer end stays at the origin.</summary>
public class SpiralGenerator : Component
{
    private const float DegreesToRadians = 0.017453292f;
    private const int SubMeshCount = 4;

    /// <summary>
    /// At 90 degrees per unit of length, four units make a full turn, over which the radius grows
    /// by four times m_RadiusPerUnit.
    /// </summary>
    public float m_DegreesPerUnit = 90f;
    public float m_RadiusPerUnit = 0.05f;
    public float m_Length = 1f;
    public int m_Resolution = 15;
    public MeshRenderer? m_MeshFilter;
    public float m_MeshWidth = 2f;
    public float m_MeshDepth = 0.025f;
    public Mesh? m_EditableMesh;

    /// <summary>A sample of the ribbon, with its distance from the inner end along the ribbon.</summary>
    public readonly record struct SpiralPoint(Vector3 Point, float Length);

    protected override void OnCreated()
    {
        m_EditableMesh = new Mesh("Spiral");
        if (m_MeshFilter is not null)
        {
            m_MeshFilter.Mesh = m_EditableMesh;
        }
    }

    /// <summary>The mesh is the spiral's own, made when it woke: it goes with the spiral.</summary>
    protected override void OnDestroyed() => m_EditableMesh?.Release();

    public void UpdateSpiralGenerator(float spiralLength)
    {
        m_Length = spiralLength;
        CreateSpiral();
    }

    public void CreateSpiral()
    {
        var points = GetSpiralPoints();
        if (points.Length == 0)
        {
            // A length too short for one sample leaves the previous mesh and position as they
            // were.
            return;
        }
        if (m_MeshFilter is not null)
        {
            // Moving the renderer by minus the last sample puts the outer end at the parent's
            // origin, so the roll grows away from a fixed point.
            m_MeshFilter.Transform.LocalPosition = -points[^1].Point;
        }
        var mesh = m_EditableMesh;
        if (mesh is null)
        {
            return;
        }

        var vertices = NewLists<Vector3>();
        var triangles = NewLists<int>();
        var normals = NewLists<Vector3>();
        var uvs = NewLists<Vector2>();
        GenerateMesh(points, vertices, triangles, normals, uvs);

        mesh.Clear();
        var allVertices = new List<Vector3>();
        var allUvs = new List<Vector2>();
        var subMeshes = new int[SubMeshCount][];
        for (var i = 0; i < SubMeshCount; i++)
        {
            var offset = allVertices.Count;
            allVertices.AddRange(vertices[i]);
            allUvs.AddRange(uvs[i]);
            // Triangle indices start from 0 in each face's list but the vertices share one array,
            // so each face is shifted by the vertices before it. With 15 points a face has 30
            // vertices, and the offsets are 0, 30, 60 and 90.
            subMeshes[i] = triangles[i].Select(index => index + offset).ToArray();
        }
        mesh.Vertices = allVertices.ToArray();
        mesh.Uv = allUvs.ToArray();
        mesh.SubMeshCount = SubMeshCount;
        for (var i = 0; i < SubMeshCount; i++)
        {
            mesh.SetTriangles(subMeshes[i], i);
        }
        mesh.RecalculateBounds();
        // Normals are worked out from the vertices and triangles, so this has to follow both.
        mesh.RecalculateNormals();
        if (m_MeshFilter is not null)
        {
            m_MeshFilter.Mesh = mesh;
        }
    }

    public SpiralPoint[] GetSpiralPoints()
    {
        var resolution = (float)m_Resolution;
        // Whole samples only: length 1 at resolution 15 gives 15 points, and 0.1 gives 1.
        // Resolution 0 gives a count of 0 and returns before the divisions below.
        var count = (int)MathF.Floor(m_Length * resolution);
        if (count <= 0)
        {
            return [];
        }
        var points = new SpiralPoint[count];
        var end = count / resolution;
        for (var k = 0; k < count; k++)
        {
            var c = k / resolution;
            // Angles are measured back from the end, so the last sample stays one step short of
            // angle 0 whatever the length, and growth turns the inner part instead. With 15 points
            // at resolution 15, c runs from 0 to 14/15 and the last angle is 90 * (-1/15) = -6
            // degrees.
            var angle = m_DegreesPerUnit * (c - end) * DegreesToRadians;
            var r = c * m_RadiusPerUnit;
            points[k] = new SpiralPoint(new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), 0f), c);
        }
        return points;
    }

    /// <summary>
    /// Fills one list of each kind per sub-mesh: 0 the front face, 1 the back face, 2 the left edge, 3 the right
    /// edge. Fewer than two points add nothing.
    /// </summary>
    public void GenerateMesh(SpiralPoint[] points, List<Vector3>[] vertices, List<int>[] triangles, List<Vector3>[] normals, List<Vector2>[] uvs)
    {
        if (points.Length < 2)
        {
            return;
        }
        var w = m_MeshWidth / 2f;
        var t = m_MeshDepth / 2f;
        var z = Vector3.UnitZ;
        for (var k = 0; k < points.Length; k++)
        {
            // A point takes the side of the segment that ends at it; the first one that of the segment it starts.
            var from = k == 0 ? 0 : k - 1;
            // The side is the segment's direction turned a quarter turn in the XY plane: direction
            // +X gives +Y. The front face then lies half the depth below the line and the back
            // face half above it.
            var side = Vector3.Cross(z, Vector3.Normalize(points[from + 1].Point - points[from].Point));
            var p = points[k].Point;
            var front = p - (side * t);
            var back = p + (side * t);
            var frontLeft = front - (z * w);
            var frontRight = front + (z * w);
            var backLeft = back - (z * w);
            var backRight = back + (z * w);
            // The texture runs by distance from the inner end, so a longer ribbon shows more of it
            // and does not stretch it.
            var v = points[k].Length;

            AddPair(vertices[0], uvs[0], frontLeft, frontRight, new Vector2(0f, v), new Vector2(1f, v));
            AddPair(vertices[1], uvs[1], backLeft, backRight, new Vector2(0f, v), new Vector2(1f, v));
            // Each face gets its own copies of the corners. The order within a pair, back before
            // front here and front before back on the right, makes the two edges face outwards
            // with the same triangle pattern.
            AddPair(vertices[2], uvs[2], backLeft, frontLeft, Vector2.Zero, Vector2.Zero);
            AddPair(vertices[3], uvs[3], frontRight, backRight, Vector2.Zero, Vector2.Zero);
            for (var i = 0; i < SubMeshCount; i++)
            {
                normals[i].Add(side);
                normals[i].Add(side);
            }
            if (k == 0)
            {
                // The first point has no segment behind it, so it adds vertices but no triangles.
                continue;
            }
            // Each point adds two vertices per face, so s and s + 1 are this point's pair and s -
            // 2 and s - 1 the previous one's. For k = 1 the front gets 0, 2, 3 and 0, 3, 1, and
            // the back gets the same triangles in reverse order, so it faces the other way.
            var s = 2 * k;
            triangles[0].AddRange([s - 2, s, s + 1, s - 2, s + 1, s - 1]);
            triangles[1].AddRange([s - 2, s - 1, s + 1, s - 2, s + 1, s]);
            triangles[2].AddRange([s - 2, s, s + 1, s + 1, s - 1, s - 2]);
            triangles[3].AddRange([s - 2, s, s + 1, s + 1, s - 1, s - 2]);
        }
    }

    private static List<T>[] NewLists<T>()
    {
        var lists = new List<T>[SubMeshCount];
        for (var i = 0; i < SubMeshCount; i++)
        {
            lists[i] = [];
        }
        return lists;
    }

    private static void AddPair(List<Vector3> vertices, List<Vector2> uvs, Vector3 a, Vector3 b, Vector2 uvA, Vector2 uvB)
    {
        vertices.Add(a);
        vertices.Add(b);
        uvs.Add(uvA);
        uvs.Add(uvB);
    }
}
