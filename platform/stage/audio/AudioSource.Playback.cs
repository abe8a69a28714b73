namespace Stage;

public sealed partial class AudioSource
{
    // A sound whose clock lands this close to its end has ended; it keeps sums of frame times from falling short.
    private const double EndTolerance = 1e-6;

    private SourceState _state;
    private double _position;
    private int _voice;
    private int _startedFrame;
    private bool _paused;

    internal bool InActiveList;
    internal bool HeldSent;
    internal float SentLeft;
    internal float SentRight;
    internal float SentPitch;
    internal float SentClockRate;
    internal bool SentLoop;

    private AudioSystem System => Owner.World.System<AudioSystem>();

    internal bool Held => _paused;

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }
        Log.Warning("An audio source that is disabled, or on an inactive object, cannot play", this);
        return false;
    }

    private void Start()
    {
        if (Clip is not { FrameCount: > 0 } clip || !CanPlay())
        {
            return;
        }
        StopMain();
        _paused = false;
        _state = SourceState.Playing;
        _position = 0.0;
        _startedFrame = Owner.World.Time.FrameCount;
        var system = System;
        system.MeasureGains(this, out var left, out var right);
        _voice = system.StartVoice(clip, 0.0, Loop, left, right, this);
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
    }

    /// <summary>Moves the source's clock on; false once nothing of it plays any more.</summary>
    internal bool Advance(double delta, int frame)
    {
        if (_paused)
        {
            return true;
        }
        if (_state == SourceState.Playing && _startedFrame != frame)
        {
            _position += delta * Pitch;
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
        return _state != SourceState.Stopped;
    }

    /// <summary>The voice the source sounds with, for the system to update.</summary>
    internal int MainVoice => _voice;

    /// <summary>Starts a fresh voice at the current position, for an output opened while the source plays.</summary>
    internal void Resync(AudioSystem system)
    {
        system.MeasureGains(this, out var left, out var right);
        if (_state != SourceState.Stopped && Clip is { } clip)
        {
            _voice = system.StartVoice(clip, _position, Loop, left, right, this);
        }
    }

    private enum SourceState : byte
    {
        Stopped,
        Playing,
    }
}
