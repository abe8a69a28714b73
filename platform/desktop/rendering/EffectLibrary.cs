/*
 * Keeps a cache of GL programs keyed by shader, pass and kernel. Pass and Kernel both lead to Get,
 * which returns the cached entry or has Build compile the same source twice, as vertex and as
 * fragment stage, and link the two. Build and Stage signal failure by throwing; Get turns that
 * into a log entry, a name in Failed and a cached null. Callers must therefore expect null. The GL
 * context has to be current for building and for Dispose.
 */
using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>
/// Builds the programs of effect passes and compute kernels on first use, from the shader files built into this
/// assembly: a pass is its file with PASS_n defined, a kernel its file with KERNEL_name defined. A file that fails
/// to build is reported once, and its commands are skipped.
/// </summary>
internal sealed class EffectLibrary(GL gl) : IDisposable
{
    private const string Prelude = "#version 330 core\n";
    /// <summary>
    /// A null value records a build that failed, which differs from a key not yet tried.
    /// </summary>
    private readonly Dictionary<(string Shader, int Pass, string? Kernel), EffectProgram?> _programs = [];

    /// <summary>Shaders reported as failing, for the engine to hear of.</summary>
    public List<string> Failed { get; } = [];

    public EffectProgram? Pass(string shader, int pass) => Get((shader, pass, null));

    /// <summary>
    /// Kernels use -1 as their pass number, and Get chooses the define by whether the kernel name
    /// is null.
    /// </summary>
    public EffectProgram? Kernel(string shader, string kernel) => Get((shader, -1, kernel));

    public void Dispose()
    {
        foreach (var p in _programs.Values)
        {
            p?.Delete();
        }
        _programs.Clear();
    }

    private EffectProgram? Get((string Shader, int Pass, string? Kernel) key)
    {
        if (_programs.TryGetValue(key, out var program))
        {
            return program;
        }
        var shader = key.Shader;
        var variant = key.Kernel is { } kernel ? "KERNEL_" + kernel : "PASS_" + key.Pass;
        // Only the exception type thrown by Build and Stage is caught; others pass through and
        // leave nothing cached.
        try
        {
            program = Build(shader, variant);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            Failed.Add(shader);
            program = null;
        }
        // Failures are stored too, so a broken variant is not compiled and logged again on each
        // request. Failed gets one entry per broken variant, so a shader can appear there more
        // than once.
        _programs[key] = program;
        return program;
    }

    private EffectProgram Build(string shader, string variant)
    {
        var source = ReadSource(shader) ?? throw new InvalidOperationException($"There is no shader file {shader}.glsl for its effect passes");
        var common = ReadSource("Common") + ReadSource("EffectCommon");
        var defines = $"#define {variant}\n";
        // The order matters: GLSL wants #version before other code, and the defines must precede
        // the text whose #if blocks test them. For pass 2 the source starts with the version, then
        // VERTEX, then PASS_2.
        var vertex = Stage(ShaderType.VertexShader, shader, Prelude + "#define VERTEX\n" + defines + common + source);
        var fragment = Stage(ShaderType.FragmentShader, shader, Prelude + "#define FRAGMENT\n" + defines + common + source);
        var handle = gl.CreateProgram();
        gl.AttachShader(handle, vertex);
        gl.AttachShader(handle, fragment);
        gl.LinkProgram(handle);
        gl.GetProgram(handle, ProgramPropertyARB.LinkStatus, out var linked);
        // The linked program keeps its own result, so the stages can go whether linking succeeded
        // or not. GL frees them once the program they are attached to is deleted.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (linked == 0)
        {
            var log = gl.GetProgramInfoLog(handle);
            gl.DeleteProgram(handle);
            throw new InvalidOperationException($"Shader {shader} ({variant}) does not link: {log}");
        }
        return new EffectProgram(gl, handle, $"{shader} {variant}");
    }

    private uint Stage(ShaderType type, string name, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.GetShader(stage, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
        {
            // The log must be read before the shader is deleted, as it goes with it.
            var log = gl.GetShaderInfoLog(stage);
            gl.DeleteShader(stage);
            throw new InvalidOperationException($"Shader {name} ({type}) does not compile: {log}");
        }
        return stage;
    }

    /// <summary>
    /// Returns null when no resource has that name; Build makes this an error for the shader's own
    /// file.
    /// </summary>
    private static string? ReadSource(string name)
    {
        using var stream = typeof(EffectLibrary).Assembly.GetManifestResourceStream($"Stage.Desktop.Shaders.{name}.glsl");
        if (stream is null)
        {
            return null;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
