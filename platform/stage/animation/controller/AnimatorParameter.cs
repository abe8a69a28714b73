namespace Stage;

/// <summary>A named value of a controller, with its default; animators hold their own values.</summary>
public sealed class AnimatorParameter(string name, AnimatorParameterType type)
{
    public string Name { get; } = name;

    public int NameHash { get; } = Animator.StringToHash(name);

    public AnimatorParameterType Type { get; } = type;

    public float DefaultFloat { get; set; }

    public int DefaultInt { get; set; }

    /// <summary>The default of a bool, or whether a trigger starts set.</summary>
    public bool DefaultBool { get; set; }
}
