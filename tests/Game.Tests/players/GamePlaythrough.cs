using System.Numerics;
using brightfen.VLX.Content;
using Orvane;
using Orvane.GameTemplate;
using Stage;

namespace brightfen.VLX.Tests.Players;

/// <summary>
/// The real game scene, headless on a manual clock, played level after level by a test player who steers with an
/// injected finger as a person would: held down, slid sideways at a human pace, lifted and put down again at the
/// screen's edges.
/// </summary>
public sealed class GamePlaythrough : IDisposable
{
    // Where the finger goes down, how close to the screen's sides it may slide, and how fast a thumb moves.
    private static readonly Vector2 FingerHome = new(540f, 700f);
    private const float FingerMargin = 60f;
    private const float FingerPixelsPerSecond = 1500f;
    private const float LookAhead = 16f;
    private const double StartGlance = 0.25;
    private const float NarrowingLookAhead = 7f;

    private readonly HeadlessHost _host;
    private readonly double _frame;
    private readonly List<string> _errors = [];
    private readonly TrackView _view = new();
    private Vector2 _finger;
    private bool _fingerDown;
    private CharacterState? _stateAtGuard;
    private MoveLeftRight? _movement;
    private VoiceMixer? _speakers;
    private float[] _block = [];
    private readonly Dictionary<AudioSource, AudioClip> _sounding = [];

