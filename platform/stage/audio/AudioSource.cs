namespace Stage;

/// <summary>
/// Plays a clip from its object with <see cref="Play"/>, as a flat 2D sound or placed in 3D around the listener. Its timing follows the world's clock, so it starts and
/// ends on time with or without speakers.
/// </summary>
public sealed partial class AudioSource : Component
{
    public const int DefaultPriority = 128;

    /// <summary>The clip that <see cref="Play"/> plays; changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }
            if (_state != SourceState.Stopped)
            {
                StopMain();
            }
            field = value;
        }
    }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Playback speed, from 0 to 3: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get;
        set => field = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    } = 1f;

    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the component is enabled on an active object.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The mixer group the source plays through; null goes straight to the speakers.</summary>
    public MixerGroup? Output { get; set; }

    /// <summary>0 is a flat 2D sound, 1 a sound placed in 3D; between blends the two.</summary>
    public float SpatialBlend
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Left (−1) to right (+1) for the 2D part of the sound.</summary>
    public float StereoPan
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Within this distance a 3D sound is at full volume.</summary>
    public float MinDistance
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    } = 1f;

    /// <summary>Beyond this distance a 3D sound fades no further (logarithmic) or is silent (linear).</summary>
    public float MaxDistance
    {
        get;
        set => field = float.IsNaN(value) ? 500f : Math.Max(0f, value);
    } = 500f;

    public RolloffMode Rolloff { get; set; } = RolloffMode.Logarithmic;

    /// <summary>For a custom roll-off: gain over the distance divided by <see cref="MaxDistance"/>.</summary>
    public Curve? CustomRolloff { get; set; }

    /// <summary>0 matters most, 256 least: when voices run short, the least important give way.</summary>
    public int Priority
    {
        get;
        set => field = Math.Clamp(value, 0, 256);
    } = DefaultPriority;

    /// <summary>Runs on unscaled time, so a slowed or stopped game clock neither slows nor holds it.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Sounding, and not paused.</summary>
    public bool IsPlaying => !_paused && _state != SourceState.Stopped;

    public bool IsPaused => _paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time => _state == SourceState.Playing ? (float)_position : 0f;

    /// <summary>Plays the clip from its start, restarting it when it already plays.</summary>
    public void Play() => Start();

    /// <summary>Stops the clip and goes back to its start.</summary>
    public void Stop()
    {
        StopMain();
        _paused = false;
    }

    /// <summary>Holds playback where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (_state != SourceState.Stopped)
        {
            _paused = true;
        }
    }

    public void UnPause() => _paused = false;

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop();
}
