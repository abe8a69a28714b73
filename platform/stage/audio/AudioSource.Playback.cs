namespace Stage;

public sealed partial class AudioSource
{
    // A sound whose clock lands this close to its end has ended; it keeps sums of frame times from falling short.
    private const double EndTolerance = 1e-6;

    private readonly List<OneShot> _shots = [];
    private SourceState _state;
    private double _position;
    private double _delay;
    private int _voice;
    private int _startedFrame;
    private bool _paused;
    private bool _destroyWhenDone;

    internal bool InActiveList;
    internal bool HeldSent;
    internal float SentLeft;
    internal float SentRight;
    internal float SentPitch;
    internal float SentClockRate;
    internal bool SentLoop;

    private AudioSystem System => Owner.World.System<AudioSystem>();

    internal bool IsIdle => _state == SourceState.Stopped && _shots.Count == 0;

    internal bool DestroyWhenDone => _destroyWhenDone;

    internal bool Held(bool listenerPaused) => _paused || (listenerPaused && !IgnoreListenerPause);

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }
        Log.Warning("An audio source that is disabled, or on an inactive object, cannot play", this);
        return false;
    }

    private void Start(double delay)
    {
        if (Clip is not { FrameCount: > 0 } clip || !CanPlay())
        {
            return;
        }
        StopMain();
        _paused = false;
        _state = delay > 0.0 ? SourceState.Scheduled : SourceState.Playing;
        _delay = delay;
        _position = 0.0;
        _startedFrame = Owner.World.Time.FrameCount;
        var system = System;
        system.MeasureGains(this, out var left, out var right);
        _voice = system.StartVoice(clip, 0.0, delay, Loop, left, right, this);
        system.Activate(this);
    }

    private void StopMain()
    {
        if (_voice != 0)
        {
            Owner.World.GetSystem<AudioSystem>()?.StopVoice(_voice);
            _voice = 0;
        }
        _state = SourceState.Stopped;
        _position = 0.0;
        _delay = 0.0;
    }

    private void Seek(double seconds)
    {
        if (Clip is not { } clip || double.IsNaN(seconds))
        {
            return;
        }
        var length = clip.LengthSeconds;
        seconds = Math.Clamp(seconds, 0.0, Math.Max(0.0, length - (1.0 / clip.SampleRate)));
        if (_state == SourceState.Playing)
        {
            _position = seconds;
            System.SeekVoice(_voice, seconds);
        }
    }

    /// <summary>Moves the source's clock on; false once nothing of it plays any more.</summary>
    internal bool Advance(double delta, int frame, bool listenerPaused)
    {
        if (Held(listenerPaused))
        {
            return true;
        }
        var pitch = Pitch;
        if (_state != SourceState.Stopped && _startedFrame != frame)
        {
            var d = delta;
            if (_state == SourceState.Scheduled)
            {
                if (_delay > d + EndTolerance)
                {
                    _delay -= d;
                    d = 0.0;
                }
                else
                {
                    d = Math.Max(0.0, d - _delay);
                    _delay = 0.0;
                    _state = SourceState.Playing;
                }
            }
            if (_state == SourceState.Playing)
            {
                _position += d * pitch;
                var length = Clip!.LengthSeconds;
                if (_position >= length - EndTolerance)
                {
                    if (Loop && length > 0.0)
                    {
                        _position %= length;
                        if (_position >= length - EndTolerance)
                        {
                            _position = 0.0;
                        }
                    }
                    else
                    {
                        // The mixer lets the voice run out by itself, so the tail is never cut.
                        _voice = 0;
                        _state = SourceState.Stopped;
                        _position = 0.0;
                    }
                }
            }
        }
        for (var i = _shots.Count - 1; i >= 0; i--)
        {
            var shot = _shots[i];
            if (shot.StartedFrame == frame)
            {
                continue;
            }
            shot.Remaining -= delta * pitch;
            if (shot.Remaining <= EndTolerance)
            {
                _shots.RemoveAt(i);
            }
            else
            {
                _shots[i] = shot;
            }
        }
        return !IsIdle;
    }

    /// <summary>The voices the source sounds with, for the system to update.</summary>
    internal int MainVoice => _voice;

    internal List<OneShot> Shots => _shots;

    /// <summary>Starts fresh voices at the current positions, for an output opened while the source plays.</summary>
    internal void Resync(AudioSystem system)
    {
        system.MeasureGains(this, out var left, out var right);
        if (_state != SourceState.Stopped && Clip is { } clip)
        {
            _voice = system.StartVoice(clip, _position, _delay, Loop, left, right, this);
        }
        for (var i = 0; i < _shots.Count; i++)
        {
            var shot = _shots[i];
            shot.Voice = system.StartVoice(shot.Clip, shot.Clip.LengthSeconds - shot.Remaining, 0.0, false, left * shot.Scale, right * shot.Scale, this);
            _shots[i] = shot;
        }
    }

    internal struct OneShot
    {
        public AudioClip Clip;
        public int Voice;
        public float Scale;
        public double Remaining;
        public int StartedFrame;
    }

    private enum SourceState : byte
    {
        Stopped,
        Scheduled,
        Playing,
    }
}
