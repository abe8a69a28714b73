/*
 * Tests the game template's managers together: state changes, saving, winning and losing, delayed
 * activation, and the flash and shake effects. Scene creates the state manager, the interface
 * manager and the game, in that order, and the tests drive them directly. Several tests write down
 * what a handler sees at the moment it is called, because the order of the steps inside a change
 * matters as much as its result.
 */
using Orvane.GameTemplate;
using Orvane.Kelvara.Analytics;
using Orvane.SaveSystem;
using Orvane.Tests.Mobile;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Tests.Template;

public sealed class GameTemplateTests
{
    /// <summary>
    /// The game object is kept inactive until gameType is set, so the component does not come to
    /// life without it. The state and interface managers exist before the game is activated.
    /// </summary>
    private static (StateManager States, TestInterfaceManager Screens, TestGameManager Game) Scene()
    {
        var states = new SceneObject("States").AddComponent<StateManager>();
        var screens = new SceneObject("Interface").AddComponent<TestInterfaceManager>();
        var obj = new SceneObject("Game");
        obj.SetActive(false);
        var game = obj.AddComponent<TestGameManager>();
        game.gameType = new GameType { m_name = "Test" };
        obj.SetActive(true);
        return (states, screens, game);
    }

    [Fact]
    public void Every_change_is_announced_in_order_with_the_state_before_kept_even_to_the_same_state()
    {
        using var t = new TestWorld();
        var (states, screens, _) = Scene();
        var heard = new List<string>();
        // The second handler reads previousState during the announcement, so it must already hold
        // the old state by the time handlers run.
        states.UpdateStateChange += screens.Load;
        states.UpdateStateChange += s => heard.Add($"{s} after {states.previousState}");

        // Before any change, the current and the previous state are both MENU.
        Assert.Equal((State.MENU, State.MENU), (states.GetState(), states.previousState));
        states.ChangeState(State.INGAME);
        states.ChangeState(State.WIN);
        states.ChangeState(State.MENU);
        // Changing to the state already held is announced like any other change, and previousState
        // becomes MENU as well.
        states.ChangeState(State.MENU);
        Assert.Equal([State.INGAME, State.WIN, State.MENU, State.MENU], screens.Loaded);
        Assert.Equal(["INGAME after MENU", "WIN after INGAME", "MENU after WIN", "MENU after MENU"], heard);
    }

    [Fact]
    public void The_record_is_stored_with_the_version_on_pause_resume_and_quit_and_at_no_other_moment()
    {
        using var t = new TestWorld(version: "2.5.0");
        var (_, _, game) = Scene();
        Assert.Same(game.data, BaseData.Instance);
        string Stored() => Preferences.GetString("SAVE");
        var atLoad = Stored();

        // Storing must replace this version with the world's 2.5.0, while the coins are written as
        // they stand: 7 + 1 = 8. Until the pause the stored text stays what it was at load.
        game.data.version = "old";
        game.data.coins = 7;
        Coins.Gain(1);
        Assert.Equal(atLoad, Stored());

        t.World.SetPaused(true);
        Assert.Contains("<version>2.5.0</version>", Stored());
        Assert.Contains("<coins>8</coins>", Stored());
        // A different coin count before each event tells the stores apart: 8 is written by the
        // pause, 9 by the resume and 10 by the quit.
        game.data.coins = 9;
        t.World.SetPaused(false);
        Assert.Contains("<coins>9</coins>", Stored());
        game.data.coins = 10;
        t.World.Quit();
        Assert.Contains("<coins>10</coins>", Stored());

        t.Restart();
        // The tuple is evaluated from left to right, so the record is loaded before the version is
        // read from the instance.
        Assert.Equal((10, "2.5.0"), (Save.Load<Core.Data>().coins, BaseData.Instance.version));
    }

