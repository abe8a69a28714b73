namespace Stage;

/// <summary>Where one layer of an animator stands: the state it plays and the one it fades to.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer)
{
    public readonly AnimatorLayer Layer = layer;
    public float Weight = layer.DefaultWeight;

    public AnimatorState? Current;
    public BoundClip? CurrentClip;
    public StateBehaviour[] CurrentBehaviours = [];
    public float Time;
    public float PreviousTime;

    public AnimatorState? Next;
    public BoundClip? NextClip;
    public StateBehaviour[] NextBehaviours = [];
    public float NextTime;
    public float NextPreviousTime;
    public float FadeElapsed;
    public float FadeDuration;

    public float FadeWeight => FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);
}
