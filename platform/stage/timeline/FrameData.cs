namespace Stage;

/// <summary>What a behaviour is told about the timeline frame it is part of.</summary>
public readonly record struct FrameData(EvaluationType EvaluationType, float DeltaTime, PlayState EffectivePlayState)
{
    public bool IsPlayback => EvaluationType == EvaluationType.Playback;
}