    [Fact]
    public void A_win_reports_the_level_just_played_before_the_game_moves_on_and_a_loss_keeps_the_level()
    {
        using var s = new PhoneServices();
        s.AddPlatforms("A");
        XRMAnalytics.Initialize();
        // Drops whatever initialisation sent, so the list holds only the level events checked
        // below.
        s.Sent.Clear();
        var (states, _, game) = Scene();
        game.data.level = 3;
        var order = new List<string>();
        // These handlers capture the level, the number of events sent and the win flag at the
        // moment of each call, which exposes the order of steps inside Win and Lose.
        states.UpdateStateChange += st => order.Add($"{st} level={game.data.level} sent={s.Sent.Count}");
        game.onWin += () => order.Add($"onWin level={game.data.level} hasWin={game.HasWin()}");
        game.onLose += () => order.Add($"onLose hasWin={game.HasWin()}");

        game.CanPlay(true);
        game.Win();
        Assert.Equal(["A: level_success index=3"], s.Sent);
        Assert.Equal((4, false, State.WIN), (game.data.level, game.GetCanPlay(), game.GetState()));

        game.CanPlay(true);
        game.Lose();
        Assert.Equal(["A: level_success index=3", "A: level_fail index=4"], s.Sent);
        Assert.Equal((4, false, false, State.LOSE), (game.data.level, game.GetCanPlay(), game.HasWin(), game.GetState()));
        // On a win, the event with index 3 goes out first, the state changes while the level is
        // still 3, and onWin runs once it is 4. On a loss, the event also precedes the state
        // change, the level stays at 4 and HasWin turns false again.
        Assert.Equal(["WIN level=3 sent=1", "onWin level=4 hasWin=True", "LOSE level=4 sent=2", "onLose hasWin=False"], order);
    }

    [Fact]
    public void A_change_after_a_time_waits_for_it_and_never_lands_in_the_same_frame()
    {
        using var t = new TestWorld();
        var (_, screens, _) = Scene();
        var panel = new SceneObject("Panel");
        panel.SetActive(false);

        // Even a delay of 0 does not act within the call; the panel changes only once a frame has
        // run.
        screens.SetActiveAfter(panel, true, 0f);
        Assert.False(panel.ActiveSelf);
        t.Frame();
        Assert.True(panel.ActiveSelf);

        // Two changes are pending for the same panel, and the later request does not cancel the
        // earlier one. After 20 frames the shorter has passed and the panel is still on; after 32
        // the longer one has switched it off.
        screens.SetActiveAfter(panel, false, 0.5f);
        screens.SetActiveAfter(panel, true, 0.25f);
        t.Frame(20);
        Assert.True(panel.ActiveSelf);
        t.Frame(12);
        Assert.False(panel.ActiveSelf);

        screens.SetActiveAfter(panel, true, 0.1f);
        // Destroying the manager's owner drops its pending change, so the panel stays off after
        // the time has passed.
        screens.Owner.Destroy();
        t.Frame(12);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_interface_manager_flashes_for_its_time_and_shakes_with_the_effects_own_settings()
    {
        using var t = new TestWorld();
        var (_, screens, _) = Scene();
        var flashObj = FlashEffectTemplate.Create().Instantiate();
        var flash = flashObj.GetComponent<FlashEffect>()!;
        flash.m_Color = Color.Red;
        var image = flashObj.GetComponent<Image>()!;
        var canvas = flashObj.GetComponent<Canvas>()!;
        var panel = new SceneObject("Panel");
        var rest = panel.Transform.LocalPosition;
        var shaker = panel.AddComponent<Shaker>();
        shaker.m_Duration = 0.2f;
        screens.m_Flash = flash;
        screens.m_Shaker = shaker;

        screens.Flash();
        screens.Shake();
        Assert.Equal((Color.Red with { A = 1f }, true), (image.Color, canvas.Enabled));
        Assert.Equal(1, shaker.ShakesInProgress);
        // After 6 frames the panel is displaced by the shake; after 15 the 0.2 seconds are over
        // and it must be back at exactly its resting position.
        t.Frame(6);
        Assert.NotEqual(rest, panel.Transform.LocalPosition);
        t.Frame(9);
        Assert.Equal(rest, panel.Transform.LocalPosition);
        Assert.Equal(0, shaker.ShakesInProgress);
        // The flash fades evenly: 0.75 left after 15 frames, 0.5 after 30, and the canvas is off
        // by frame 62. Alpha is compared to one decimal place only, as a frame count does not hit
        // the value exactly.
        Assert.Equal(0.75f, image.Color.A, 1);
        t.Frame(15);
        Assert.Equal(0.5f, image.Color.A, 1);
        t.Frame(32);
        Assert.False(canvas.Enabled);

        // The duration passed in overrides the default one, since a default flash would still be
        // visible after 17 frames.
        screens.Flash(0.25f);
        t.Frame(17);
        Assert.False(canvas.Enabled);

        // Without the effects both calls log an error and return instead of throwing.
        screens.m_Flash = null;
        screens.m_Shaker = null;
        screens.Flash();
        screens.Shake();
        Assert.Equal(["[InterfaceManager] No flash is set", "[InterfaceManager] No shaker is set"], t.TakeErrors());
    }
}
