/*
 * Records GPU work as three flat lists: the commands, and the bindings and parameters that they
 * refer to. Each command holds a start index and a count into the two side lists, so its entries
 * form one unbroken run, which the lookup methods scan. The Add methods note where the run starts,
 * append the entries, then store the command. Because commands hold indices, the three lists have
 * to grow, move and empty together, as Clear and TakeFrom do.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// GPU commands in the order the back end runs them, with the bindings and values each one took when it was
/// recorded, so later changes to a material or kernel do not reach commands already made. Lists are reused.
/// </summary>
public sealed class GpuCommandList
{
    /// <summary>The seconds since start-up and the frame's time, given to every blit.</summary>
    public const string TimeParameter = "_Time";
    public const string DeltaTimeParameter = "_DeltaTime";

    private readonly List<GpuCommand> _commands = [];
    private readonly List<GpuBinding> _bindings = [];
    private readonly List<GpuParameter> _parameters = [];

    public IReadOnlyList<GpuCommand> Commands => _commands;

    public int Count => _commands.Count;

    public GpuCommand this[int index] => _commands[index];

    /// <summary>
    /// Here i counts from the start of the command's own run and must stay below its BindingCount;
    /// a larger index would reach entries of a later command.
    /// </summary>
    public GpuBinding Binding(in GpuCommand command, int i) => _bindings[command.FirstBinding + i];

    public GpuParameter Parameter(in GpuCommand command, int i) => _parameters[command.FirstParameter + i];

    /// <summary>The texture a command bound under a name, or null.</summary>
    public Texture? BoundTexture(in GpuCommand command, string name)
    {
        for (var i = 0; i < command.BindingCount; i++)
        {
            var b = _bindings[command.FirstBinding + i];
            if (b.Name == name)
            {
                return b.Texture;
            }
        }
        // A null result has two meanings: the name was not bound, or it was bound to a null
        // texture.
        return null;
    }

    /// <summary>The value a command took for a name, or null.</summary>
    public GpuParameter? FindParameter(in GpuCommand command, string name)
    {
        // The first match wins. A blit stores its material's values ahead of the clock, so a
        // material float named _Time hides the engine's one.
        for (var i = 0; i < command.ParameterCount; i++)
        {
            var p = _parameters[command.FirstParameter + i];
            if (p.Name == name)
            {
                return p;
            }
        }
        return null;
    }

    public void Clear()
    {
        _commands.Clear();
        _bindings.Clear();
        _parameters.Clear();
    }

    /// <summary>Appends another list's commands, then empties it.</summary>
    public void TakeFrom(GpuCommandList other)
    {
        // The shifts must be read before the side lists grow. With 3 bindings already here, a
        // moved command whose FirstBinding was 2 finds its entries at 5.
        var bindingShift = _bindings.Count;
        var parameterShift = _parameters.Count;
        _bindings.AddRange(other._bindings);
        _parameters.AddRange(other._parameters);
        foreach (var c in other._commands)
        {
            var moved = c;
            moved.FirstBinding += bindingShift;
            moved.FirstParameter += parameterShift;
            _commands.Add(moved);
        }
        other.Clear();
    }

    /// <summary>
    /// No entries are appended, so both counts stay 0 and lookups by name return null.
    /// </summary>
    internal void AddClear(RenderTexture target, Color color) =>
        _commands.Add(new GpuCommand { Kind = GpuCommandKind.Clear, Target = target, Color = color, FirstBinding = _bindings.Count, FirstParameter = _parameters.Count });

    /// <summary>
    /// Without a material the blit has a null shader and a white colour, but it still carries the
    /// two clock values.
    /// </summary>
    internal void AddBlit(Texture source, RenderTexture? target, Material? material, int pass, ReadOnlySpan<Vector2> taps)
    {
        var command = new GpuCommand
        {
            Kind = GpuCommandKind.Blit,
            Source = source,
            Target = target,
            Shader = material?.Shader,
            Pass = pass,
            Color = material?.Color ?? Color.White,
            FirstBinding = _bindings.Count,
            FirstParameter = _parameters.Count,
        };
        // Taps count only when there are exactly four; callers without them pass an empty span.
        if (taps.Length == 4)
        {
            (command.Tap0, command.Tap1, command.Tap2, command.Tap3) = (taps[0], taps[1], taps[2], taps[3]);
            command.HasTaps = true;
        }
        if (material is not null)
        {
            Snapshot(material);
        }
        // Every pass may read the frame's clock, as shaders expect of the engine.
        _parameters.Add(new GpuParameter(TimeParameter, new Vector4(Time.TimeSinceStart, 0f, 0f, 0f), IsFloat: true));
        _parameters.Add(new GpuParameter(DeltaTimeParameter, new Vector4(Time.DeltaTime, 0f, 0f, 0f), IsFloat: true));
        // The counts are what the lists gained since the start was noted. A material with 2 floats
        // and 1 colour, recorded when 10 parameters exist, gets FirstParameter 10 and
        // ParameterCount 5, clock included.
        command.BindingCount = _bindings.Count - command.FirstBinding;
        command.ParameterCount = _parameters.Count - command.FirstParameter;
        // The list stores a copy of the struct, so the command has to be complete by now.
        _commands.Add(command);
    }

    /// <summary>
    /// Takes the textures of this kernel alone but the values shared by all kernels, and adds no
    /// clock values. ComputeShader.Dispatch has checked the kernel index and group counts
    /// beforehand.
    /// </summary>
    internal void AddDispatch(ComputeShader shader, int kernel, int groupsX, int groupsY)
    {
        var command = new GpuCommand
        {
            Kind = GpuCommandKind.Dispatch,
            Shader = shader.Name,
            Pass = kernel,
            Kernel = shader.Kernels[kernel],
            GroupsX = groupsX,
            GroupsY = groupsY,
            FirstBinding = _bindings.Count,
            FirstParameter = _parameters.Count,
        };
        foreach (var (name, texture) in shader.BindingsOf(kernel))
        {
            _bindings.Add(new GpuBinding(name, texture));
        }
        foreach (var p in shader.Globals.Values)
        {
            _parameters.Add(p);
        }
        command.BindingCount = _bindings.Count - command.FirstBinding;
        command.ParameterCount = _parameters.Count - command.FirstParameter;
        _commands.Add(command);
    }

    internal void AddDrawTexture(RenderTexture target, Rect rect, Texture texture, Color tint, in Matrix4x4 transform) =>
        _commands.Add(new GpuCommand
        {
            Kind = GpuCommandKind.DrawTexture,
            Source = texture,
            Target = target,
            Rect = rect,
            Color = tint,
            Transform = transform,
            FirstBinding = _bindings.Count,
            FirstParameter = _parameters.Count,
        });

    /// <summary>
    /// Values are copied, but a texture is kept by reference, so its pixels are not frozen here.
    /// </summary>
    private void Snapshot(Material material)
    {
        foreach (var (name, value) in material.FloatTable)
        {
            _parameters.Add(new GpuParameter(name, new Vector4(value, 0f, 0f, 0f), IsFloat: true));
        }
        foreach (var (name, value) in material.ColorTable)
        {
            _parameters.Add(new GpuParameter(name, new Vector4(value.R, value.G, value.B, value.A), IsFloat: false));
        }
        foreach (var (name, value) in material.VectorTable)
        {
            _parameters.Add(new GpuParameter(name, value, IsFloat: false));
        }
        foreach (var (name, texture) in material.TextureTable)
        {
            _bindings.Add(new GpuBinding(name, texture));
        }
    }
}
