using System.Numerics;
using brightfen.VLX.Tests.Rewards;
using Orvane.GameTemplate;
using Orvane.Kelvara.Ads;
using Stage;

namespace brightfen.VLX.Tests.Robustness;

/// <summary>
/// A careless player on the whole game as the phone starts it: random taps, on buttons and anywhere else, drags,
/// the back and space keys, the application sent to the background and back, over frames of uneven length.
/// Each frame it checks that coins and level move only as a level's end allows, and it proves on demand that
/// the screen in front of it has a way on.
/// </summary>
public sealed class RandomPlay : IDisposable
{
    private readonly Random _random;
    private readonly PhoneGame _game;
    private readonly List<RaycastResult> _hits = [];
    private readonly List<string> _faults = [];
    private State? _state;
    private int _runLevel = -1;
    private int _level;
    private int _coins;
    private bool _endedInWin;
    private bool _ending;
    private int _endMoney;
    private int _endCoins;

    public RandomPlay(int seed, bool mediation)
    {
        _random = new Random(seed);
        _game = new PhoneGame();
        if (mediation)
        {
            _game.Ads.MainAdPlatformClassName = PhoneGame.Mediation;
        }
        _game.Launch();
        Frame(0.1);
    }

    public double Seconds { get; private set; }

    public int Levels { get; private set; }

    public int Wins { get; private set; }

    /// <summary>The names of the buttons pressed, with how often.</summary>
    public Dictionary<string, int> Pressed { get; } = [];

    public HashSet<State> Visited { get; } = [];

    /// <summary>The state changes so far, for the message of a fault.</summary>
    public List<string> Trace { get; } = [];

    /// <summary>What went wrong: rules broken, errors logged, a screen with no way on.</summary>
    public IReadOnlyList<string> Faults => _faults;

    public World World => _game.Test.World;

    /// <summary>Plays at random for about the given game time.</summary>
    public void Play(double seconds)
    {
        var end = Seconds + seconds;
        while (Seconds < end)
        {
            Act();
        }
        TakeErrors();
    }

