namespace Stage;

/// <summary>
/// The working part of a clip while its timeline plays: told when the graph starts and stops, when its clip
/// starts and ends, and given every evaluated frame in between.
/// </summary>
public abstract class PlayableBehaviour
{
    public virtual void OnGraphStart(Playable playable) { }

    public virtual void OnGraphStop(Playable playable) { }

    public virtual void OnBehaviourPlay(Playable playable, FrameData info) { }

    public virtual void OnBehaviourPause(Playable playable, FrameData info) { }

    public virtual void PrepareFrame(Playable playable, FrameData info) { }

    public virtual void ProcessFrame(Playable playable, FrameData info, object? playerData) { }

    /// <summary>A field-by-field copy, as a clip makes of its template for every play.</summary>
    public virtual PlayableBehaviour Clone() => (PlayableBehaviour)MemberwiseClone();
}
