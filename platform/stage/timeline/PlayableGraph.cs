namespace Stage;

/// <summary>The nodes made from a timeline for one play of a director; rebuilt from the assets for every play.</summary>
public sealed class PlayableGraph
{
    private readonly List<Playable> _nodes = [];
    private readonly List<TrackOutput> _outputs = [];

    internal PlayableGraph(PlayableDirector director)
    {
        Director = director;
    }

    public PlayableDirector Director { get; }

    /// <summary>Every node made so far, in order of making.</summary>
    public IReadOnlyList<Playable> Nodes => _nodes;

    internal List<TrackOutput> Outputs => _outputs;

    /// <summary>The table that names scene objects for this graph's assets: its director.</summary>
    public IExposedPropertyTable GetResolver() => Director;

    public Playable Add(PlayableBehaviour? behaviour)
    {
        var node = new Playable(this, behaviour);
        _nodes.Add(node);
        return node;
    }

    /// <summary>A node without a behaviour, such as a track's mixer.</summary>
    public Playable CreateEmpty() => Add(null);

    /// <summary>One track's clips as they play: each clip with the node that its asset made.</summary>
    internal sealed class TrackOutput(TrackAsset track, Playable mixer)
    {
        public TrackAsset Track { get; } = track;

        public Playable Mixer { get; } = mixer;

        public List<Playable> Clips { get; } = [];
    }
}
