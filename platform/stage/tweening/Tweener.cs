namespace Stage;

/// <summary>A tween of one value, read and written through a getter and a setter.</summary>
public class Tweener<T> : Tween where T : struct
{
    private readonly TweenMath<T> _math;
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _start;
    private T _end;
    private T _lastApplied;
    private bool _startGiven;
    private bool _endResolved;
    private bool _snapping;
    private bool _blendable;

    internal Tweener(TweenMath<T> math, Func<T> getter, Action<T> setter, T end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _math = math;
        _getter = getter;
        _setter = setter;
        _end = end;
        DurationValue = Math.Max(0f, duration);
    }

    /// <summary>The value it starts from: captured after the delay, unless given.</summary>
    public T StartValue => _start;

    /// <summary>Starts from the given value instead of the target's own, taking it at once unless told not to.</summary>
    public Tweener<T> From(T start, bool setNow = true)
    {
        _start = start;
        _startGiven = true;
        if (setNow)
        {
            _setter(start);
        }
        return this;
    }

    public Tweener<T> ChangeStartValue(T start)
    {
        _start = start;
        _lastApplied = start;
        _startGiven = true;
        return this;
    }

    /// <summary>A new end value, taken as it is even by a relative tween.</summary>
    public Tweener<T> ChangeEndValue(T end)
    {
        _end = end;
        _endResolved = true;
        return this;
    }

    /// <summary>Rounds the values written to whole numbers.</summary>
    public Tweener<T> SetSnapping(bool snapping = true)
    {
        _snapping = snapping;
        return this;
    }

    /// <summary>
    /// Adds its change to whatever the value is at each update instead of writing its own, so that several
    /// blendable tweens of one value add up.
    /// </summary>
    public Tweener<T> SetBlendable(bool blendable = true)
    {
        _blendable = blendable;
        return this;
    }

    private protected T Start => _start;

    private protected T End => _end;

    private protected override void Startup()
    {
        if (!_startGiven)
        {
            _start = _getter();
        }
        if (RelativeValue && !_endResolved)
        {
            _end = _math.Add(_start, _end);
        }
        _endResolved = true;
        _lastApplied = _start;
        Prepare();
    }

    private protected override void ApplyAt(float position, int loop)
    {
        if (TargetObject is { Destroyed: true })
        {
            return;
        }
        var progress = Progress(position, loop);
        var value = Evaluate(progress);
        if (LoopTypeValue == LoopType.Incremental && loop > 0)
        {
            value = _math.Add(value, _math.Scale(_math.Subtract(_end, _start), loop));
        }
        if (_snapping)
        {
            value = _math.Snap(value);
        }
        if (_blendable)
        {
            _setter(_math.Add(_getter(), _math.Subtract(value, _lastApplied)));
            _lastApplied = value;
        }
        else
        {
            _setter(value);
        }
        AfterApply(progress);
    }

    /// <summary>The value at an eased progress, 0 at the start and 1 at the end.</summary>
    private protected virtual T Evaluate(float progress) => _math.Lerp(_start, _end, progress);

    /// <summary>Work that needs the start values, such as building a path through them.</summary>
    private protected virtual void Prepare() { }

    private protected virtual void AfterApply(float progress) { }
}
