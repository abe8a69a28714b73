using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>
/// What each instance carries: its world matrix (four columns as GLSL reads them, which are the rows of a
/// row-vector matrix) and its tint, at attribute locations 4 to 8.
/// </summary>
internal static unsafe class InstanceLayout
{
    public const int FloatsPerInstance = 16 + 4;
    public const uint Stride = FloatsPerInstance * sizeof(float);
    private const uint FirstLocation = 4;

    /// <summary>Points the bound vertex array's instance attributes at the bound buffer, from a byte offset.</summary>
    public static void Attach(GL gl, nint offset)
    {
        for (uint i = 0; i < 5; i++)
        {
            var location = FirstLocation + i;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, 4, VertexAttribPointerType.Float, false, Stride, (void*)(offset + (i * 4 * sizeof(float))));
            gl.VertexAttribDivisor(location, 1);
        }
    }
}
