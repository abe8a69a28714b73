namespace Stage;

/// <summary>A sound held in memory as float samples, interleaved by channel, made by code.</summary>
public sealed class AudioClip : Asset
{
    private readonly Task<float[]>? _synthesis;
    private float[]? _samples;

    /// <param name="samples">Interleaved samples, one per channel per frame; the clip keeps this array.</param>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Check(channels, sampleRate);
        Name = name;
        _samples = Checked(samples, channels);
        Channels = channels;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, Task<float[]> synthesis, int channels, int sampleRate)
    {
        Name = name;
        _synthesis = synthesis;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip whose interleaved samples <paramref name="synthesise"/> works out, touching nothing but its own data.
    /// In a scene building in the background it runs on a worker thread beside the build, and the scene is ready
    /// once it is done; anywhere else it runs at once.
    /// </summary>
    public static AudioClip Synthesise(string name, int channels, int sampleRate, Func<float[]> synthesise)
    {
        ArgumentNullException.ThrowIfNull(synthesise);
        Check(channels, sampleRate);
        return new AudioClip(name, SceneBuild.Beside(() => Checked(synthesise(), channels)), channels, sampleRate);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of frames: samples per channel.</summary>
    public int FrameCount => Data.Length / Channels;

    /// <summary>The clip's length in seconds at its own rate.</summary>
    public float Length => FrameCount / (float)SampleRate;

    internal double LengthSeconds => FrameCount / (double)SampleRate;

    internal float[] Samples => Data;

    // A synthesised clip is read only once its scene is ready, when its samples are worked out.
    private float[] Data => _samples ??= _synthesis!.GetAwaiter().GetResult();

    /// <summary>Copies the clip's samples, from a frame on, into the given buffer; returns how many it copied.</summary>
    public int GetData(Span<float> destination, int frameOffset = 0)
    {
        var source = Data.AsSpan(Math.Clamp(frameOffset, 0, FrameCount) * Channels);
        var count = Math.Min(source.Length, destination.Length);
        source[..count].CopyTo(destination);
        return count;
    }

    private static void Check(int channels, int sampleRate)
    {
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels");
        }
        if (sampleRate is < 1000 or > 384000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip's sample rate lies between 1000 and 384000");
        }
    }

    private static float[] Checked(float[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels", nameof(samples));
        }
        return samples;
    }
}
