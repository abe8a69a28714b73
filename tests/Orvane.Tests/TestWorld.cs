using Stage;

namespace Orvane.Tests;

/// <summary>
/// A real engine world over a temporary data folder. Every message logged while it runs is kept; any error the
/// test did not take with <see cref="TakeErrors"/> fails the test when the world is disposed.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public TestWorld(string version = "1.0.0", bool debugBuild = false, SystemLanguage language = SystemLanguage.English)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests-" + Guid.NewGuid().ToString("N"));
        Log.WriteToConsole = false;
        Log.Logged += Record;
        World = new World(new EngineSettings { DataFolder = DataFolder, Version = version, IsDebugBuild = debugBuild, Language = language });
    }

    public World World { get; private set; }

    public string DataFolder { get; }

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<string> Warnings => _entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Frame(1.0 / 60);
        }
    }

    /// <summary>Starts a new world on the same data folder, as a second run of the application would.</summary>
    public void Restart()
    {
        World.Quit();
        World.Dispose();
        World = new World(World.Settings);
    }

    /// <summary>The errors logged so far, which are then no longer unexpected.</summary>
    public List<string> TakeErrors()
    {
        var errors = _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        _entries.RemoveAll(e => e.Level == LogLevel.Error);
        return errors;
    }

    public void Dispose()
    {
        Log.Logged -= Record;
        World.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
        var unexpected = _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join(" | ", unexpected));
    }

    private void Record(LogEntry entry) => _entries.Add(entry);
}
