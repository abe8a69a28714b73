namespace Stage;

/// <summary>What an animator plays: a controller, or an override of one that swaps some of its clips.</summary>
public abstract class RuntimeAnimatorController : Asset
{
    /// <summary>The controller whose parameters and layers this one uses.</summary>
    public abstract AnimatorController Source { get; }

    /// <summary>Counts changes to which clip plays where, so animators know to bind again.</summary>
    public abstract int ClipVersion { get; }

    /// <summary>The clip that plays in place of one of the source's clips.</summary>
    public abstract AnimationClip? Resolve(AnimationClip? original);
}
