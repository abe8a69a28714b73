namespace Stage;

/// <summary>A controller's states and parameters with some clips swapped, each slot named by the clip it replaces.</summary>
public sealed class AnimatorOverrideController(AnimatorController source) : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip?> _overrides = [];
    private int _version;

    public override AnimatorController Source { get; } = source ?? throw new ArgumentNullException(nameof(source));

    public override int ClipVersion => _version;

    /// <summary>The clip in the slot of the source's clip of this name; setting null plays the original again.</summary>
    public AnimationClip? this[string slot]
    {
        get => _overrides.TryGetValue(slot, out var clip) ? clip : null;
        set
        {
            if (!HasSlot(slot))
            {
                throw new KeyNotFoundException($"{Source.Name} plays no clip named {slot}");
            }
            _overrides[slot] = value;
            _version++;
        }
    }

    public override AnimationClip? Resolve(AnimationClip? original) =>
        original is not null && _overrides.TryGetValue(original.Name, out var swapped) && swapped is not null ? swapped : original;

    private bool HasSlot(string slot)
    {
        foreach (var clip in Source.Clips())
        {
            if (clip.Name == slot)
            {
                return true;
            }
        }
        return false;
    }
}
