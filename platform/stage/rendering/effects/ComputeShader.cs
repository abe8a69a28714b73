using System.Numerics;

namespace Stage;

/// <summary>
/// A set of numbered kernels in one shader file, with textures bound per kernel and values shared by all.
/// A dispatch records the kernel with what is bound at that moment; the back end runs it as a fragment pass
/// with one fragment per thread, eight by eight threads to a group.
/// </summary>
public sealed class ComputeShader : Asset
{
    /// <summary>Threads per group along x and along y.</summary>
    public const int GroupSize = 8;

    private readonly Dictionary<string, Texture?>[] _bindings;
    private readonly Dictionary<string, GpuParameter> _globals = [];

    /// <param name="shader">The shader file holding the kernels.</param>
    /// <param name="kernels">The kernels' names by index.</param>
    public ComputeShader(string shader, params string[] kernels)
    {
        if (kernels.Length == 0)
        {
            throw new ArgumentException($"The compute shader {shader} needs at least one kernel", nameof(kernels));
        }
        Name = shader;
        Kernels = kernels;
        _bindings = new Dictionary<string, Texture?>[kernels.Length];
        for (var i = 0; i < kernels.Length; i++)
        {
            _bindings[i] = [];
        }
    }

    /// <summary>A copy with the same kernels, bindings and values, which then changes on its own.</summary>
    public ComputeShader(ComputeShader source)
        : this(source.Name, [.. source.Kernels])
    {
        for (var i = 0; i < Kernels.Count; i++)
        {
            foreach (var (k, v) in source._bindings[i])
            {
                _bindings[i][k] = v;
            }
        }
        foreach (var (k, v) in source._globals)
        {
            _globals[k] = v;
        }
    }

    public IReadOnlyList<string> Kernels { get; }

    internal Dictionary<string, GpuParameter> Globals => _globals;

    public void SetTexture(int kernel, string name, Texture? texture) => _bindings[CheckKernel(kernel)][name] = texture;

    public void SetFloat(string name, float value) => _globals[name] = new GpuParameter(name, new Vector4(value, 0f, 0f, 0f), IsFloat: true);

    public void SetVector(string name, Vector4 value) => _globals[name] = new GpuParameter(name, value, IsFloat: false);

    /// <summary>Records a run of the kernel over groups of 8 × 8 threads; a third axis of groups is not supported.</summary>
    public void Dispatch(int kernel, int groupsX, int groupsY, int groupsZ = 1)
    {
        CheckKernel(kernel);
        if (groupsX < 1 || groupsY < 1 || groupsZ != 1)
        {
            throw new ArgumentOutOfRangeException(nameof(groupsX), $"{Name}: a dispatch takes at least one group along x and y and exactly one along z, not {groupsX} × {groupsY} × {groupsZ}");
        }
        Graphics.Recording.AddDispatch(this, kernel, groupsX, groupsY);
    }

    internal Dictionary<string, Texture?> BindingsOf(int kernel) => _bindings[kernel];

    private int CheckKernel(int kernel) => (uint)kernel < (uint)_bindings.Length
        ? kernel
        : throw new ArgumentOutOfRangeException(nameof(kernel), $"The compute shader {Name} has kernels 0 to {_bindings.Length - 1}, not {kernel}");
}
