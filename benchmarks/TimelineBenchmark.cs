/*
 * Measures HeadlessHost.Step on a world full of looping directors. Setup gives each director its
 * own timeline of three tracks with four clips, and Frame then repeats the step on the shared host
 * until Cleanup disposes it. A clip's own work is a single division in StepBehaviour, which adds
 * little to the measured time.
 */
using BenchmarkDotNet.Attributes;
using Stage;

namespace Benchmarks;

/// <summary>One headless frame with a number of directors playing looping timelines of a few clips each.</summary>
[MemoryDiagnoser]
public class TimelineBenchmark
{
    private HeadlessHost _host = null!;

    [Params(10, 100)]
    public int Directors { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _host = new HeadlessHost(new EngineSettings { DataFolder = Path.Combine(Path.GetTempPath(), "stage-benchmark") });
        for (var d = 0; d < Directors; d++)
        {
            var timeline = new TimelineAsset { Name = "Loop " + d };
            for (var track = 0; track < 3; track++)
            {
                var row = timeline.CreateTrack<StepTrack>();
                for (var clip = 0; clip < 4; clip++)
                {
                    // Clips start at 0, 0.5, 1 and 1.5 and last 0.4, which leaves a gap of 0.1
                    // before the next one.
                    row.AddClip(new StepClip(), clip * 0.5).Duration = 0.4;
                }
            }
            var director = new SceneObject("Director " + d).AddComponent<PlayableDirector>();
            director.ExtrapolationMode = DirectorWrapMode.Loop;
            director.PlayableAsset = timeline;
        }
        // Stepping once here keeps work done on the first frame out of the measurement.
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class StepTrack : TrackAsset
    {
    }

    private sealed class StepClip : PlayableAsset
    {
        public override Playable CreatePlayable(PlayableGraph graph, SceneObject owner) => ScriptPlayable<StepBehaviour>.Create(graph, new StepBehaviour());
    }

    private sealed class StepBehaviour : PlayableBehaviour
    {
        private float _progress;

        public override void ProcessFrame(Playable playable, FrameData info, object? playerData) => _progress = (float)(playable.GetTime() / playable.GetDuration());
    }
}
