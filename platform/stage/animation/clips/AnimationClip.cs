namespace Stage;

/// <summary>Curves over time for an object and its children, with a length, looping and timed events.</summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];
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

    /// <summary>In rising time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a curve, replacing one that drives the same property of the same child.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, Curve curve, string propertyName = "")
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curves.RemoveAll(c => c.Path == path && c.Property == property && c.PropertyName == propertyName);
        _curves.Add(new ClipCurve(path, property, curve, propertyName));
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > animationEvent.Time)
        {
            i--;
        }
        _events.Insert(i, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));
}
