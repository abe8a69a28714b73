namespace Stage;

/// <summary>One bus of a mixer: sources routed to it are scaled by its volume and by every group above it.</summary>
public sealed class MixerGroup
{
    private readonly float _authoredDb;
    private float? _overrideDb;

    internal MixerGroup(Mixer mixer, string name, MixerGroup? parent, float volumeDb)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        _authoredDb = Clamp(volumeDb);
        Refresh();
    }

    public Mixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds; null for a mixer's master, which feeds the mixer's output.</summary>
    public MixerGroup? Parent { get; }

    /// <summary>The volume in force: an exposed parameter's value when one is set, else the authored one.</summary>
    public float VolumeDb => _overrideDb ?? _authoredDb;

    /// <summary>This group's own linear gain, without the groups above it.</summary>
    public float Gain { get; private set; }

    /// <summary>The linear gain from this group to the speakers: its own times every group's above it.</summary>
    public float ChainGain()
    {
        var gain = 1f;
        for (var g = this; g is not null; g = g.Parent ?? g.Mixer.Output)
        {
            gain *= g.Gain;
        }
        return gain;
    }

    internal void Override(float? decibels)
    {
        _overrideDb = decibels is { } db ? Clamp(db) : null;
        Refresh();
    }

    private void Refresh() => Gain = Decibels.ToGain(VolumeDb);

    private static float Clamp(float db) => float.IsNaN(db) ? 0f : Math.Clamp(db, Decibels.Silent, Decibels.Loudest);

    public override string ToString() => Parent is null ? $"{Mixer.Name}/{Name}" : $"{Parent}/{Name}";
}
