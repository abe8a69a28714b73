namespace Stage;

/// <summary>Curves over time for an object and its children, with a length and looping.</summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipCurve> _curves = [];
    private float? _length;

    public AnimationClip(string name = "Clip")
    {
        Name = name;
    }

    public bool Loop { get; set; }

    /// <summary>The clip's duration in seconds: set, or else the time of the last key of any curve.</summary>
    public float Length
    {
        get
        {
            if (_length is { } set)
            {
                return set;
            }
            var last = 0f;
            foreach (var c in _curves)
            {
                if (c.Curve.Length > 0)
                {
                    last = MathF.Max(last, c.Curve[c.Curve.Length - 1].Time);
                }
            }
            return last;
        }
        set => _length = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A clip's length is not negative");
    }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>Adds a curve, replacing one that drives the same property of the same child.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, Curve curve, string propertyName = "")
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curves.RemoveAll(c => c.Path == path && c.Property == property && c.PropertyName == propertyName);
        _curves.Add(new ClipCurve(path, property, curve, propertyName));
        return this;
    }
}
