using System.Numerics;
using brightfen.VLX;
using brightfen.VLX.Content;
using Orvane;
using Orvane.GameTemplate;
using Stage;

namespace Benchmarks;

/// <summary>
/// The real game scene, headless on a manual clock, with a finger held down in the middle of the screen as a player
/// who starts a level and lets the cart run.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private static readonly Vector2 Finger = new(540f, 700f);
    private readonly string _dataFolder;
    private bool _fingerDown;

    public GameSession()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "vlx-benchmark-" + Guid.NewGuid().ToString("N"));
        Log.WriteToConsole = false;
        Log.Logged += Count;
        Host = new HeadlessHost(new EngineSettings
        {
            DataFolder = _dataFolder,
            ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources"),
        });
        Orvane.Programming.GameAssembly.Name = typeof(GameManager).Assembly.GetName().Name!;
        FrameworkResources.Register(Host.World);
        Host.World.Scenes.Add(GameScene.SceneName, GameScene.Build);
        Host.World.Scenes.Load(GameScene.SceneName);
        Host.Run(0.5, Frame);
    }

    public HeadlessHost Host { get; }

    /// <summary>Errors logged since the session began; a sound run has none.</summary>
    public int Errors { get; private set; }

    public static State? GameState => GameManager.Instance?.GetState();

    /// <summary>Rebuilds the 1-based level from the menu and waits until it stands; false when it did not in time.</summary>
    public bool OpenLevel(int level)
    {
        Lift();
        RandomSource.Seed(level);
        GameManager.SetCurrentLevel(level);
        return Host.RunUntil(
            () => GameState == State.MENU && LevelManager.Instance?.m_CurrentLevel.IsAlive() == true,
            2.0,
            Frame);
    }

    /// <summary>Opens the level, puts the finger down and runs the given time into the level.</summary>
    public bool RunInto(int level, double seconds)
    {
        if (!OpenLevel(level))
        {
            return false;
        }
        Host.Run(0.2, Frame);
        Press();
        Host.Step(Frame);
        Host.Run(seconds, Frame);
        return GameState == State.INGAME;
    }

    /// <summary>Plays the level to its end with the finger held; null when it did not end in the time given.</summary>
    public bool? Play(int level, double maxSeconds = 150)
    {
        if (!RunInto(level, 0))
        {
            return null;
        }
        var ended = Host.RunUntil(() => GameState is State.WIN or State.LOSE, maxSeconds, Frame);
        Lift();
        Host.Step(Frame);
        return ended ? GameState == State.WIN : null;
    }

    public void Dispose()
    {
        Log.Logged -= Count;
        Host.Dispose();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    private void Press()
    {
        Host.Press(Finger);
        _fingerDown = true;
    }

    private void Lift()
    {
        if (_fingerDown)
        {
            Host.Release(Finger);
            _fingerDown = false;
        }
    }

    private void Count(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Errors++;
        }
    }
}