    /// <summary>
    /// From wherever the game stands, reaches the next state of a level's life with what a player can touch: the
    /// menu starts a level, a level ends, an end screen or the settings lead back to the menu. False when nothing did.
    /// </summary>
    public bool FindWayOn(double seconds = 120)
    {
        var from = GameManager.Instance?.GetState();
        // The settings are a detour from the menu, not a way on from it.
        bool Moved() => GameManager.Instance?.GetState() is { } now && now != from
            && (from != State.INGAME || now is State.WIN or State.LOSE) && (from != State.MENU || now == State.INGAME);
        var end = Seconds + seconds;
        while (Seconds < end && !Moved())
        {
            var buttons = ReachableButtons();
            if (from == State.INGAME || buttons.Count == 0 || _random.Next(3) == 0)
            {
                TapAt(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.3f));
                Frames(30);
            }
            else
            {
                var button = buttons[_random.Next(buttons.Count)];
                Trace.Add($"{Seconds:F2} s {button.Owner.Name}");
                Tap(button);
                Frames(20);
            }
        }
        TakeErrors();
        if (!Moved())
        {
            var cart = World.FindFirst<MoveLeftRight>();
            _faults.Add($"no way on from {from} after {seconds:F0} s: buttons [{string.Join(", ", ReachableButtons().Select(b => b.Owner.Path))}], "
                + $"cart at {cart?.Transform.Position}, moving {cart?.m_CanMove}; last changes: {string.Join(" | ", Trace.TakeLast(20))}");
            return false;
        }
        return true;
    }

    public void Dispose()
    {
        _game.Test.TakeErrors();
        _game.Dispose();
    }

    private void Act()
    {
        var roll = _random.NextDouble();
        if (roll < 0.35)
        {
            var buttons = ReachableButtons();
            if (buttons.Count > 0)
            {
                var button = buttons[_random.Next(buttons.Count)];
                Pressed[button.Owner.Name] = Pressed.GetValueOrDefault(button.Owner.Name) + 1;
                Trace.Add($"{Seconds:F2} s {button.Owner.Name}");
                Tap(button);
            }
        }
        else if (roll < 0.6)
        {
            TapAt(RandomPoint());
        }
        else if (roll < 0.75)
        {
            Drag();
        }
        else if (roll < 0.8)
        {
            var key = _random.Next(2) == 0 ? KeyCode.Escape : KeyCode.Space;
            World.Input.Post(new InputEvent(InputEventKind.KeyDown, Key: key));
            Frames(1);
            World.Input.Post(new InputEvent(InputEventKind.KeyUp, Key: key));
        }
        else if (roll < 0.83)
        {
            // The player leaves the game for a while; a paused application is not stepped.
            World.SetPaused(true);
            World.SetPaused(false);
        }
        Frames(_random.Next(1, 40));
    }

    private void Drag()
    {
        var at = RandomPoint();
        World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, at));
        var steps = _random.Next(2, 60);
        for (var i = 0; i < steps; i++)
        {
            at = Vector2.Clamp(at + new Vector2(_random.Next(-80, 81), _random.Next(-30, 31)), Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
            World.Input.Post(new InputEvent(InputEventKind.FingerMove, 0, at));
            Frames(1);
        }
        World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, at));
    }

    private Vector2 RandomPoint() => new(_random.NextSingle() * Screen.Width, _random.NextSingle() * Screen.Height);

    private void Tap(Button button) => TapAt(Centre(button));

    private void TapAt(Vector2 at)
    {
        World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, at));
        Frames(_random.Next(1, 4));
        World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, at));
    }

    /// <summary>The buttons a finger can press now: usable, and the first thing under their middle.</summary>
    private List<Button> ReachableButtons()
    {
        var found = new List<Button>();
        var ui = World.GetSystem<InterfaceSystem>();
        if (ui is null)
        {
            return found;
        }
        foreach (var button in World.FindAll<Button>())
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable())
            {
                continue;
            }
            var at = Centre(button);
            if (at.X < 0 || at.Y < 0 || at.X > Screen.Width || at.Y > Screen.Height)
            {
                continue;
            }
            _hits.Clear();
            ui.RaycastAll(at, _hits, firstOnly: true);
            if (_hits.Count > 0 && _hits[0].Object is { } top && (top == button.Owner || top.Transform.IsChildOf(button.Transform)))
            {
                found.Add(button);
            }
        }
        return found;
    }

    private static Vector2 Centre(Component target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Mostly a steady frame rate, now and then a slow frame or a hitch.
            var roll = _random.NextDouble();
            var seconds = roll < 0.8 ? 1.0 / 60 : roll < 0.97 ? 1.0 / 240 + (_random.NextDouble() * 0.05) : 0.1 + (_random.NextDouble() * 0.25);
            Frame(seconds);
        }
    }

    private void Frame(double seconds)
    {
        World.Frame(seconds);
        Seconds += seconds;
        Check();
    }

    private void Check()
    {
        if (GameManager.Instance is not { data: { } data } game)
        {
            return;
        }
        var state = game.GetState();
        if (_state is null)
        {
            FirstMenu(game);
        }
        else if (state != _state)
        {
            Changed(_state.Value, state, data.level, data.coins);
        }
        else if (!_ending && (data.level != _level || data.coins != _coins))
        {
            _faults.Add($"in {state} the level went {_level} -> {data.level} and the coins {_coins} -> {data.coins}");
        }
        else if (_ending)
        {
            Paid(data.level, data.coins);
        }
        _state = state;
        _level = data.level;
        _coins = data.coins;
        Visited.Add(state);
    }

    private void FirstMenu(GameManager game)
    {
        // Start a few levels in, where the advert breaks begin, and let pacing allow every one the platform has.
        game.data.level = _random.Next(0, 6);
        game.data.coins = _random.Next(0, 500);
        game.InMenu();
        AdManager.Instance?.SetMaxTimeBetweenFullScreenAds(0);
    }

    private void Changed(State from, State to, int level, int coins)
    {
        switch (to)
        {
            case State.INGAME:
                _runLevel = level;
                Trace.Add($"{Seconds:F2} s {from} -> {to}");
                Expect(!_ending && level == _level && coins == _coins, $"starting a level changed level {_level} -> {level} or coins {_coins} -> {coins}");
                break;
            case State.WIN:
            case State.LOSE:
                Levels++;
                _ending = true;
                _endedInWin = to == State.WIN;
                Wins += _endedInWin ? 1 : 0;
                _endMoney = LevelManager.Instance?.FinalPriceValue ?? 0;
                _endCoins = coins;
                Trace.Add($"{Seconds:F2} s {from} -> {to}");
                Expect(from == State.INGAME, $"{to} came from {from}");
                Expect(coins == _coins, $"ending a level changed the coins {_coins} -> {coins}");
                Expect(level == _runLevel + (_endedInWin ? 1 : 0), $"{to} at level {_runLevel} left level {level}");
                break;
            case State.MENU:
                Trace.Add($"{Seconds:F2} s {from} -> {to}");
                if (_ending)
                {
                    Paid(level, coins);
                    _ending = false;
                }
                else
                {
                    Expect(level == _level && coins == _coins, $"{from} -> MENU changed level {_level} -> {level} or coins {_coins} -> {coins}");
                }
                break;
            default:
                Trace.Add($"{Seconds:F2} s {from} -> {to}");
                Expect(!_ending && level == _level && coins == _coins, $"{from} -> {to} changed level {_level} -> {level} or coins {_coins} -> {coins}");
                break;
        }
    }

    // After a win the player is paid nothing yet, the level's money or the rewarded double; after a loss nothing,
    // and a rewarded video may skip the failed level.
    private void Paid(int level, int coins)
    {
        var gain = coins - _endCoins;
        if (_endedInWin)
        {
            Expect(gain == 0 || gain == _endMoney || gain == 2 * _endMoney, $"a win worth {_endMoney} paid {gain}");
            Expect(level == _runLevel + 1, $"after winning level {_runLevel} the level is {level}");
        }
        else
        {
            Expect(gain == 0, $"a loss paid {gain}");
            Expect(level == _runLevel || level == _runLevel + 1, $"after losing level {_runLevel} the level is {level}");
        }
    }

    private void Expect(bool holds, string fault)
    {
        if (!holds && _faults.Count < 20)
        {
            _faults.Add($"{Seconds:F1} s: {fault}");
        }
    }

    private void TakeErrors()
    {
        foreach (var error in _game.Test.TakeErrors())
        {
            Expect(false, "logged error: " + error);
        }
    }
}
