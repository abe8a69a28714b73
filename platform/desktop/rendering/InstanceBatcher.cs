namespace Stage.Desktop;

/// <summary>What one instanced draw shares: the same sub-mesh, material, winding and shadow receiving.</summary>
internal readonly record struct BatchKey(Mesh Mesh, int SubMesh, Material? Material, bool Mirrored, bool ReceiveShadows);

/// <summary>One instanced draw: its key and its run of instances in the instance data.</summary>
internal readonly record struct Batch(BatchKey Key, int First, int Count);

/// <summary>
/// Turns draw commands into instanced draws and the instance data they read: opaque draws grouped by what they
/// share, transparent draws kept in their order with equal neighbours merged.
/// </summary>
internal sealed class InstanceBatcher
{
    private readonly Dictionary<BatchKey, int> _groups = [];
    private readonly List<List<int>> _members = [];
    private readonly List<BatchKey> _keys = [];
    private float[] _data = new float[InstanceLayout.FloatsPerInstance * 256];
    private int _instances;

    public List<Batch> Batches { get; } = [];

    public ReadOnlySpan<float> Data => _data.AsSpan(0, _instances * InstanceLayout.FloatsPerInstance);

    public void Clear()
    {
        Batches.Clear();
        _instances = 0;
    }

    /// <summary>
    /// Groups commands that share a key, wherever they stand in the list. For shadows only the winding matters of
    /// the material: a surface seen from both sides keeps its material in the key, every other one has none.
    /// </summary>
    public void AddGrouped(List<DrawCommand> commands, bool depthOnly = false)
    {
        _groups.Clear();
        _keys.Clear();
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var key = depthOnly
                ? new BatchKey(c.Mesh, c.SubMesh, c.Material is { Cull: CullMode.Off } ? c.Material : null, c.Mirrored, false)
                : KeyOf(c);
            if (!_groups.TryGetValue(key, out var group))
            {
                group = _keys.Count;
                _groups[key] = group;
                _keys.Add(key);
                if (_members.Count <= group)
                {
                    _members.Add([]);
                }
                _members[group].Clear();
            }
            _members[group].Add(i);
        }
        for (var g = 0; g < _keys.Count; g++)
        {
            var first = _instances;
            foreach (var i in _members[g])
            {
                Write(commands[i]);
            }
            Batches.Add(new Batch(_keys[g], first, _instances - first));
        }
    }

    /// <summary>Keeps the commands' order, as blending needs, merging only neighbours that share a key.</summary>
    public void AddInOrder(List<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var key = KeyOf(commands[i]);
            var first = _instances;
            Write(commands[i]);
            if (Batches.Count > 0 && Batches[^1] is var last && last.Key == key && last.First + last.Count == first)
            {
                Batches[^1] = last with { Count = last.Count + 1 };
            }
            else
            {
                Batches.Add(new Batch(key, first, 1));
            }
        }
    }

    private static BatchKey KeyOf(in DrawCommand c) => new(c.Mesh, c.SubMesh, c.Material, c.Mirrored, c.ReceiveShadows);

    private void Write(in DrawCommand c)
    {
        var o = _instances * InstanceLayout.FloatsPerInstance;
        if (o + InstanceLayout.FloatsPerInstance > _data.Length)
        {
            Array.Resize(ref _data, _data.Length * 2);
        }
        var m = c.World;
        var d = _data;
        d[o] = m.M11; d[o + 1] = m.M12; d[o + 2] = m.M13; d[o + 3] = m.M14;
        d[o + 4] = m.M21; d[o + 5] = m.M22; d[o + 6] = m.M23; d[o + 7] = m.M24;
        d[o + 8] = m.M31; d[o + 9] = m.M32; d[o + 10] = m.M33; d[o + 11] = m.M34;
        d[o + 12] = m.M41; d[o + 13] = m.M42; d[o + 14] = m.M43; d[o + 15] = m.M44;
        d[o + 16] = c.Tint.R; d[o + 17] = c.Tint.G; d[o + 18] = c.Tint.B; d[o + 19] = c.Tint.A;
        _instances++;
    }
}
