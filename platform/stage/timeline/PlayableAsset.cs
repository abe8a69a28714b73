namespace Stage;

/// <summary>An asset that makes the graph node of a clip: the authored settings of one clip kind.</summary>
public abstract class PlayableAsset : Asset
{
    /// <summary>How long the asset would like to play; a track may use it for its clips.</summary>
    public virtual double Duration => 1d;

    /// <summary>What an authoring tool may let an author do with clips of this kind; playback does not depend on it.</summary>
    public virtual ClipCaps ClipCaps => ClipCaps.None;

    public abstract Playable CreatePlayable(PlayableGraph graph, SceneObject owner);
}
