namespace Stage.Tests.Audio;

/// <summary>Small clips and measurements that the sound tests share.</summary>
internal static class AudioFixtures
{
    public const int Rate = 48000;

    /// <summary>A mono clip holding one value throughout, so that any gain shows as a plain level.</summary>
    public static AudioClip Level(float value, float seconds, int rate = Rate)
    {
        var samples = new float[(int)Math.Round(seconds * rate)];
        Array.Fill(samples, value);
        return new AudioClip("level", samples, 1, rate);
    }

    public static AudioSource Source(AudioClip clip, string name = "Speaker")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>The mean of the left and of the right samples over a stretch of interleaved stereo.</summary>
    public static (float Left, float Right) Mean(ReadOnlySpan<float> stereo)
    {
        double l = 0, r = 0;
        var frames = stereo.Length / 2;
        for (var i = 0; i < frames; i++)
        {
            l += stereo[2 * i];
            r += stereo[(2 * i) + 1];
        }
        return ((float)(l / frames), (float)(r / frames));
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    /// <summary>The largest change from one frame to the next on either side: a click shows as a big one.</summary>
    public static float LargestStep(ReadOnlySpan<float> stereo)
    {
        var largest = 0f;
        for (var i = 2; i < stereo.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        }
        return largest;
    }
}
