using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>The renderer's programs, compiled from the shader files built into this assembly.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private const string Prelude = "#version 330 core\n";
    private readonly GL _gl;
    private readonly Dictionary<string, ShaderProgram> _programs = [];
    private readonly HashSet<string> _unknown = [];

    // What each program was compiled from, for linking it anew.
    private readonly Dictionary<uint, (string Name, string Defines, bool WithCommon)> _sources = [];

    public ShaderLibrary(GL gl)
    {
        _gl = gl;
        foreach (var name in new[] { Shaders.Unlit, Shaders.Sprite, "Shadow", "Sky" })
        {
            _programs[name] = Compile(name);
        }
        // Software rendering runs both sides of a branch, so the lit shader comes in one program for each way of
        // lighting a surface: with a texture or by its vertex colours alone, taking shadows or not.
        _programs[Shaders.Lit] = Compile(Shaders.Lit, "#define TEXTURED\n");
        Lit = _programs[Shaders.Lit];
        LitUnshadowed = Compile(Shaders.Lit, "#define TEXTURED\n#define NO_SHADOWS\n");
        LitUntextured = Compile(Shaders.Lit);
        LitUntexturedUnshadowed = Compile(Shaders.Lit, "#define NO_SHADOWS\n");
        Shadow = _programs["Shadow"];
        Sky = _programs["Sky"];
        Interface = Compile("Interface", withCommon: false);
        InterfaceInWorld = Compile("Interface", withCommon: false);
    }

    /// <summary>The interface's program, with a vertex layout of its own.</summary>
    public ShaderProgram Interface { get; }

    /// <summary>
    /// The same program for canvases in the world, drawn through the depth test: one of its own, which the window's
    /// renderer meets first in that way, so that it looks that way up in the shader cache as the renderer readying
    /// ahead stored it (see <see cref="Copy"/>).
    /// </summary>
    public ShaderProgram InterfaceInWorld { get; }

    public ShaderProgram Lit { get; }

    /// <summary>The lit program without shadow lookups, for surfaces that take no shadow.</summary>
    public ShaderProgram LitUnshadowed { get; }

    /// <summary>The lit program for surfaces coloured by their vertices alone, with and without shadows.</summary>
    public ShaderProgram LitUntextured { get; }

    public ShaderProgram LitUntexturedUnshadowed { get; }

    public ShaderProgram Shadow { get; }

    public ShaderProgram Sky { get; }

    /// <summary>The programs materials name, each once.</summary>
    public IEnumerable<ShaderProgram> MaterialPrograms =>
        [_programs[Shaders.Lit], LitUnshadowed, LitUntextured, LitUntexturedUnshadowed, _programs[Shaders.Unlit], _programs[Shaders.Sprite]];

    /// <summary>The program for a material's shader; an unknown name draws lit, with one warning.</summary>
    public ShaderProgram ForMaterial(string shader, bool receivesShadows, bool textured)
    {
        if (shader == Shaders.Lit)
        {
            return (receivesShadows, textured) switch
            {
                (true, true) => Lit,
                (false, true) => LitUnshadowed,
                (true, false) => LitUntextured,
                (false, false) => LitUntexturedUnshadowed,
            };
        }
        if (shader is not ("Shadow" or "Sky") && _programs.TryGetValue(shader, out var program))
        {
            return program;
        }
        if (_unknown.Add(shader))
        {
            Log.Warning($"There is no shader named {shader}; drawing it lit");
        }
        return Lit;
    }

    /// <summary>
    /// Links a program anew from the same source, for a renderer that readies ways of drawing ahead of another.
    /// Software rendering keys the pixel code it caches for a program by the program's state, which changes once it
    /// has built code for it; a program that the window's renderer draws finds its first ways in the cache and so
    /// looks up each later one as a new program would. Readying each way with a program of its own leaves that
    /// code in the cache under the keys the window's renderer looks for. The caller deletes the copy.
    /// </summary>
    public ShaderProgram Copy(ShaderProgram program)
    {
        var (name, defines, withCommon) = _sources[program.Handle];
        var copy = Compile(name, defines, withCommon);
        _sources.Remove(copy.Handle);
        return copy;
    }

    public void Dispose()
    {
        foreach (var p in _programs.Values)
        {
            p.Delete();
        }
        Interface.Delete();
        InterfaceInWorld.Delete();
        LitUnshadowed.Delete();
        LitUntextured.Delete();
        LitUntexturedUnshadowed.Delete();
        _programs.Clear();
    }

    private ShaderProgram Compile(string name, string defines = "", bool withCommon = true)
    {
        var source = ReadSource(name);
        var common = withCommon ? ReadSource("Common") : string.Empty;
        var vertex = Stage(ShaderType.VertexShader, name, Prelude + defines + "#define VERTEX\n" + common + source);
        var fragment = Stage(ShaderType.FragmentShader, name, Prelude + defines + "#define FRAGMENT\n" + common + source);
        var program = _gl.CreateProgram();
        _gl.AttachShader(program, vertex);
        _gl.AttachShader(program, fragment);
        _gl.LinkProgram(program);
        _gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        _gl.DeleteShader(vertex);
        _gl.DeleteShader(fragment);
        if (linked == 0)
        {
            throw new InvalidOperationException($"Shader {name} does not link: {_gl.GetProgramInfoLog(program)}");
        }
        _sources[program] = (name, defines, withCommon);
        var result = new ShaderProgram(_gl, program, name);
        result.Use();
        result.Set("uMainTex", 0);
        result.Set("uShadowMap", 1);
        return result;
    }

    private uint Stage(ShaderType type, string name, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0)
        {
            throw new InvalidOperationException($"Shader {name} ({type}) does not compile: {_gl.GetShaderInfoLog(shader)}");
        }
        return shader;
    }

    private static string ReadSource(string name)
    {
        var resource = $"Stage.Desktop.Shaders.{name}.glsl";
        using var stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The shader file {name}.glsl is not built in");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
