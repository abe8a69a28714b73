namespace Stage;

/// <summary>A way from one state (or from any state) to another, taken when its conditions hold.</summary>
public sealed class AnimatorTransition(AnimatorState destination)
{
    public AnimatorState Destination { get; } = destination;

    public List<AnimatorCondition> Conditions { get; } = [];

    /// <summary>The transition also waits until the source state's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>In loops of the source clip: 0.75 is three quarters through it; below 1 it is tested in every loop.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>The cross-fade's length in seconds.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>Where the destination starts, as a fraction of its clip.</summary>
    public float Offset { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }
}
