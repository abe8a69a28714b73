using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>
/// The working part of a UI clip: started when its clip starts, given a progress from 0 to 1 on every frame,
/// and ended (at progress 1) when its clip or the graph stops.
/// </summary>
public abstract class UTABasePlayableBehaviour : PlayableBehaviour
{
    public bool m_Started;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        m_Started = true;
        Start();
        Progress(ComputeProgress(0f));
    }

    public override void OnBehaviourPause(Playable playable, FrameData info)
    {
        if (!m_Started)
        {
            return;
        }
        Progress(ComputeProgress(1f));
        End();
    }

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        var duration = playable.GetDuration();
        var t = duration > 0d ? (float)Math.Clamp(playable.GetTime() / duration, 0d, 1d) : 1f;
        Progress(ComputeProgress(t));
    }

    public abstract void PrepareAnimation();

    public virtual void Start()
    {
    }

    public virtual void End()
    {
    }

    public abstract void Progress(float progress);

    public virtual float ComputeProgress(float baseProgress) => baseProgress;

    /// <summary>The element's stored first-seen place and size, stored now when it has none.</summary>
    public UTAPositionStorer AddPositionStorer(RectTransform t)
    {
        if (t.GetComponent<UTAPositionStorer>() is { } held)
        {
            return held;
        }
        var storer = t.Owner.AddComponent<UTAPositionStorer>();
        storer.StoredPosition = t.AnchoredPosition;
        storer.StoredSize = t.SizeDelta;
        storer.Z = t.Transform.Position.Z;
        return storer;
    }
}
