namespace Stage;

/// <summary>
/// A change of something over time, stepped once a frame by the <see cref="TweenSystem"/>. A tween starts on the
/// update after it is made, so settings chained onto it apply; once its delay has passed it runs its play
/// callback, then captures its start values. Settings and callbacks chain through <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween : IAwaitable
{
    internal float DelayValue;
    internal float DurationValue;
    internal int LoopsValue = 1;
    internal LoopType LoopTypeValue;
    internal Ease EaseValue = Ease.OutQuad;
    internal Curve? EaseCurve;
    internal float EaseOvershoot = float.NaN;
    internal float EasePeriod = float.NaN;
    internal bool UnscaledValue;
    internal bool RelativeValue;
    internal object? IdValue;
    internal object? TargetValue;

    internal Action? PlayCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    private bool _killed;
    private bool _playing = true;
    private bool _playPending = true;
    private bool _begun;
    private bool _complete;
    private float _delayElapsed;
    private float _position;
    private int _completedLoops;

    private protected Tween()
    {
        Runner = World.Current.System<TweenSystem>();
        Runner.Register(this);
    }

    private protected TweenSystem Runner { get; }

    /// <summary>The sequence that drives this tween, if it is part of one.</summary>
    public Sequence? Parent { get; internal set; }

    public object? Target => TargetValue;

    /// <summary>The scene object whose destruction kills this tween.</summary>
    public SceneObject? TargetObject { get; private set; }

    /// <summary>False once killed, by a call, by completing with auto-kill, or by its target's destruction.</summary>
    public bool IsActive => !_killed;

    public bool IsPlaying => !_killed && _playing && !_complete;

    public bool IsComplete => _complete;

    /// <summary>Whether it has passed its delay and captured its start values.</summary>
    public bool HasStarted => _begun;

    public bool IsUnscaled => UnscaledValue;

    bool IAwaitable.IsDone => _killed || _complete;

    /// <summary>Seconds of one loop, or of all loops (infinity when endless); delays not counted.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? DurationValue : LoopsValue < 0 ? float.PositiveInfinity : DurationValue * LoopsValue;

    internal bool Killed => _killed;

    internal float FullDuration => DelayValue + (DurationValue * EffectiveLoops);

    /// <summary>Loops as played: endless loops count as one inside a sequence.</summary>
    internal int EffectiveLoops => LoopsValue < 0 ? (Parent is null ? int.MaxValue : 1) : Math.Max(1, LoopsValue);

    internal object? LogContext => TargetValue is Component or SceneObject ? TargetValue : TargetObject;

    internal void SetTargetInternal(object? target)
    {
        TargetValue = target;
        var obj = target switch
        {
            Component c => c.Owner,
            SceneObject o => o,
            _ => null,
        };
        if (obj != TargetObject)
        {
            if (Parent is null)
            {
                Runner.Retarget(this, TargetObject, obj);
            }
            TargetObject = obj;
        }
    }

    // Control.

    public void Play()
    {
        if (_killed || _playing)
        {
            return;
        }
        _playing = true;
        _playPending = true;
    }

    public void Pause()
    {
        if (_killed || !_playing)
        {
            return;
        }
        _playing = false;
    }

    /// <summary>Jumps to the end, running the callbacks on the way; an endless tween cannot complete.</summary>
    public void Complete()
    {
        if (_killed || _complete || (LoopsValue < 0 && Parent is null))
        {
            return;
        }
        var wasPlaying = _playing;
        _playing = true;
        Advance(float.PositiveInfinity);
        _playing = wasPlaying;
    }

    /// <summary>Stops the tween for good, completing it first when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed)
        {
            return;
        }
        if (complete)
        {
            Complete();
            if (_killed)
            {
                return;
            }
        }
        _killed = true;
        Runner.MarkDirty();
        OnKilled();
        Fire(KillCallback);
    }

    // Stepping.

    /// <summary>Moves forward by some seconds: the delay first, then the loops.</summary>
    internal void Advance(float seconds)
    {
        if (_killed || (!_playing && Parent is null))
        {
            return;
        }
        if (_delayElapsed < DelayValue)
        {
            _delayElapsed += seconds;
            if (_delayElapsed < DelayValue)
            {
                return;
            }
            seconds = _delayElapsed - DelayValue;
            _delayElapsed = DelayValue;
        }
        if (!Begin() || _complete)
        {
            return;
        }
        var loops = EffectiveLoops;
        if (DurationValue <= 0f)
        {
            if (loops == int.MaxValue)
            {
                // An endless loop of no length would never yield: one loop per update.
                ApplyAt(0f, _completedLoops);
                _completedLoops = _completedLoops == int.MaxValue - 1 ? 0 : _completedLoops + 1;
                Fire(UpdateCallback);
                Fire(StepCompleteCallback);
                if (!_killed)
                {
                    OnLoopStart(_completedLoops);
                }
                return;
            }
            while (_completedLoops + 1 < loops && !_killed)
            {
                ApplyAt(0f, _completedLoops);
                _completedLoops++;
                Fire(StepCompleteCallback);
                OnLoopStart(_completedLoops);
            }
            Finish();
            return;
        }
        _position += seconds;
        while (_position >= DurationValue)
        {
            if (_completedLoops + 1 >= loops)
            {
                Finish();
                return;
            }
            _position -= DurationValue;
            ApplyAt(DurationValue, _completedLoops);
            _completedLoops = _completedLoops == int.MaxValue - 2 ? 0 : _completedLoops + 1;
            Fire(StepCompleteCallback);
            if (_killed)
            {
                return;
            }
            OnLoopStart(_completedLoops);
        }
        ApplyAt(_position, _completedLoops);
        Fire(UpdateCallback);
    }

    /// <summary>Puts a tween inside a sequence at a time of its own (delay included), forwards or backwards.</summary>
    internal void DriveTo(float time)
    {
        if (_killed)
        {
            return;
        }
        var full = FullDuration;
        var current = _begun ? _delayElapsed + (Math.Min(_completedLoops, EffectiveLoops - 1) * DurationValue) + _position : _delayElapsed;
        if (_complete && time >= full)
        {
            return;
        }
        if (time > current || (!_begun && time >= DelayValue))
        {
            var wasPlaying = _playing;
            _playing = true;
            Advance(Math.Max(0f, time - current));
            _playing = wasPlaying;
            return;
        }
        if (!_begun || time == current)
        {
            if (!_begun)
            {
                _delayElapsed = Math.Clamp(time, 0f, DelayValue);
            }
            return;
        }
        // Backwards: straight to the loop and place asked for.
        var played = Math.Max(0f, time - DelayValue);
        _delayElapsed = Math.Clamp(time, 0f, DelayValue);
        var loop = DurationValue > 0f ? Math.Min((int)(played / DurationValue), EffectiveLoops - 1) : 0;
        _complete = false;
        _completedLoops = loop;
        _position = Math.Min(played - (loop * DurationValue), DurationValue);
        ApplyAt(_position, loop);
        Fire(UpdateCallback);
    }

    /// <summary>Back to the start values without callbacks, as a sequence does between its loops.</summary>
    internal void RewindSilently()
    {
        if (!_begun)
        {
            return;
        }
        _complete = false;
        _completedLoops = 0;
        _position = 0f;
        _delayElapsed = 0f;
        OnRewound();
    }

    private bool Begin()
    {
        if (_playPending)
        {
            _playPending = false;
            Fire(PlayCallback);
            if (_killed)
            {
                return false;
            }
        }
        if (!_begun)
        {
            _begun = true;
            Startup();
        }
        return !_killed;
    }

    private void Finish()
    {
        _position = DurationValue;
        ApplyAt(DurationValue, _completedLoops);
        _completedLoops = EffectiveLoops;
        _complete = true;
        Fire(UpdateCallback);
        Fire(StepCompleteCallback);
        Fire(CompleteCallback);
        if (Parent is null && !_killed)
        {
            Kill();
        }
    }

    /// <summary>The progress 0..1 of a place in a loop, after yoyo and ease.</summary>
    private protected float Progress(float position, int loop)
    {
        var t = DurationValue > 0f ? position / DurationValue : 1f;
        if (LoopTypeValue == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }
        return EaseCurve is not null ? Easing.Evaluate(EaseCurve, t) : Easing.Evaluate(EaseValue, t, EaseOvershoot, EasePeriod);
    }

    private protected void Fire(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, LogContext);
        }
    }

    /// <summary>Captures the start values; runs once, after the delay and the play callback.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween at a place in one of its loops.</summary>
    private protected abstract void ApplyAt(float position, int loop);

    private protected virtual void OnLoopStart(int loop) { }

    /// <summary>Shows the start of the first loop again; a sequence rewinds its parts instead.</summary>
    private protected virtual void OnRewound() => ApplyAt(0f, 0);

    private protected virtual void OnKilled() { }
}
