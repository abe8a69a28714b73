namespace Stage;

/// <summary>A row of a timeline: clips in time order, or, for a group, other tracks.</summary>
public abstract class TrackAsset : Asset
{
    private readonly List<TimelineClip> _clips = [];
    private readonly List<TrackAsset> _children = [];

    public TimelineAsset? Timeline { get; internal set; }

    public TrackAsset? ParentTrack { get; internal set; }

    /// <summary>A muted track makes no nodes and plays nothing.</summary>
    public bool Muted { get; set; }

    public IReadOnlyList<TimelineClip> Clips => _clips;

    public IReadOnlyList<TrackAsset> GetChildTracks() => _children;

    /// <summary>The end of its last clip, or 0 for a track without clips.</summary>
    public double Duration
    {
        get
        {
            var end = 0d;
            foreach (var clip in _clips)
            {
                end = Math.Max(end, clip.End);
            }
            foreach (var child in _children)
            {
                end = Math.Max(end, child.Duration);
            }
            return end;
        }
    }

    /// <summary>Whether clips of this asset kind may sit on the track.</summary>
    public virtual bool AcceptsClip(Type assetType) => true;

    /// <summary>Puts a clip of a new asset on the track at a time; the track then sets it up.</summary>
    public TimelineClip CreateClip<T>(double start = 0d) where T : PlayableAsset, new() => AddClip(new T(), start);

    /// <summary>Puts a clip of an existing asset on the track at a time.</summary>
    public TimelineClip AddClip(PlayableAsset asset, double start = 0d)
    {
        if (!AcceptsClip(asset.GetType()))
        {
            throw new InvalidOperationException($"A {GetType().Name} does not take {asset.GetType().Name} clips");
        }
        var clip = new TimelineClip(this, asset) { Start = start, Duration = asset.Duration };
        _clips.Add(clip);
        OnCreateClip(clip);
        return clip;
    }

    internal void AddChild(TrackAsset track)
    {
        track.ParentTrack = this;
        track.Timeline = Timeline;
        _children.Add(track);
    }

    /// <summary>Called after a clip was put on the track.</summary>
    protected virtual void OnCreateClip(TimelineClip clip) { }

    /// <summary>Makes the track's own node when a graph is built, before its clips make theirs.</summary>
    public virtual Playable CreateTrackMixer(PlayableGraph graph, SceneObject owner, int inputCount) => graph.CreateEmpty();
}
