using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>A linked program of an effect pass or kernel, with its uniform and output locations looked up once.</summary>
internal sealed class EffectProgram(GL gl, uint handle, string name)
{
    private readonly Dictionary<string, int> _uniforms = [];
    private readonly Dictionary<string, int> _outputs = [];

    public string Name { get; } = name;

    public uint Handle { get; } = handle;

    public int Uniform(string uniform)
    {
        if (!_uniforms.TryGetValue(uniform, out var location))
        {
            location = gl.GetUniformLocation(Handle, uniform);
            _uniforms[uniform] = location;
        }
        return location;
    }

    /// <summary>The colour attachment a named fragment output writes to, or -1 when the program has none of that name.</summary>
    public int Output(string output)
    {
        if (!_outputs.TryGetValue(output, out var location))
        {
            location = gl.GetFragDataLocation(Handle, output);
            _outputs[output] = location;
        }
        return location;
    }

    public void Delete() => gl.DeleteProgram(Handle);
}
