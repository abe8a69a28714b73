using System.Numerics;

namespace Stage;

/// <summary>Which faces a material draws.</summary>
public enum CullMode
{
    Back,
    Front,
    Off,
}

/// <summary>How a transparent material mixes with what is behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>
/// A shader by name and the values of its named properties. Renderers share a material unless one asks for
/// its own copy.
/// </summary>
public sealed class Material : Asset
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The main texture's scale (x, y) and offset (z, w), as a vector property.</summary>
    public const string MainTextureScaleOffsetProperty = MainTextureProperty + "_ST";

    /// <summary>The first render queue drawn as transparent, back to front.</summary>
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, Texture?> _textures = [];

    public Material(string shader = Shaders.Lit, string name = "Material")
    {
        Shader = shader;
        Name = name;
    }

    /// <summary>A copy with the same shader and property values.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        Blend = source.Blend;
        Cull = source.Cull;
        RenderQueue = source.RenderQueue;
        DepthWrite = source.DepthWrite;
        foreach (var (k, v) in source._floats)
        {
            _floats[k] = v;
        }
        foreach (var (k, v) in source._colors)
        {
            _colors[k] = v;
        }
        foreach (var (k, v) in source._vectors)
        {
            _vectors[k] = v;
        }
        foreach (var (k, v) in source._textures)
        {
            _textures[k] = v;
        }
        Version = source.Version;
    }

    public string Shader { get; set; }

    /// <summary>Lower queues draw first; from <see cref="TransparentQueue"/> on, back to front with blending.</summary>
    public int RenderQueue { get; set; } = 2000;

    public BlendMode Blend
    {
        get;
        set
        {
            field = value;
            if (value != BlendMode.Opaque && RenderQueue < TransparentQueue)
            {
                RenderQueue = TransparentQueue;
            }
        }
    } = BlendMode.Opaque;

    public CullMode Cull { get; set; } = CullMode.Back;

    public bool DepthWrite { get; set; } = true;

    public bool IsTransparent => RenderQueue >= TransparentQueue;

    /// <summary>Counts property changes, so a back end can cache what it derived from them.</summary>
    public int Version { get; private set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, Texture?> Textures => _textures;

    // The tables themselves, so that copying them into a frame's commands enumerates without allocating.
    internal Dictionary<string, float> FloatTable => _floats;

    internal Dictionary<string, Color> ColorTable => _colors;

    internal Dictionary<string, Vector4> VectorTable => _vectors;

    internal Dictionary<string, Texture?> TextureTable => _textures;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    /// <summary>What the main texture's coordinates are multiplied by (x, y) and moved by (z, w); none when unset.</summary>
    public Vector4 MainTextureScaleOffset =>
        _vectors.TryGetValue(MainTextureScaleOffsetProperty, out var v) ? v : new Vector4(1f, 1f, 0f, 0f);

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var v) ? v : null;

    public void SetTexture(string name, Texture? value)
    {
        _textures[name] = value;
        Version++;
    }
}

/// <summary>The shaders the drawing back end provides, by name.</summary>
public static class Shaders
{
    /// <summary>Lit by the sun and the sky, with shadows and fog; colour = vertex colour × _Color × _MainTex.</summary>
    public const string Lit = "Lit";

    /// <summary>Not lit, but fogged: vertex colour × _Color × _MainTex.</summary>
    public const string Unlit = "Unlit";

    /// <summary>A sprite: _MainTex × vertex colour, blended, not lit.</summary>
    public const string Sprite = "Sprite";
}
