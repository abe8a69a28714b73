using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>A mesh on the GPU: one interleaved vertex buffer, one index buffer for all sub-meshes, and its vertex array.</summary>
internal sealed unsafe class MeshHandle : IGlResource
{
    /// <summary>Position, normal, texture coordinate and colour.</summary>
    private const int FloatsPerVertex = 3 + 3 + 2 + 4;

    // One scratch pair for each thread that draws serves every mesh it uploads; meshes that change every frame
    // (particles, trails) then cost no allocation.
    [ThreadStatic]
    private static float[]? s_vertexScratch;
    [ThreadStatic]
    private static int[]? s_indexScratch;

    private static int s_live;
    private int _uploads;

    private MeshHandle(GL gl)
    {
        Interlocked.Increment(ref s_live);
        VertexArray = gl.GenVertexArray();
        VertexBuffer = gl.GenBuffer();
        IndexBuffer = gl.GenBuffer();
    }

    /// <summary>How many meshes are on the GPU now.</summary>
    public static int Live => Volatile.Read(ref s_live);

    public uint VertexArray { get; }

    public uint VertexBuffer { get; }

    public uint IndexBuffer { get; }

    public int Version { get; private set; }

    /// <summary>Where each sub-mesh starts in the index buffer, and how many indices it has.</summary>
    public (int First, int Count)[] SubMeshes { get; private set; } = [];

    /// <summary>The handle of a mesh, uploaded again when the mesh changed since the last upload.</summary>
    public static MeshHandle For(GL gl, Mesh mesh, uint instanceBuffer)
    {
        if (mesh.BackendHandle is not MeshHandle handle)
        {
            handle = new MeshHandle(gl);
            handle.Layout(gl, instanceBuffer);
            mesh.BackendHandle = handle;
        }
        if (handle.Version != mesh.Version)
        {
            handle.Upload(gl, mesh);
        }
        return handle;
    }

    public void Free(GL gl)
    {
        Interlocked.Decrement(ref s_live);
        gl.DeleteVertexArray(VertexArray);
        gl.DeleteBuffer(VertexBuffer);
        gl.DeleteBuffer(IndexBuffer);
    }

    private void Layout(GL gl, uint instanceBuffer)
    {
        gl.BindVertexArray(VertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, VertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, IndexBuffer);
        const uint stride = FloatsPerVertex * sizeof(float);
        Attribute(gl, 0, 3, stride, 0);
        Attribute(gl, 1, 3, stride, 3);
        Attribute(gl, 2, 2, stride, 6);
        Attribute(gl, 3, 4, stride, 8);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        InstanceLayout.Attach(gl, 0);
        gl.BindVertexArray(0);
    }

    private static void Attribute(GL gl, uint location, int size, uint stride, int offsetFloats)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, stride, (void*)(offsetFloats * sizeof(float)));
    }

    private void Upload(GL gl, Mesh mesh)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var floatCount = positions.Length * FloatsPerVertex;
        s_vertexScratch ??= [];
        if (s_vertexScratch.Length < floatCount)
        {
            s_vertexScratch = new float[Math.Max(floatCount, s_vertexScratch.Length * 2)];
        }
        var data = s_vertexScratch;
        for (var i = 0; i < positions.Length; i++)
        {
            var o = i * FloatsPerVertex;
            data[o] = positions[i].X;
            data[o + 1] = positions[i].Y;
            data[o + 2] = positions[i].Z;
            // Missing normals point up, missing colours are white.
            var n = i < normals.Length ? normals[i] : System.Numerics.Vector3.UnitY;
            data[o + 3] = n.X;
            data[o + 4] = n.Y;
            data[o + 5] = n.Z;
            var t = i < uv.Length ? uv[i] : System.Numerics.Vector2.Zero;
            data[o + 6] = t.X;
            data[o + 7] = t.Y;
            var c = i < colors.Length ? colors[i] : Color.White;
            data[o + 8] = c.R;
            data[o + 9] = c.G;
            data[o + 10] = c.B;
            data[o + 11] = c.A;
        }

        var subMeshes = SubMeshes.Length == mesh.SubMeshCount ? SubMeshes : new (int First, int Count)[mesh.SubMeshCount];
        var total = 0;
        for (var s = 0; s < subMeshes.Length; s++)
        {
            var count = mesh.GetTriangles(s).Length;
            subMeshes[s] = (total, count);
            total += count;
        }
        s_indexScratch ??= [];
        if (s_indexScratch.Length < total)
        {
            s_indexScratch = new int[Math.Max(total, s_indexScratch.Length * 2)];
        }
        var indices = s_indexScratch;
        for (var s = 0; s < subMeshes.Length; s++)
        {
            mesh.GetTriangles(s).CopyTo(indices, subMeshes[s].First);
        }

        // A mesh uploaded more than once is likely to change again: tell the driver so.
        var usage = ++_uploads > 1 ? BufferUsageARB.DynamicDraw : BufferUsageARB.StaticDraw;
        gl.BindVertexArray(VertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, VertexBuffer);
        fixed (float* p = data)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(floatCount * sizeof(float)), p, usage);
        }
        fixed (int* p = indices)
        {
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * sizeof(int)), p, usage);
        }
        gl.BindVertexArray(0);
        SubMeshes = subMeshes;
        Version = mesh.Version;
    }
}