    public GamePlaythrough(double framesPerSecond = 60)
    {
        _frame = 1.0 / framesPerSecond;
        DataFolder = Path.Combine(Path.GetTempPath(), "vlx-players-" + Guid.NewGuid().ToString("N"));
        Log.WriteToConsole = false;
        Log.Logged += Record;
        _host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder, ResourcesFolder = TestWorld.ResourcesFolder });
        Orvane.Programming.GameAssembly.Name = typeof(GameManager).Assembly.GetName().Name!;
        FrameworkResources.Register(_host.World);
        _host.World.Scenes.Add(GameScene.SceneName, GameScene.Build);
        _host.World.Scenes.Load(GameScene.SceneName);
        SecurityGuardBehaviour.TriggerEnter += OnGuardDecided;
        _host.Run(0.5, _frame);
    }

    public string DataFolder { get; }

    public World World => _host.World;

    public List<string> Trace { get; } = [];

    /// <summary>The mix heard since <see cref="Listen"/>, as interleaved stereo samples.</summary>
    public List<float> Heard { get; } = [];

    /// <summary>Each clip as it began to sound since <see cref="Listen"/>, with the game time it began at.</summary>
    public List<(string Clip, double At)> Cues { get; } = [];

    /// <summary>From now on every frame's share of the mix is rendered, as speakers would ask for it, and kept.</summary>
    public void Listen(int sampleRate = 48000)
    {
        _speakers = _host.World.System<AudioSystem>().OpenOutput(sampleRate);
        _block = new float[(int)Math.Round(sampleRate * _frame) * VoiceMixer.Channels];
    }

    /// <summary>Raised after every frame that a level is played for, to look at the world as it then stands.</summary>
    public event Action? Stepped;

    /// <summary>Errors logged so far; a sound run has none.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Raised once a level's play has run for a glance, after the start gesture took it from the menu.</summary>
    public event Action? LevelStarted;

    /// <summary>Plays the 1-based level from the menu to its end; null when it did not end in the time given.</summary>
    public LevelOutcome? Play(int level, TestPlayer player, double maxSeconds = 150)
    {
        // What the level leaves to chance (item looks, a lucky dip's pick) is drawn the same way on every run.
        RandomSource.Seed(level);
        GameManager.SetCurrentLevel(level);
        return PlayOn(player, maxSeconds);
    }

    /// <summary>Plays the level that the menu holds, or is about to build, to its end, as a player who is on it.</summary>
    public LevelOutcome? PlayOn(TestPlayer player, double maxSeconds = 150)
    {
        var game = GameManager.Instance!;
        if (!_host.RunUntil(() => game.GetState() == State.MENU && LevelManager.Instance?.m_CurrentLevel.IsAlive() == true, 2.0, _frame))
        {
            return null;
        }
        var level = game.data.level + 1;
        for (var t = 0.0; t < 0.2; t += _frame)
        {
            Step();
        }
        _view.Scan(_host.World);
        _movement = _host.World.FindFirst<MoveLeftRight>();
        _stateAtGuard = null;
        PutFingerDown();
        Step();
        var elapsed = 0.0;
        var announced = false;
        while (game.GetState() is not (State.WIN or State.LOSE))
        {
            if (elapsed > maxSeconds)
            {
                LiftFinger();
                return null;
            }
            if (player.Steers && game.GetState() == State.INGAME)
            {
                Steer(player);
            }
            var before = EquipmentManager.Instance?.LevelAmount ?? 0f;
            Step();
            elapsed += _frame;
            if (!announced && elapsed >= StartGlance)
            {
                announced = true;
                LevelStarted?.Invoke();
            }
            var after = EquipmentManager.Instance?.LevelAmount ?? 0f;
            if (after != before && _movement.IsAlive())
            {
                Trace.Add($"{elapsed:F2}s z={_movement.Transform.Position.Z:F1} x={_movement.Transform.Position.X:F2} range={_movement.ClampedPosition} meter {before:F0}->{after:F0}");
            }
        }
        LiftFinger();
        Trace.Add($"ended at {elapsed:F2}s z={_movement?.Transform.Position.Z:F1}");
        Step();
        return Outcome(level, game.GetState() == State.WIN, elapsed);
    }

    /// <summary>
    /// Waits for the named button to take presses, then taps the middle of it with a finger, as a player does;
    /// false when it never became pressable in the time given.
    /// </summary>
    public bool Tap(string buttonName, double maxSeconds = 5)
    {
        Button? button = null;
        if (!_host.RunUntil(() => (button = _host.World.FindObject(buttonName)?.GetComponent<Button>()) is { } b && b.Owner.ActiveInHierarchy && b.IsInteractable(), maxSeconds, _frame))
        {
            return false;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        button!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        _host.Press(at);
        Step();
        Step();
        _host.Release(at);
        Step();
        Step();
        return true;
    }

    /// <summary>Lets the game run on for a while, as a player who waits.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds) => _host.RunUntil(done, maxSeconds, _frame);

    /// <summary>Lets the game run on by itself, as a player who watches without touching, frame after frame.</summary>
    public void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += _frame)
        {
            Step();
        }
    }

    public void Dispose()
    {
        SecurityGuardBehaviour.TriggerEnter -= OnGuardDecided;
        Log.Logged -= Record;
        _host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    private void Step()
    {
        _host.Step(_frame);
        Stepped?.Invoke();
        if (_speakers is null)
        {
            return;
        }
        _speakers.Render(_block);
        Heard.AddRange(_block);
        var time = _host.World.Time.Time;
        foreach (var source in _host.World.FindAll<AudioSource>())
        {
            if (source.IsPlaying && source.Clip is { } clip && (!_sounding.TryGetValue(source, out var was) || was != clip))
            {
                _sounding[source] = clip;
                Cues.Add((clip.Name, time));
            }
            else if (!source.IsPlaying)
            {
                _sounding.Remove(source);
            }
        }
    }

    private void Steer(TestPlayer player)
    {
        var movement = _movement;
        if (!movement.IsAlive() || movement.m_Lock || !_fingerDown)
        {
            if (!_fingerDown)
            {
                PutFingerDown();
            }
            return;
        }
        var position = movement.Transform.Position;
        _view.Look(position, LookAhead);
        // A player who sees a narrowing coming lines up inside it before it closes in.
        var range = _view.NarrowingAhead(position, NarrowingLookAhead) is { } coming
            ? new Vector2(Math.Max(coming.X, movement.ClampedPosition.X), Math.Min(coming.Y, movement.ClampedPosition.Y))
            : movement.ClampedPosition;
        var target = player.Choose(_view, movement.m_TargetPos.X, position.Z, range.X, range.Y);
        var pixels = (target - movement.m_TargetPos.X) / movement.m_CurrentTranslationSpeed;
        var step = (float)(FingerPixelsPerSecond * _frame);
        pixels = Math.Clamp(pixels, -step, step);
        if (Math.Abs(pixels) < 1f)
        {
            return;
        }
        var next = _finger.X + pixels;
        if (next < FingerMargin || next > Screen.Width - FingerMargin)
        {
            LiftFinger();
            return;
        }
        _finger = _finger with { X = next };
        _host.Move(_finger);
    }

    private void PutFingerDown()
    {
        _finger = FingerHome;
        _host.Press(_finger);
        _fingerDown = true;
    }

    private void LiftFinger()
    {
        if (_fingerDown)
        {
            _host.Release(_finger);
            _fingerDown = false;
        }
    }

    private LevelOutcome Outcome(int level, bool won, double seconds)
    {
        var platform = _host.World.FindFirst<MultiplierPlatform>();
        var reached = platform?.m_MultiplierPartReached;
        var index = -1;
        if (reached is not null && platform?.m_MultiplierParent is { } parent)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (parent.GetChild(i) == reached.Transform)
                {
                    index = i;
                }
            }
        }
        var guard = _host.World.FindFirst<SecurityGuardBehaviour>();
        var passed = _stateAtGuard is { } state && guard is not null && state >= guard.m_CharacterStateMinToPass;
        return new LevelOutcome(
            level,
            won,
            ReachedGuard: _stateAtGuard is not null,
            PassedGuard: passed,
            MultiplierIndex: index,
            TopMultiplier: reached is not null && reached == platform!.m_LastMultiplierPart,
            Money: LevelManager.Instance?.FinalPriceValue ?? 0,
            Seconds: seconds);
    }

    private void OnGuardDecided()
    {
        _stateAtGuard = EquipmentManager.Instance?.m_State;
        Trace.Add($"guard at z={_movement?.Transform.Position.Z:F1}");
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            _errors.Add(entry.Message);
        }
    }
}
