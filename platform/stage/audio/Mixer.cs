namespace Stage;

/// <summary>
/// A tree of mixer groups under one master, with parameters exposed by name that set a group's volume in
/// decibels. A mixer's master can itself feed a group of another mixer.
/// </summary>
public sealed class Mixer : Asset
{
    private readonly Dictionary<string, MixerGroup> _parameters = new(StringComparer.Ordinal);

    public Mixer(string name = "Mixer")
    {
        Name = name;
        Master = new MixerGroup(this, "Master", null, 0f);
    }

    public MixerGroup Master { get; }

    /// <summary>Where the master goes: a group of another mixer, or null for the speakers.</summary>
    public MixerGroup? Output
    {
        get;
        set
        {
            for (var g = value; g is not null; g = g.Parent ?? g.Mixer.Output)
            {
                if (g.Mixer == this)
                {
                    throw new ArgumentException($"Routing {Name} into {value} would make a loop", nameof(value));
                }
            }
            field = value;
        }
    }

    /// <summary>Adds a group under the given one, or under the master when none is given.</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null, float volumeDb = 0f)
    {
        parent ??= Master;
        if (parent.Mixer != this)
        {
            throw new ArgumentException($"{parent} belongs to another mixer", nameof(parent));
        }
        return new MixerGroup(this, name, parent, volumeDb);
    }

    /// <summary>Makes a named parameter that sets the group's volume in decibels.</summary>
    public void Expose(string parameter, MixerGroup group)
    {
        if (group.Mixer != this)
        {
            throw new ArgumentException($"{group} belongs to another mixer", nameof(group));
        }
        _parameters[parameter] = group;
    }

    /// <summary>Sets an exposed parameter, clamped to −80..+20 dB; false when the mixer exposes no such name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_parameters.TryGetValue(parameter, out var group))
        {
            return false;
        }
        group.Override(decibels);
        return true;
    }

    /// <summary>The exposed parameter's value in force, the authored volume until one is set.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        if (_parameters.TryGetValue(parameter, out var group))
        {
            decibels = group.VolumeDb;
            return true;
        }
        decibels = 0f;
        return false;
    }
}
