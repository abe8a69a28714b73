namespace Stage;

/// <summary>One node of a playing graph: a clip's behaviour with its local clock, or a track's mixer.</summary>
public sealed class Playable
{
    internal Playable(PlayableGraph graph, PlayableBehaviour? behaviour)
    {
        Graph = graph;
        Behaviour = behaviour;
    }

    public PlayableGraph Graph { get; }

    public PlayableBehaviour? Behaviour { get; }

    /// <summary>The clip this node plays; null for a mixer.</summary>
    public TimelineClip? Clip { get; internal set; }

    /// <summary>Whether its clip is between its start and its end on the last evaluated frame.</summary>
    public bool IsPlaying { get; internal set; }

    internal double Time { get; set; }

    public double GetTime() => Time;

    public double GetDuration() => Clip?.Duration ?? 0d;

    public PlayableGraph GetGraph() => Graph;
}
