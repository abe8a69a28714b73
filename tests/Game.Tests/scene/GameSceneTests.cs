/*
 * Plays the built game scene from the menu to a win or a loss and on to the next level, using
 * posted finger events. Touch and Drag post the events and step frames so that the game can handle
 * them; RunUntil steps until a condition holds or its time is up. The managers are reached through
 * their static instances, and Player finds the current level's player anew on each call, because a
 * new level brings a new player.
 */
using System.Numerics;
using brightfen.VLX.Content;
using Orvane.GameTemplate;
using Orvane.Programming;
using Stage;

namespace brightfen.VLX.Tests.Scene;

/// <summary>The real game scene, headless on a manual clock, played through injected touches.</summary>
public sealed class GameSceneTests
{
    private static readonly Vector2 Middle = new(540f, 960f);

    // Screen pixels count from the bottom left; the button sits a little below the middle.
    private static readonly Vector2 ContinueButton = new(540f, 310f);
    private static readonly Vector2 RetryButton = new(540f, 770f);

    /// <summary>
    /// Runs before each test, since the framework creates a new instance of the class for each one.
    /// </summary>
    public GameSceneTests() => GameAssembly.Name = typeof(GameManager).Assembly.GetName().Name!;

    [Fact]
    public void A_tap_starts_the_level_and_the_finish_line_ends_it_once()
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(10);

        var game = GameManager.Instance!;
        Assert.Equal(State.MENU, game.GetState());
        var ui = InterfaceManager.Instance!;
        Assert.True(ui.m_CNV_MENU!.ActiveSelf);
        Assert.False(ui.m_CNV_INGAME!.ActiveSelf);
        Assert.Equal(5, LevelProgressionManager.Instance!.levelIndicators.Count);
        var player = Player();
        var start = player.Transform.Position;
        Assert.Equal(0f, start.Z);

        // Half a second in the menu shows that she does not set off before the tap.
        test.Frame(30);
        Assert.Equal(start, player.Transform.Position);

        Touch(test, Middle);
        Assert.Equal(State.INGAME, game.GetState());
        test.Frame(5);
        Assert.True(ui.m_CNV_INGAME.ActiveSelf);
        Assert.False(ui.m_CNV_MENU.ActiveSelf);

        // A drag to the right steers her inside the drag range.
        Drag(test, Middle, Middle + new Vector2(400f, 0f));
        // The drag is long enough to reach the limit, so the expected position is the limit
        // itself.
        Assert.Equal(PlayerRig.DragRange, player.Transform.Position.X, 3);

        Assert.True(RunUntil(test, () => game.GetState() == State.WIN, seconds: 30), "the run never reached its finish line");
        // The saved level counts from 0, so one win makes it 1. It is read again after another
        // second to show that the win was counted once.
        Assert.Equal(1, game.data.level);
        // The win screen may come up a little after the state changes, so it is given up to 12
        // frames.
        Assert.True(ui.m_CNV_WIN!.ActiveSelf || WithinFrames(test, () => ui.m_CNV_WIN.ActiveSelf));

