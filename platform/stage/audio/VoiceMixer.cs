/*
 * Turns queued voice commands into sound. `Post` only writes to the ring; `Render` drains it
 * through `Apply`, adds each used slot of `_voices` into the buffer with `MixVoiceInto`, and lets
 * `Finish` apply the master fade and the limiter. The slots and `_master` belong to the rendering
 * thread and carry fades and positions from one buffer to the next. The ring takes one writer and
 * one reader, so `Post` and `Render` must each keep to one thread at a time.
 */
namespace Stage;

/// <summary>
/// Mixes the playing voices into interleaved stereo floats on demand, on whatever thread asks. The game's
/// thread sends it commands through a lock-free ring; rendering takes no lock and allocates nothing.
/// </summary>
public sealed class VoiceMixer
{
    public const int MaxVoices = 64;
    public const int Channels = 2;

    /// <summary>
    /// Sudden jumps in level are heard as clicks, so starts, stops, gain changes and suspension are
    /// spread over these times.
    /// </summary>
    private const float StartFadeSeconds = 0.002f;
    private const float StopFadeSeconds = 0.005f;
    private const float GainGlideSeconds = 0.005f;
    private const float SuspendFadeSeconds = 0.01f;

    private readonly CommandRing _commands = new();
    private readonly MixVoice[] _voices = new MixVoice[MaxVoices];
    private readonly float _startFadeStep;
    private readonly float _stopFadeStep;
    private readonly float _glide;
    private readonly float _suspendStep;
    private float _master;
    /// <summary>
    /// Written by one thread and read by another, hence volatile.
    /// </summary>
    private volatile bool _suspended;

    public VoiceMixer(int sampleRate = 48000)
    {
        if (sampleRate is < 8000 or > 384000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The mixer runs between 8000 and 384000 frames a second");
        }
        SampleRate = sampleRate;
        // Steps are per output frame: at 48000 Hz a start takes 96 frames, a stop 240 and a
        // suspension 480.
        _startFadeStep = 1f / (StartFadeSeconds * sampleRate);
        _stopFadeStep = 1f / (StopFadeSeconds * sampleRate);
        // An exponential approach: each frame closes this share of the gap to the target, about
        // 0.4% at 48000 Hz, leaving some 37% of it after 5 ms.
        _glide = 1f - MathF.Exp(-1f / (GainGlideSeconds * sampleRate));
        _suspendStep = 1f / (SuspendFadeSeconds * sampleRate);
        _master = 1f;
    }

    public int SampleRate { get; }

    /// <summary>While set the output fades to silence and the voices hold still, as while the game is in the background.</summary>
    public bool Suspended
    {
        get => _suspended;
        set => _suspended = value;
    }

    /// <summary>Voices sounding or fading as of the last render; read on the rendering thread, or after it.</summary>
    public int ActiveVoices { get; private set; }

    /// <summary>Commands that found the ring full, and were lost.</summary>
    public int DroppedCommands => _commands.Dropped;

    internal bool Post(in VoiceCommand command) => _commands.TryPush(command);

