namespace Stage;

/// <summary>An authored sequence: tracks of clips on one time line, played by a director.</summary>
public class TimelineAsset : PlayableAsset
{
    private readonly List<TrackAsset> _roots = [];

    /// <summary>The end of the last clip of any track.</summary>
    public override double Duration
    {
        get
        {
            var end = 0d;
            foreach (var track in _roots)
            {
                end = Math.Max(end, track.Duration);
            }
            return end;
        }
    }

    public IReadOnlyList<TrackAsset> GetRootTracks() => _roots;

    /// <summary>Every track that holds clips, groups walked in order, at any depth.</summary>
    public List<TrackAsset> GetOutputTracks()
    {
        var found = new List<TrackAsset>();
        foreach (var track in _roots)
        {
            Collect(track, found);
        }
        return found;
    }

    /// <summary>Adds a track at the top level, or inside a group.</summary>
    public T CreateTrack<T>(GroupTrack? parent = null, string name = "") where T : TrackAsset, new()
    {
        var track = new T { Name = string.IsNullOrEmpty(name) ? typeof(T).Name : name };
        if (parent is null)
        {
            track.Timeline = this;
            _roots.Add(track);
        }
        else
        {
            if (parent.Timeline != this)
            {
                throw new InvalidOperationException($"The group {parent.Name} belongs to another timeline");
            }
            parent.AddChild(track);
        }
        return track;
    }

    /// <summary>A timeline is played by a director, not nested as a clip; it makes an empty node.</summary>
    public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner) => graph.CreateEmpty();

    private static void Collect(TrackAsset track, List<TrackAsset> found)
    {
        if (track is not GroupTrack)
        {
            found.Add(track);
        }
        foreach (var child in track.GetChildTracks())
        {
            Collect(child, found);
        }
    }
}