        // The level is over: she stands still, and does not run on the spot.
        var stop = player.Transform.Position;
        test.Frame(60);
        Assert.Equal(stop.Z, player.Transform.Position.Z, 3);
        Assert.All(player.m_Animators, a => Assert.True(a.GetFloat(ShopperGait.Pace) < 0.5f));
        Assert.Equal(1, game.data.level);
    }

    [Fact]
    public void The_shopper_appears_in_her_starting_look_alone_with_one_cart()
    {
        using var test = new TestWorld();
        GameScene.Build();
        // Counts the opaque draws of a mesh over all views of the last frame, so a second look
        // drawn on top of the first would give 2.
        int Drawn(string mesh) => test.World.Drawing.LastFrame.Views.Sum(v => v.Opaque.Count(c => c.Mesh.Name == mesh));
        // Stops at the first frame that draws her. If none of the 60 does, the count is still 0
        // and the assertion below fails.
        for (var frame = 0; frame < 60 && Drawn("Head") == 0; frame++)
        {
            test.Frame(1);
        }

        // The frame she is first drawn in, before the equipment manager's first frame sets her look.
        Assert.Equal(1, Drawn("Head"));
        Assert.Single(EquipmentManager.Instance!.Owner.GetComponentsInChildren<WheelRoll>());
        test.Frame(1);
        Assert.Equal(1, Drawn("Head"));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_finish_line_is_never_missed_and_wins_once_at_any_frame_rate(int framesPerSecond)
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(10);
        Touch(test, Middle);
        var wins = 0;
        GameManager.Instance!.onWin += () => wins++;
        for (var i = 0; i < framesPerSecond * 30 && GameManager.Instance.GetState() == State.INGAME; i++)
        {
            // The world is stepped directly with the rate's own frame time, because test.Frame
            // runs at 60 to the second. At 20 frames per second each step is three times as long
            // as that, so she covers more ground between two checks of the line.
            test.World.Frame(1.0 / framesPerSecond);
        }
        // One more second after the win gives a second one the chance to show.
        for (var i = 0; i < framesPerSecond; i++)
        {
            test.World.Frame(1.0 / framesPerSecond);
        }
        Assert.Equal(State.WIN, GameManager.Instance.GetState());
        Assert.Equal(1, wins);
        Assert.Equal(1, GameManager.Instance.data.level);
    }

    [Fact]
    public void An_empty_meter_shows_the_lose_screen_and_retry_replays_the_same_level()
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(10);
        Touch(test, Middle);
        test.Frame(60);
        var player = Player();

        // The meter empties as the last bad item lands, which loses the level.
        EquipmentManager.Instance!.LevelAmount = 0f;
        // Setting the amount alone is not taken as a loss; this call makes the manager act on the
        // empty meter.
        EquipmentManager.Instance.ChangeEquipment(false);
        test.Frame(30);
        Assert.Equal(State.LOSE, GameManager.Instance!.GetState());
        Assert.True(InterfaceManager.Instance!.m_CNV_LOSE!.ActiveSelf);
        var stop = player.Transform.Position;
        test.Frame(60);
        Assert.Equal(stop, player.Transform.Position);
        // A loss leaves the saved level at 0, which is why retry builds the same one.
        Assert.Equal(0, GameManager.Instance.data.level);

        Touch(test, RetryButton);
        test.Frame(10);
        Assert.Equal(State.MENU, GameManager.Instance.GetState());
        // Retry replaces the level, so the old player is gone and the next line must look up the
        // new one.
        Assert.False(player.IsAlive());
        Assert.Equal(0f, Player().Transform.Position.Z);
        Assert.Equal(20f, EquipmentManager.Instance!.LevelAmount);
    }

    [Fact]
    public void A_restart_on_the_same_data_folder_resumes_the_level_reached()
    {
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(10);
        // The names are kept as strings, because the level objects themselves do not outlast the
        // change of level or the restart.
        var first = LevelManager.Instance!.m_CurrentLevel!.Owner.Name;
        Touch(test, Middle);
        Assert.True(RunUntil(test, () => GameManager.Instance!.GetState() == State.WIN, seconds: 30));

        // Once the ending has played out and the screen is in, Continue pays the money as the coins land, then goes
        // back to the menu, which builds the next level.
        var win = InterfaceManager.Instance!.m_CNV_WIN!.GetComponent<ScreenTween>()!.m_Content!;
        Assert.True(RunUntil(test, () => win.ActiveSelf, seconds: 5));
        test.Frame(30);
        Touch(test, ContinueButton);
        Assert.True(RunUntil(test, () => GameManager.Instance!.GetState() == State.MENU, seconds: 3));
        test.Frame(10);
        var second = LevelManager.Instance!.m_CurrentLevel!.Owner.Name;
        Assert.NotEqual(first, second);
        Assert.NotNull(Player());

        // The restart drops the running world but keeps its data folder, so the level number below
        // can only come from what was saved.
        test.Restart();
        GameScene.Build();
        test.Frame(10);
        Assert.Equal(1, GameManager.Instance!.data.level);
        Assert.Equal(second, LevelManager.Instance!.m_CurrentLevel!.Owner.Name);
        var strip = LevelProgressionManager.Instance!;
        Assert.Equal(1, strip.currentIndex);
        // At level index 1 the strip still shows the first five levels; only the current position
        // has moved on.
        Assert.Equal(["1", "2", "3", "4", "5"], strip.levelIndicators.Select(d => d.text!.Value));
    }

    private static MoveLeftRight Player() =>
        LevelManager.Instance!.m_CurrentLevel!.Owner.GetComponentInChildren<MoveLeftRight>()!;

    /// <summary>A press and a release of finger 0, a few frames apart.</summary>
    private static void Touch(TestWorld test, Vector2 at)
    {
        test.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, at));
        test.Frame(2);
        test.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, at));
        test.Frame(2);
    }

    private static void Drag(TestWorld test, Vector2 from, Vector2 to)
    {
        test.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, from));
        test.Frame();
        // Ten equal moves, one per frame, so that 400 pixels arrive as steps of 40 like a real
        // finger's, not as one jump.
        for (var i = 1; i <= 10; i++)
        {
            test.World.Input.Post(new InputEvent(InputEventKind.FingerMove, 0, Vector2.Lerp(from, to, i / 10f)));
            test.Frame();
        }
        test.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, to));
        test.Frame(2);
    }

    private static bool RunUntil(TestWorld test, Func<bool> done, float seconds)
    {
        // Sixty frames make a second, so 30 seconds allow 1800 frames. The condition is tested
        // before each frame, so nothing is stepped if it already holds, and once more after the
        // last.
        for (var i = 0; i < seconds * 60; i++)
        {
            if (done())
            {
                return true;
            }
            test.Frame();
        }
        return done();
    }

    private static bool WithinFrames(TestWorld test, Func<bool> done) => RunUntil(test, done, 0.2f);
}
