/*
 * Drives playback from the game's thread: each frame `Animate` advances the sources in `_active`,
 * drops those that have ended and hands the rest to `Refresh`, which posts only what changed to
 * the `VoiceMixer`. A source starts by calling `MeasureGains`, `StartVoice` and then `Activate`,
 * and keeps the returned handle for later commands. The `Sent` fields on a source remember what
 * its voice was last told. Without an output the clocks run the same and nothing is posted.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// Keeps the clocks of the playing sources, once a frame, and tells the mixer what to sound. Without an output
/// the sources still start, end and report their state on time; they are simply not heard.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    // A 3D sound straight to one side still reaches the far ear a little, as it would in a room.
    private const float SpatialPanWidth = 0.8f;
    /// <summary>
    /// Smallest gain change worth a command, about −80 dB of full scale.
    /// </summary>
    private const float GainEpsilon = 1e-4f;

    private readonly List<AudioSource> _active = [];
    private readonly List<AudioListener> _listeners = [];
    private VoiceMixer? _output;
    private int _nextVoice;

    public override int Order => 500;

    /// <summary>Sources playing or paused part-way.</summary>
    public int ActiveSourceCount => _active.Count;

    /// <summary>The listener heard: the first enabled one.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>Starts feeding a mixer at a sample rate; sources already playing join it where they are.</summary>
    public VoiceMixer OpenOutput(int sampleRate = 48000)
    {
        if (_output is not null)
        {
            return _output;
        }
        // A new mixer knows none of the handles in use, so `Resync` starts a fresh voice for each
        // source at its current position.
        _output = new VoiceMixer(sampleRate);
        foreach (var source in _active)
        {
            source.HeldSent = false;
            source.Resync(this);
        }
        return _output;
    }

    /// <summary>Stops feeding the mixer; sources go on keeping time, unheard.</summary>
    public void CloseOutput() => _output = null;

    /// <summary>
    /// Appending keeps the earliest enabled listener at index 0, the one heard; re-enabling one
    /// puts it last.
    /// </summary>
    internal void AddListener(AudioListener listener) => _listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal void Activate(AudioSource source)
    {
        // Restarting a source that is still listed comes through here again; a second entry would
        // advance its clock twice a frame.
        if (!source.InActiveList)
        {
            source.InActiveList = true;
            _active.Add(source);
        }
    }

    internal int StartVoice(AudioClip clip, double seconds, bool loop, float left, float right, AudioSource source)
    {
        var handle = ++_nextVoice;
        // Zero means no voice to a source and a free slot to the mixer, so the counter skips it on
        // wrapping round.
        if (handle == 0)
        {
            handle = ++_nextVoice;
        }
        var held = source.Held;
        var clock = ClockRate(source);
        source.SentLeft = left;
        source.SentRight = right;
        source.SentPitch = source.Pitch;
        source.SentClockRate = clock;
        source.SentLoop = source.Loop;
        source.HeldSent = held;
        _output?.Post(new VoiceCommand
        {
            Op = VoiceOp.Start,
            Voice = handle,
            Clip = clip,
            Seconds = seconds,
            Loop = loop,
            GainLeft = left,
            GainRight = right,
            Pitch = source.Pitch,
            ClockRate = clock,
            Priority = source.Priority,
            Paused = held,
        });
        return handle;
    }

    internal void StopVoice(int voice)
    {
        if (voice != 0)
        {
            _output?.Post(new VoiceCommand { Op = VoiceOp.Stop, Voice = voice });
        }
    }

    protected internal override void Animate()
    {
        var time = World.Time;
        var frame = time.FrameCount;
        // Running backwards lets the last entry fill a removed one's place: it has already been
        // visited this frame, so no source is skipped or advanced twice.
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var source = _active[i];
            var alive = !source.Owner.Destroyed && source.Advance(source.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime, frame);
            if (alive)
            {
                Refresh(source);
                continue;
            }
            source.InActiveList = false;
            _active[i] = _active[^1];
            _active.RemoveAt(_active.Count - 1);
        }
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is AudioListener listener)
        {
            _listeners.Remove(listener);
        }
    }

    /// <summary>The left and right gains a source sounds with now: volume, groups, distance and pan.</summary>
    internal void MeasureGains(AudioSource source, out float left, out float right)
    {
        var gain = source.Mute ? 0f : source.Volume * (source.Output?.ChainGain() ?? 1f);
        var pan = source.StereoPan;
        var blend = source.SpatialBlend;
        if (blend > 0f && gain > 0f)
        {
            var listener = Listener?.Transform;
            var offset = source.Transform.Position - (listener?.Position ?? Vector3.Zero);
            var distance = offset.Length();
            var fall = Rolloff.Gain(source.Rolloff, distance, source.MinDistance, source.MaxDistance, source.CustomRolloff);
            // With a fall of 0.25 and a blend of 0.5 the factor is 1 − 0.75 × 0.5 = 0.625.
            gain *= 1f + ((fall - 1f) * blend);
            // A source on top of the listener has no usable direction, so it keeps its `StereoPan`
            // and the division below never meets zero.
            if (distance > 1e-4f)
            {
                var local = listener is null ? offset : Vector3.Transform(offset, Quaternion.Inverse(listener.Rotation));
                var side = local.X / distance * SpatialPanWidth;
                pan += (side - pan) * blend;
            }
        }
        // Only the side away from the pan is lowered: at pan 0.8 the left gets cos(72°), about
        // 0.31 of the gain, and the right all of it; at 0 both get it whole.
        left = pan <= 0f ? gain : gain * MathF.Cos(pan * MathF.PI * 0.5f);
        right = pan >= 0f ? gain : gain * MathF.Cos(-pan * MathF.PI * 0.5f);
    }

    /// <summary>
    /// A time scale of 0 gives a rate of 0, at which the mixer holds the voice as if paused.
    /// </summary>
    private float ClockRate(AudioSource source) => source.IgnoreTimeScale ? 1f : World.Time.TimeScale;

    private void Refresh(AudioSource source)
    {
        var output = _output;
        if (output is null)
        {
            return;
        }
        var held = source.Held;
        if (held != source.HeldSent)
        {
            source.HeldSent = held;
            Send(output, held ? VoiceOp.Pause : VoiceOp.Resume, source.MainVoice);
        }
        MeasureGains(source, out var left, out var right);
        var clock = ClockRate(source);
        // Gains are compared with the last sent values, not the last measured, so a slow drift
        // still adds up to a command. Pitch and clock rate must match exactly, or the voice would
        // slip away from the source's clock.
        if (MathF.Abs(left - source.SentLeft) <= GainEpsilon && MathF.Abs(right - source.SentRight) <= GainEpsilon
            && source.Pitch == source.SentPitch && clock == source.SentClockRate && source.Loop == source.SentLoop)
        {
            return;
        }
        source.SentLeft = left;
        source.SentRight = right;
        source.SentPitch = source.Pitch;
        source.SentClockRate = clock;
        source.SentLoop = source.Loop;
        var command = new VoiceCommand { Op = VoiceOp.Update, GainLeft = left, GainRight = right, Pitch = source.Pitch, ClockRate = clock };
        if (source.MainVoice != 0)
        {
            command.Voice = source.MainVoice;
            command.Loop = source.Loop;
            output.Post(command);
        }
    }

    private static void Send(VoiceMixer output, VoiceOp op, int voice)
    {
        if (voice != 0)
        {
            output.Post(new VoiceCommand { Op = op, Voice = voice });
        }
    }
}
