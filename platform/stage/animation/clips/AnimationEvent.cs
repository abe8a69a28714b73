namespace Stage;

/// <summary>A call made when a clip's time passes a moment: a method by name on the animated object's components.</summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public string StringParameter { get; init; } = string.Empty;
}
