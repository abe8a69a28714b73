namespace Stage.Testing;

/// <summary>
/// A real engine world over a temporary data folder. Every message logged while it runs is kept; any error the
/// test did not take with <see cref="TakeErrors"/> fails the test when the world is disposed. One source file,
/// built into each test project that runs real worlds.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly bool _ownsDataFolder;

    /// <summary>The settings assets and string tables, copied beside the tests as they ship beside the executable.</summary>
    public static readonly string ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources");

    /// <param name="shippedResources">Whether the world reads the settings assets and string tables that ship; without
    /// them, every asset loaded by name is absent until a test registers it.</param>
    /// <param name="dataFolder">A data folder to run on, which the world then leaves in place; by default a new one.</param>
    /// <param name="resourcesFolder">A folder of resources to read instead of the shipped ones.</param>
    public TestWorld(string version = "1.0.0", bool debugBuild = false, SystemLanguage language = SystemLanguage.English, bool shippedResources = true, string? dataFolder = null, string? resourcesFolder = null)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), typeof(TestWorld).Assembly.GetName().Name!.ToLowerInvariant() + "-" + Guid.NewGuid().ToString("N"));
        Log.WriteToConsole = false;
        Log.Logged += Record;
        World = new World(new EngineSettings
        {
            DataFolder = DataFolder,
            ResourcesFolder = resourcesFolder ?? (shippedResources ? ResourcesFolder : null),
            Version = version,
            IsDebugBuild = debugBuild,
            Language = language,
        });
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
        if (_ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (DirectoryNotFoundException)
            {
            }
        }
        var unexpected = _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(unexpected.Count == 0, "Unexpected errors: " + string.Join(" | ", unexpected));
    }

    private void Record(LogEntry entry) => _entries.Add(entry);
}
