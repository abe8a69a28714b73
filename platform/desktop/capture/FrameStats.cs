using System.Globalization;

namespace Stage.Desktop;

/// <summary>
/// The work time of each frame, in milliseconds, how long the first picture took to show, and the summary line
/// printed at the end of a timed run: the median, the 99th percentile, the slowest frame and the hitches (frames
/// that missed two display periods), with the meshes, textures and render targets then held on the GPU, and
/// then the first hitches themselves, each as its frame's number and time, which tells the build of a scene from
/// a stall in play.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>A frame slower than this misses two periods of a 60 Hz display, which a player sees as a jolt.</summary>
    public const double HitchMilliseconds = 1000.0 / 30.0;

    private readonly List<double> _milliseconds = [];

    public int Count => _milliseconds.Count;

    /// <summary>From the start of the process to the first frame shown in the window.</summary>
    public double FirstPictureMilliseconds { get; set; }

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public double Percentile(double share)
    {
        if (_milliseconds.Count == 0)
        {
            return 0;
        }
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        var index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    /// <summary>How many hitches the summary names one by one.</summary>
    public const int HitchesListed = 12;

    public int Hitches => _milliseconds.Count(ms => ms > HitchMilliseconds);

    // "12@40.1,57@35.0" for frames 12 and 57, or "-" when there was none.
    private string HitchList()
    {
        var listed = new List<string>();
        for (var i = 0; i < _milliseconds.Count && listed.Count < HitchesListed; i++)
        {
            if (_milliseconds[i] > HitchMilliseconds)
            {
                listed.Add(string.Create(CultureInfo.InvariantCulture, $"{i}@{_milliseconds[i]:F1}"));
            }
        }
        return listed.Count == 0 ? "-" : string.Join(',', listed);
    }

    /// <summary>Writes each frame's time in milliseconds, one a line, in the order of the frames.</summary>
    public void Save(string path)
    {
        using var writer = new StreamWriter(path);
        foreach (var ms in _milliseconds)
        {
            writer.WriteLine(ms.ToString("F3", CultureInfo.InvariantCulture));
        }
    }

    public string Summary(int errors)
    {
        var frames = string.Create(
            CultureInfo.InvariantCulture,
            $"frames={Count} median_ms={Percentile(0.5):F2} p99_ms={Percentile(0.99):F2} max_ms={Percentile(1.0):F2} hitches={Hitches} errors={errors}");
        var resources = string.Create(
            CultureInfo.InvariantCulture,
            $"gpu_meshes={MeshHandle.Live} gpu_textures={TextureHandle.Live} gpu_targets={RenderTargetHandle.Live}");
        return string.Create(CultureInfo.InvariantCulture, $"{frames} first_picture_ms={FirstPictureMilliseconds:F0} {resources} hitch_frames={HitchList()}");
    }
}
