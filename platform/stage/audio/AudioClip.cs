namespace Stage;

/// <summary>A sound held in memory as float samples, interleaved by channel, made by code.</summary>
public sealed class AudioClip : Asset
{
    private readonly float[] _samples;

    /// <param name="samples">Interleaved samples, one per channel per frame; the clip keeps this array.</param>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels");
        }
        if (sampleRate is < 1000 or > 384000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip's sample rate lies between 1000 and 384000");
        }
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels", nameof(samples));
        }
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>The number of frames: samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>The clip's length in seconds at its own rate.</summary>
    public float Length => FrameCount / (float)SampleRate;

    internal double LengthSeconds => FrameCount / (double)SampleRate;

    internal float[] Samples => _samples;

    /// <summary>Copies the clip's samples, from a frame on, into the given buffer; returns how many it copied.</summary>
    public int GetData(Span<float> destination, int frameOffset = 0)
    {
        var source = _samples.AsSpan(Math.Clamp(frameOffset, 0, FrameCount) * Channels);
        var count = Math.Min(source.Length, destination.Length);
        source[..count].CopyTo(destination);
        return count;
    }
}
