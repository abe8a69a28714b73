namespace Stage;

/// <summary>
/// A mono sketch pad for making sounds in code: notes, chords and arpeggios are added into it, filtered, mixed
/// and normalised, and it becomes a clip that starts and ends at silence.
/// </summary>
public sealed class SynthBuffer
{
    /// <summary>The loudest peak a finished clip may have: 1 dB below full scale.</summary>
    public const float CeilingDb = -1f;

    // Each end of a finished clip is faded over this long, so that it starts and stops at exactly zero.
    private const float EdgeSeconds = 0.002f;

    private readonly float[] _samples;

    public SynthBuffer(float seconds, int sampleRate = 48000)
    {
        if (!(seconds > 0f) || seconds > 60f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A synthesised sound lasts more than 0 and at most 60 seconds");
        }
        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate lies between 8000 and 192000");
        }
        SampleRate = sampleRate;
        _samples = new float[Math.Max(2, (int)MathF.Ceiling(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public float Duration => _samples.Length / (float)SampleRate;

    public Span<float> Samples => _samples;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in _samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            return peak;
        }
    }

    /// <summary>A buffer just long enough for one note.</summary>
    public static SynthBuffer For(in SynthNote note, int sampleRate = 48000) => new SynthBuffer(note.TotalSeconds, sampleRate).Add(note);

    /// <summary>Adds a note starting at a time in seconds; whatever runs past the end is cut.</summary>
    public SynthBuffer Add(in SynthNote note, float at = 0f)
    {
        SceneBuild.Checkpoint();
        var start = (int)MathF.Round(MathF.Max(0f, at) * SampleRate);
        var total = note.TotalSeconds;
        var count = Math.Min(_samples.Length - start, (int)MathF.Ceiling(total * SampleRate));
        var held = MathF.Max(0f, note.Duration);
        var f0 = MathF.Max(0f, note.Frequency);
        var f1 = note.SweepTo > 0f && f0 > 0f ? note.SweepTo : f0;
        var volume = Math.Clamp(note.Volume, 0f, 1f);
        var pulse = Math.Clamp(note.PulseWidth, 0.05f, 0.95f);
        var noise = new NoiseState(note.Seed);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var frequency = f0 == f1 ? f0 : f0 * MathF.Pow(f1 / f0, t / total);
            var dt = frequency / SampleRate;
            var p = (float)phase;
            var value = note.Wave switch
            {
                Wave.Sine => MathF.Sin(2f * MathF.PI * p),
                Wave.Triangle => p < 0.25f ? 4f * p : p < 0.75f ? 2f - (4f * p) : (4f * p) - 4f,
                Wave.Square => (p < pulse ? 1f : -1f) + Blep(p, dt) - Blep(Wrap(p + 1f - pulse), dt),
                Wave.Saw => (2f * Wrap(p + 0.5f)) - 1f - Blep(Wrap(p + 0.5f), dt),
                _ => noise.Next(p, dt),
            };
            _samples[start + i] += value * volume * note.Envelope.Level(t, held);
            phase += dt;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
            }
        }
        return this;
    }

    /// <summary>Adds the note on several degrees of a scale at once.</summary>
    public SynthBuffer Chord(in SynthNote note, Scale scale, ReadOnlySpan<int> degrees, float at = 0f)
    {
        foreach (var degree in degrees)
        {
            Add(note with { Frequency = scale.Frequency(degree), SweepTo = 0f }, at);
        }
        return this;
    }

    /// <summary>Adds the note on degrees of a scale one after another, a step in seconds apart.</summary>
    public SynthBuffer Arpeggio(in SynthNote note, Scale scale, ReadOnlySpan<int> degrees, float step, float at = 0f)
    {
        for (var i = 0; i < degrees.Length; i++)
        {
            Add(note with { Frequency = scale.Frequency(degrees[i]), SweepTo = 0f }, at + (i * step));
        }
        return this;
    }

    /// <summary>Adds another buffer of the same rate into this one, scaled, from a time in seconds.</summary>
    public SynthBuffer Mix(SynthBuffer other, float gain = 1f, float at = 0f)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException($"A buffer at {other.SampleRate} Hz cannot be mixed into one at {SampleRate} Hz", nameof(other));
        }
        var start = (int)MathF.Round(MathF.Max(0f, at) * SampleRate);
        var count = Math.Min(other._samples.Length, _samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            _samples[start + i] += other._samples[i] * gain;
        }
        return this;
    }

    public SynthBuffer Gain(float gain)
    {
        for (var i = 0; i < _samples.Length; i++)
        {
            _samples[i] *= gain;
        }
        return this;
    }

    /// <summary>Softens everything above a frequency in hertz.</summary>
    public SynthBuffer LowPass(float cutoff) => Filter(cutoff, highPass: false);

    /// <summary>Thins out everything below a frequency in hertz.</summary>
    public SynthBuffer HighPass(float cutoff) => Filter(cutoff, highPass: true);

    /// <summary>Scales the buffer so that its peak lies at the given level in dB below full scale.</summary>
    public SynthBuffer Normalize(float peakDb = CeilingDb)
    {
        var peak = Peak;
        if (peak > 0f)
        {
            Gain(Decibels.ToGain(MathF.Min(peakDb, 0f)) / peak);
        }
        return this;
    }

    /// <summary>A clip of the buffer, faded to zero at both ends and turned down to the ceiling if louder.</summary>
    public AudioClip ToClip(string name)
    {
        var samples = (float[])_samples.Clone();
        var edge = Math.Min(samples.Length / 2, Math.Max(1, (int)(EdgeSeconds * SampleRate)));
        for (var i = 0; i < edge; i++)
        {
            var fade = 0.5f - (0.5f * MathF.Cos(MathF.PI * i / edge));
            samples[i] *= fade;
            samples[^(i + 1)] *= fade;
        }
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        var ceiling = Decibels.ToGain(CeilingDb);
        if (peak > ceiling)
        {
            var scale = ceiling / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }
        return new AudioClip(name, samples, 1, SampleRate);
    }

    private SynthBuffer Filter(float cutoff, bool highPass)
    {
        SceneBuild.Checkpoint();
        var nyquist = SampleRate * 0.5f;
        cutoff = Math.Clamp(cutoff, 10f, nyquist * 0.95f);
        // A two-pole Butterworth section.
        var w = 2f * MathF.PI * cutoff / SampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Sqrt(0.5f));
        var a0 = 1f + alpha;
        float b0, b1;
        if (highPass)
        {
            b0 = (1f + cos) / 2f;
            b1 = -(1f + cos);
        }
        else
        {
            b0 = (1f - cos) / 2f;
            b1 = 1f - cos;
        }
        var b2 = b0;
        var a1 = -2f * cos;
        var a2 = 1f - alpha;
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 /= a0;
        a2 /= a0;
        float x1 = 0f, x2 = 0f, y1 = 0f, y2 = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            var x = _samples[i];
            var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            _samples[i] = y;
        }
        return this;
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    // Rounds off the jump of a square or saw wave over one sample, which keeps high notes from aliasing.
    private static float Blep(float phase, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }
        if (phase < dt)
        {
            var t = phase / dt;
            return t + t - (t * t) - 1f;
        }
        if (phase > 1f - dt)
        {
            var t = (phase - 1f) / dt;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }

    private struct NoiseState(uint seed)
    {
        private uint _state = seed == 0 ? 0x9E3779B9u : seed;
        private float _previous;
        private float _current;
        private float _lastPhase = -1f;

        public float Next(float phase, float dt)
        {
            if (dt <= 0f || dt >= 0.5f)
            {
                return Draw();
            }
            if (phase < _lastPhase || _lastPhase < 0f)
            {
                _previous = _current;
                _current = Draw();
            }
            _lastPhase = phase;
            return _previous + ((_current - _previous) * phase);
        }

        private float Draw()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
