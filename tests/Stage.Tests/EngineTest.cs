/*
 * Gives each test its own headless world and temporary data folder, and fails the test on any
 * logged error it did not announce with ExpectError. The constructor subscribes to the log and
 * then builds the host; Dispose unsubscribes, cleans up and judges the collected entries last. The
 * log is shared by the whole process, so tests run one at a time, or they would record each
 * other's entries. Probe is a component for such tests that turns its lifecycle hooks into lines
 * of text.
 */
using System.Numerics;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Stage.Tests;

/// <summary>A fresh world on a manual clock for each test; an error that the test did not expect fails it.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<LogEntry> _log = [];
    private readonly List<string> _expectedErrors = [];

    protected EngineTest()
    {
        DataFolder = Directory.CreateTempSubdirectory("stage-test-").FullName;
        Log.WriteToConsole = false;
        // Subscribed before the host is built, so errors logged during start-up count as well.
        Log.Logged += Record;
        Host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder, ResourcesFolder = ResourcesFolder });
    }

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    protected string DataFolder { get; }

    /// <summary>
    /// Read by the base constructor, before a derived constructor's body has run, so an override
    /// must not depend on anything set there.
    /// </summary>
    protected virtual string? ResourcesFolder => null;

    protected IReadOnlyList<LogEntry> Logged => _log;

    /// <summary>Lets one error whose message holds this text pass.</summary>
    protected void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    protected static Vector2 At(float x, float y) => new(x, y);

    public void Dispose()
    {
        Log.Logged -= Record;
        Host.Dispose();
        // A folder that is still in use is left behind rather than failing the test.
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        // The match is case-sensitive and by substring. A fragment is not used up, so it excuses
        // every error that contains it.
        var unexpected = _log.Where(e => e.Level == LogLevel.Error && !_expectedErrors.Any(f => e.Message.Contains(f, StringComparison.Ordinal))).ToList();
        // Comes after the cleanup, so a failing test still releases its host and folder.
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join(" | ", unexpected.Select(e => $"{e.Message} [{e.Context}]")));
        GC.SuppressFinalize(this);
    }

    private void Record(LogEntry entry)
    {
        // Entries may be logged from other threads, such as one that mixes audio, and a List
        // cannot take concurrent adds.
        lock (_log)
        {
            _log.Add(entry);
        }
    }
}

/// <summary>A component that writes every hook it hears into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own list; give several probes the same list to see the order of
    /// hooks across them.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "probe";

    public Action<Probe>? WhenCreated { get; set; }

    public Action<Probe>? EachFrame { get; set; }

    public int Ticks { get; private set; }

    /// <summary>
    /// No hook here calls this, so the count rises only when something else does.
    /// </summary>
    public void Tick() => Ticks++;

    protected internal override void OnCreated()
    {
        // Written before the callback runs, so whatever the callback sets off appears later in the
        // journal.
        Journal.Add($"{Label}.created");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnabled() => Journal.Add($"{Label}.enabled");

    protected internal override void OnFirstFrame() => Journal.Add($"{Label}.first");

    protected internal override void OnPhysicsStep() => Journal.Add($"{Label}.physics");

    protected internal override void OnFrame()
    {
        Journal.Add($"{Label}.frame");
        EachFrame?.Invoke(this);
    }

    protected internal override void OnAfterFrame() => Journal.Add($"{Label}.after");

    protected internal override void OnDisabled() => Journal.Add($"{Label}.disabled");

    protected internal override void OnDestroyed() => Journal.Add($"{Label}.destroyed");

    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Label}.pause:{paused}");

    protected internal override void OnApplicationQuit() => Journal.Add($"{Label}.quit");
}
