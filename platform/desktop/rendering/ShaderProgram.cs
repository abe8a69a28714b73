/*
 * Wraps one linked GL program so callers can set its uniforms by name. Use makes the program
 * current, and the setters then write to whichever program is current, so Use has to come before
 * them. Each setter gets its location from a shared cache that asks the driver once per name.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>A linked GL program and the locations of its uniforms, looked up once.</summary>
internal sealed unsafe class ShaderProgram(GL gl, uint handle, string name)
{
    private readonly Dictionary<string, int> _locations = [];

    public string Name { get; } = name;

    public uint Handle { get; } = handle;

    public void Use() => gl.UseProgram(Handle);

    public void Set(string uniform, int value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, float value) => gl.Uniform1(Location(uniform), value);

    public void Set(string uniform, Vector3 value) => gl.Uniform3(Location(uniform), value.X, value.Y, value.Z);

    public void Set(string uniform, Color value) => gl.Uniform4(Location(uniform), value.R, value.G, value.B, value.A);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(Location(uniform), value.X, value.Y, value.Z, value.W);

    public void SetRgb(string uniform, Color value) => gl.Uniform3(Location(uniform), value.R, value.G, value.B);

    /// <summary>
    /// The matrix goes up as 16 consecutive floats starting at M11, pinned so the collector cannot
    /// move it during the call.
    /// </summary>
    public void Set(string uniform, in Matrix4x4 value)
    {
        // Row-vector matrices read as column-major are already the transpose GLSL wants.
        fixed (float* p = &value.M11)
        {
            gl.UniformMatrix4(Location(uniform), 1, false, p);
        }
    }

    public void Delete() => gl.DeleteProgram(Handle);

    private int Location(string uniform)
    {
        // Locations are fixed once a program is linked, so they can be kept. A name the program
        // lacks gives -1, which is cached too, and GL silently ignores writes to it.
        if (!_locations.TryGetValue(uniform, out var location))
        {
            location = gl.GetUniformLocation(Handle, uniform);
            _locations[uniform] = location;
        }
        return location;
    }
}