    /// <summary>Fills a buffer of interleaved left and right samples with the next stretch of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        // Commands are taken even while suspended, so the ring does not fill up and voices started
        // or stopped meanwhile are in the right state afterwards.
        while (_commands.TryPop(out var command))
        {
            Apply(command);
        }
        // Voices add to the buffer, so it must start at zero; an odd last sample stays silent.
        stereo.Clear();
        var frames = stereo.Length / Channels;
        // Read once, so a change midway cannot make voices and master disagree within a buffer.
        var suspended = _suspended;
        if (suspended && _master <= 0f)
        {
            return;
        }
        var active = 0;
        for (var v = 0; v < _voices.Length; v++)
        {
            ref var voice = ref _voices[v];
            if (!voice.InUse)
            {
                continue;
            }
            if (suspended)
            {
                // Only the fade to silence is heard; the voices pick up where they were.
                MixVoiceInto(ref voice, stereo, frames, advance: false);
            }
            else
            {
                MixVoiceInto(ref voice, stereo, frames, advance: true);
            }
            // Mixing may have freed the slot, when the clip ended or its release finished.
            if (voice.InUse)
            {
                active++;
            }
        }
        ActiveVoices = active;
        Finish(stereo, frames, suspended);
    }

    private void Finish(Span<float> stereo, int frames, bool suspended)
    {
        var master = _master;
        var target = suspended ? 0f : 1f;
        for (var i = 0; i < frames; i++)
        {
            if (master != target)
            {
                // The clamp lands exactly on 0 or 1, which the comparison above and the early
                // return in `Render` rely on.
                master = suspended ? MathF.Max(0f, master - _suspendStep) : MathF.Min(1f, master + _suspendStep);
            }
            stereo[2 * i] = SoftLimiter.Apply(stereo[2 * i] * master);
            stereo[(2 * i) + 1] = SoftLimiter.Apply(stereo[(2 * i) + 1] * master);
        }
        _master = master;
    }

    private void MixVoiceInto(ref MixVoice voice, Span<float> stereo, int frames, bool advance)
    {
        var samples = voice.Samples!;
        var channels = voice.Channels;
        var length = voice.Frames;
        var step = voice.Step;
        // A pitch or clock rate of 0 would repeat one sample as a constant level, so it fades out
        // like a pause and keeps its position.
        var holding = voice.Paused || step <= 0.0;
        for (var i = 0; i < frames; i++)
        {
            var fadeTarget = holding || voice.Releasing ? 0f : 1f;
            // At zero fade a released voice frees its slot, while a held one keeps it and adds
            // nothing until it resumes.
            if (voice.Fade != fadeTarget)
            {
                voice.Fade = fadeTarget > voice.Fade
                    ? MathF.Min(fadeTarget, voice.Fade + _startFadeStep)
                    : MathF.Max(fadeTarget, voice.Fade - _stopFadeStep);
            }
            else if (fadeTarget == 0f)
            {
                if (voice.Releasing)
                {
                    voice = default;
                }
                return;
            }
            voice.GainLeft += (voice.TargetLeft - voice.GainLeft) * _glide;
            voice.GainRight += (voice.TargetRight - voice.GainRight) * _glide;

            var index = (int)voice.Position;
            var frac = (float)(voice.Position - index);
            var next = index + 1;
            // Past the last frame a loop blends into its first frame, and a one-shot slopes to
            // silence. Position 10.25 gives three quarters of frame 10 and one quarter of frame
            // 11.
            var nextInside = next < length;
            if (!nextInside && voice.Loop)
            {
                next -= length;
                nextInside = true;
            }
            var a = index * channels;
            var b = next * channels;
            var left = samples[a];
            var leftNext = nextInside ? samples[b] : 0f;
            var l = left + ((leftNext - left) * frac);
            float r;
            if (channels == 2)
            {
                var right = samples[a + 1];
                var rightNext = nextInside ? samples[b + 1] : 0f;
                r = right + ((rightNext - right) * frac);
            }
            else
            {
                r = l;
            }
            var fade = voice.Fade;
            stereo[2 * i] += l * voice.GainLeft * fade;
            stereo[(2 * i) + 1] += r * voice.GainRight * fade;

            if (!advance || holding)
            {
                continue;
            }
            voice.Position += step;
            if (voice.Position >= length)
            {
                if (!voice.Loop)
                {
                    voice = default;
                    return;
                }
                // The remainder keeps the loop's timing: 100.5 in a clip of 100 frames goes on at
                // 0.5. It also copes with a step longer than the clip.
                voice.Position %= length;
            }
        }
    }

    private void Apply(in VoiceCommand c)
    {
        if (c.Op == VoiceOp.Start)
        {
            Start(c);
            return;
        }
        var slot = Find(c.Voice);
        // The voice may have ended by itself or never had a slot, so its late commands are
        // dropped.
        if (slot < 0)
        {
            return;
        }
        ref var voice = ref _voices[slot];
        switch (c.Op)
        {
            case VoiceOp.Update:
                // Only the targets change here; the sounding gains glide to them during mixing.
                voice.TargetLeft = c.GainLeft;
                voice.TargetRight = c.GainRight;
                voice.Pitch = c.Pitch;
                voice.ClockRate = c.ClockRate;
                voice.Loop = c.Loop;
                break;
            case VoiceOp.Pause:
                voice.Paused = true;
                break;
            case VoiceOp.Resume:
                voice.Paused = false;
                break;
            case VoiceOp.Stop:
                voice.Releasing = true;
                // A voice already silent has nothing to fade, so its slot is free at once for a
                // start later in the queue.
                if (voice.Fade <= 0f)
                {
                    voice = default;
                }
                break;
        }
    }

    private void Start(in VoiceCommand c)
    {
        var clip = c.Clip;
        if (clip is null || clip.FrameCount == 0)
        {
            return;
        }
        var slot = FreeSlot(c.Priority);
        if (slot < 0)
        {
            return;
        }
        var ratio = clip.SampleRate / (double)SampleRate;
        // Gains begin at their targets, leaving the attack to `Fade` alone. The start is clamped
        // to the last frame, so the first read stays inside the clip.
        _voices[slot] = new MixVoice
        {
            Handle = c.Voice,
            Samples = clip.Samples,
            Channels = clip.Channels,
            Frames = clip.FrameCount,
            Position = Math.Clamp(c.Seconds * clip.SampleRate, 0.0, clip.FrameCount - 1),
            RateRatio = ratio,
            Pitch = c.Pitch,
            ClockRate = c.ClockRate,
            Loop = c.Loop,
            Paused = c.Paused,
            Priority = c.Priority,
            GainLeft = c.GainLeft,
            GainRight = c.GainRight,
            TargetLeft = c.GainLeft,
            TargetRight = c.GainRight,
            Fade = 0f,
        };
    }

    private int Find(int handle)
    {
        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Handle == handle)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Returns a free slot if there is one, else one to overwrite, or −1 to refuse the newcomer.
    /// With all taken and a worst priority of 200, a newcomer at 128 or 200 replaces that voice,
    /// while one at 250 is refused unless that voice is already releasing.
    /// </summary>
    private int FreeSlot(int priority)
    {
        var worst = -1;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (!voice.InUse)
            {
                return i;
            }
            if (worst < 0 || voice.Priority > _voices[worst].Priority || (voice.Releasing && !_voices[worst].Releasing))
            {
                worst = i;
            }
        }
        // Every voice is taken: the least important gives way, if it matters no more than the newcomer.
        return _voices[worst].Priority >= priority || _voices[worst].Releasing ? worst : -1;
    }
}
