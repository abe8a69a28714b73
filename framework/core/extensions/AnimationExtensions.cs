using Stage;

/// <summary>Operations on animators and curves.</summary>
public static class AnimationExtensions
{
    /// <summary>Puts every parameter (or every one of a type) back to its default, in parameter order.</summary>
    public static void Reset(this Animator animator, AnimatorParameterType? type = null)
    {
        var parameters = animator.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            if (type is { } only && p.Type != only)
            {
                continue;
            }
            switch (p.Type)
            {
                case AnimatorParameterType.Float:
                    animator.SetFloat(p.NameHash, p.DefaultFloat);
                    break;
                case AnimatorParameterType.Int:
                    animator.SetInteger(p.NameHash, p.DefaultInt);
                    break;
                case AnimatorParameterType.Bool:
                    animator.SetBool(p.NameHash, p.DefaultBool);
                    break;
                case AnimatorParameterType.Trigger when p.DefaultBool:
                    animator.SetTrigger(p.NameHash);
                    break;
                case AnimatorParameterType.Trigger:
                    animator.ResetTrigger(p.NameHash);
                    break;
            }
        }
    }

    /// <summary>The time of the last key; a curve without keys has no duration and throws.</summary>
    public static float GetDuration(this Curve curve) => curve[curve.Length - 1].Time;

    /// <summary>The curve played backwards: times mirrored about the duration, slopes negated, weights swapped.</summary>
    public static Curve Reverse(this Curve curve)
    {
        var duration = curve.GetDuration();
        var keys = new Keyframe[curve.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var k = curve[i];
            keys[i] = new Keyframe(duration - k.Time, k.Value, -k.OutTangent, -k.InTangent)
            {
                InWeight = k.OutWeight,
                OutWeight = k.InWeight,
                Weights = Swap(k.Weights),
            };
        }
        return new Curve(keys);
    }

    /// <summary>The animator's first state behaviour of exactly type T (not a subclass); throws when there is none.</summary>
    public static T GetBehaviour<T>(this Animator animator) where T : StateBehaviour =>
        (T)animator.Behaviours.First(static b => b.GetType() == typeof(T));

    private static KeyWeights Swap(KeyWeights weights) =>
        (weights.HasFlag(KeyWeights.In) ? KeyWeights.Out : KeyWeights.None) | (weights.HasFlag(KeyWeights.Out) ? KeyWeights.In : KeyWeights.None);
}
