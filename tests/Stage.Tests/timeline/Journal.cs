/*
 * Turns playback callbacks into lines of text that can be checked in order. Creating a playable
 * passes the clip to a new behaviour, which appends to that clip's list through one shared writer.
 */
namespace Stage.Tests.Timeline;

/// <summary>A clip whose behaviour writes every callback, with the clip's local time, into a shared list.</summary>
public sealed class JournalClip : PlayableAsset
{
    /// <summary>
    /// Each clip starts with its own list; assign one list to several clips to see their callbacks
    /// interleaved.
    /// </summary>
    public List<string> Lines { get; set; } = [];

    public string Label { get; set; } = "clip";

    public ExposedReference<SceneObject> Target;

    public bool ThrowOnPlay { get; set; }

    /// <summary>
    /// The target is resolved once, here, so `Resolved` does not follow later binding changes.
    /// </summary>
    public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner) =>
        ScriptPlayable<JournalBehaviour>.Create(graph, new JournalBehaviour { Clip = this, Resolved = Target.Resolve(graph.GetResolver()) });
}

public sealed class JournalBehaviour : PlayableBehaviour
{
    public JournalClip Clip { get; set; } = null!;

    public SceneObject? Resolved { get; set; }

    public override void OnGraphStart(Playable playable) => Write("start");

    public override void OnGraphStop(Playable playable) => Write("stop");

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        // Written before the throw, so a failing play still leaves its line. Time 0.33333 reads
        // 0.333.
        Write($"play {info.EvaluationType} {playable.GetTime():0.###}");
        if (Clip.ThrowOnPlay)
        {
            throw new InvalidOperationException("clip failed");
        }
    }

    public override void OnBehaviourPause(Playable playable, FrameData info) => Write($"pause {playable.GetTime():0.###}");

    private void Write(string line) => Clip.Lines.Add($"{Clip.Label} {line}");
}

public sealed class JournalTrack : TrackAsset
{
}
