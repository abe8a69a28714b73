/*
 * Plays the reference game from menu to win and back, covering coins, levels, interstitials,
 * settings and the saved record. Build assembles a small game by hand from PathLevel templates and
 * returns a Game record, through which the tests read the current state and level. Start performs
 * the gesture that begins a level, and FakeInterstitials lets a test decide when an ad is ready,
 * refused or closed. One test loads the full reference scene instead. Frames have to be run after
 * most requests before their outcome can be read.
 */
using System.Numerics;
using Orvane.BezierCurve;
using Orvane.Samples.Reference;
using Orvane.GameTemplate;
using Orvane.GameTemplate.Snippets;
using Orvane.GameTemplate.UIWidget;
using Orvane.RunnerTemplate;
using Orvane.SaveSystem;
using Orvane.Tests.Controls;
using Stage;
using SnippetsGame = Orvane.GameTemplate.Snippets.GameManager;

namespace Orvane.Tests.Template;

public sealed class ReferenceGameTests
{
    /// <summary>
    /// The point Start presses to begin a level.
    /// </summary>
    private static readonly Vector2 GameArea = new(540f, 600f);

    /// <summary>An interstitial source whose readiness the test sets and whose close it triggers.</summary>
    private sealed class FakeInterstitials : IInterstitialSource
    {
        public bool Ready { get; set; }

        public bool Accept { get; set; } = true;

        public int Shown { get; private set; }

        public Action? Close { get; private set; }

        public bool WillInterstitialBeShown() => Ready;

        /// <summary>
        /// A refusal returns false, counts nothing and does not keep the callback. An accepted ad
        /// stays open until the test invokes Close, which holds the callback of the latest one.
        /// </summary>
        public bool ShowInterstitial(Action onClosed)
        {
            if (!Accept)
            {
                return false;
            }
            Shown++;
            Close = onClosed;
            return true;
        }
    }

    /// <summary>
    /// State and Level are looked up on every read, so they follow the game as it changes. Level is
    /// the first child of the level parent, or null when no level is built; a test that needs the
    /// old level must keep it in a variable.
    /// </summary>
    private sealed record Game(SnippetsGame Manager, InterfaceManager Interface, Transform Levels, FakeInterstitials Ads)
    {
        public State State => StateManager.Instance!.currentState;

        public SceneObject? Level => Levels.ChildCount > 0 ? Levels.GetChild(0).Owner : null;
    }

    /// <summary>A short straight path ending in a finish line, so both the path's end and the line are reached.</summary>
    private static ObjectTemplate PathLevel(string name) => new(name, () =>
    {
        var level = new SceneObject(name);
        var path = new SceneObject("Path", level).AddComponent<BezierPath>();
        path.Curve.Points.Clear();
        path.Curve.Points.AddRange([Vector3.Zero, new(0f, 0f, 0.5f), new(0f, 0f, 1f), new(0f, 0f, 1.5f)]);
        var line = new SceneObject("Finish", level);
        line.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        var box = line.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Centred on the path's end at 1.5 with a depth of 0.5, the trigger spans z from 1.25 to
        // 1.75, so the pawn can touch it before the path runs out.
        box.Size = new Vector3(4f, 2f, 0.5f);
        var confetti = new SceneObject("Confetti", line);
        confetti.SetActive(false);
        line.AddComponent<FinishLineBehaviour>().FX_Confettis = confetti;
        var runner = new SceneObject("Runner", level);
        var pawn = new SceneObject("Pawn", runner);
        pawn.AddComponent<SphereCollider>().Radius = 0.4f;
        pawn.AddComponent<Body>().IsKinematic = true;
        var behaviour = runner.AddComponent<RunnerBehaviour>();
        behaviour.m_ControlType = ControlType.TRANSLATION_CONTROL;
        behaviour.m_ForwardSpeed = 6f;
        behaviour.m_Path = path;
        behaviour.m_RunnerPawn = pawn;
        return level;
    });

    /// <summary>
    /// The interface stays inactive until its canvases and ad source are set, and the game until it
    /// has a gameType. The library is filled before the level manager is added. The two frames at
    /// the end let the first level be built, so callers can use Level at once; zero levels leaves
    /// the library empty.
    /// </summary>
    private static Game Build(HubRig rig, int levels = 3)
    {
        new SceneObject("States").AddComponent<StateManager>();
        var ui = new SceneObject("Interface");
        ui.SetActive(false);
        var manager = ui.AddComponent<InterfaceManager>();
        var ads = new FakeInterstitials();
        manager.m_Interstitials = ads;
        manager.m_CNV_MENU = new SceneObject("Menu", ui);
        manager.m_CNV_INGAME = new SceneObject("In Game", ui);
        manager.m_CNV_WIN = new SceneObject("Win", ui);
        manager.m_CNV_LOSE = new SceneObject("Lose", ui);
        manager.m_CNV_SETTINGS = new SceneObject("Settings", ui);
        ui.SetActive(true);
        new SceneObject("Library").AddComponent<Library>().m_Levels = [.. Enumerable.Range(0, levels).Select(i => PathLevel("Level " + i))];
        var holder = new SceneObject("Level Manager");
        var parent = new SceneObject("Level", holder);
        holder.AddComponent<LevelManager>().m_Parent = parent.Transform;
        var gameObject = new SceneObject("Game");
        gameObject.SetActive(false);
        var game = gameObject.AddComponent<SnippetsGame>();
        game.gameType = new GameType();
        gameObject.SetActive(true);
        rig.Frame(2);
        return new Game(game, manager, parent.Transform, ads);
    }

    /// <summary>
    /// Presses and releases in the game area, one frame each. It does not check that a level began,
    /// because some tests use it to show that the gesture is being held back.
    /// </summary>
    private static void Start(HubRig rig)
    {
        rig.Down(GameArea);
        rig.Frame();
        rig.Up(GameArea);
        rig.Frame();
    }

    [Fact]
    public void In_the_reference_scene_a_coin_picked_up_on_the_road_flies_to_the_wallet_icon()
    {
        using var rig = new HubRig();
        rig.World.World.Scenes.Add(ReferenceGameScene.SceneName, ReferenceGameScene.Build);
        rig.World.World.Scenes.Load(ReferenceGameScene.SceneName);
        rig.Frame(3);
        var wallet = World.Current.FindFirst<CoinInstantiator>()!;
        var before = BaseData.Instance.coins;
        Start(rig);
        // The runner plays on until the wallet changes; the limit of 600 frames makes a missed
        // coin fail the assertion below instead of looping for ever.
        for (var i = 0; i < 600 && BaseData.Instance.coins == before; i++)
        {
            rig.Frame();
        }
        Assert.Equal(before + 1, BaseData.Instance.coins);

        // The coin is credited at pickup, while its image is still on its way to the icon.
        // Assert.Single returns that one image, which must be destroyed after the flight.
        var coin = Assert.Single(wallet.m_UIHolder!.Transform.Parent!.Children, c => c.Owner.Name == "Scattered Coin").Owner;
        rig.Frame(80);
        Assert.False(coin.IsAlive());
        Assert.Empty(rig.World.TakeErrors());
    }

    [Fact]
    public void A_level_goes_from_menu_to_a_single_win_and_continue_builds_the_next_one()
    {
        using var rig = new HubRig();
        var game = Build(rig);
        Assert.Equal(State.MENU, game.State);
        Assert.Equal("Level 0", game.Level!.Name);
        var wins = 0;
        game.Manager.onWin += () => wins++;
        // Taken before the win, because the level is replaced when the game continues.
        var runner = game.Level.GetComponentInChildren<RunnerBehaviour>()!;

        Start(rig);
        Assert.Equal(State.INGAME, game.State);
        Assert.True(runner.play);
        rig.Frame(90);

        // The path's end and the finish line are both reached; the level is won once.
        Assert.Equal(State.WIN, game.State);
        Assert.Equal(1, wins);
        Assert.Equal(1, game.Manager.data.level);
        Assert.True(runner.Finished);
        Assert.False(runner.play);
        Assert.True(game.Interface.m_CNV_WIN!.ActiveSelf);

        // The second request must not advance the game again: the next level is Level 1, and it is
        // the only child because the old one was removed. The ad source was never ready, so
        // nothing is shown.
        game.Interface.RequestAd();
        game.Interface.RequestAd();
        rig.Frame(2);
        Assert.Equal(State.MENU, game.State);
        Assert.Equal("Level 1", game.Level!.Name);
        Assert.Single(game.Levels.Children);
        Assert.Equal(0, game.Ads.Shown);
    }

    [Fact]
    public void Winning_level_index_four_of_three_builds_the_third_template_and_a_current_level_cheat_counts_from_one()
    {
        using var rig = new HubRig();
        var game = Build(rig);
        // The cheat counts levels from one while the record counts from zero. 0 leaves the index
        // at 0 rather than -1, and 5 gives index 4.
        SnippetsGame.SetCurrentLevel(0);
        Assert.Equal(0, game.Manager.data.level);
        SnippetsGame.SetCurrentLevel(5);
        rig.Frame();
        Assert.Single(game.Levels.Children);
        Assert.Equal(4, game.Manager.data.level);
        // The index wraps round the three templates: 4 mod 3 = 1 builds Level 1, and after the win
        // 5 mod 3 = 2 builds Level 2.
        Assert.Equal("Level 1", game.Level!.Name);
        game.Manager.Win();
        Assert.Equal(5, game.Manager.data.level);
        game.Interface.RequestAd();
        rig.Frame();
        Assert.Equal("Level 2", game.Level!.Name);
    }

    [Fact]
    public void From_the_fourth_level_an_interstitial_holds_the_start_gesture_until_it_closes_and_a_refused_one_holds_nothing()
    {
        using var rig = new HubRig();
        var game = Build(rig);
        game.Ads.Ready = true;
        // Winning index 1 leads to index 2, the third level, where no ad is shown although one is
        // ready.
        game.Manager.data.level = 1;
        game.Manager.Win();
        game.Interface.RequestAd();
        rig.Frame(70);
        Assert.Equal(0, game.Ads.Shown);

        // Winning index 2 leads to index 3, the fourth level, where the ad comes in. The start
        // gesture is already held back before the ad appears, and still is while it is open.
        game.Manager.data.level = 2;
        game.Manager.Win();
        game.Interface.RequestAd();
        rig.Frame();
        Assert.Equal(State.MENU, game.State);
        Start(rig);
        Assert.Equal(State.MENU, game.State);
        rig.Frame(60);
        Assert.Equal(1, game.Ads.Shown);
        Start(rig);
        Assert.Equal(State.MENU, game.State);
        // Closing the ad builds the level afresh, so the instance kept here must no longer be the
        // current one. Only then does the gesture start the game.
        var built = game.Level;
        game.Ads.Close!();
        rig.Frame();
        Assert.Equal(State.MENU, game.State);
        Assert.NotSame(built, game.Level);
        Start(rig);
        Assert.Equal(State.INGAME, game.State);

        // The source still reports itself ready but turns the request down. No close callback will
        // ever come, so the hold has to be lifted without one.
        game.Ads.Accept = false;
        game.Manager.Win();
        game.Interface.RequestAd();
        rig.Frame(70);
        Assert.False(game.Interface.m_SecurityOnPlayBeforeInterFinished);
        Start(rig);
        Assert.Equal(State.INGAME, game.State);
    }

    [Fact]
    public void Settings_come_back_to_the_menu_once_without_rebuilding_the_level()
    {
        using var rig = new HubRig();
        var game = Build(rig);
        var level = game.Level;
        game.Interface.OpenSettings();
        rig.Frame();
        Assert.Equal(State.SETTINGS, game.State);
        Assert.True(game.Interface.m_CNV_SETTINGS!.ActiveSelf);
        var changes = 0;
        // Subscribed after the settings are open, so only the way back is counted. Two close
        // requests must produce a single change, and the level must remain the same instance.
        StateManager.Instance!.UpdateStateChange += _ => changes++;
        game.Interface.CloseSettings();
        game.Interface.CloseSettings();
        rig.Frame(40);
        Assert.Equal(1, changes);
        Assert.Equal(State.MENU, game.State);
        Assert.Same(level, game.Level);
        Assert.False(game.Interface.m_CNV_SETTINGS.ActiveSelf);
    }

    [Fact]
    public void The_record_is_stored_as_the_reference_games_own_type_until_its_scene_ends_and_an_empty_library_is_reported()
    {
        using var rig = new HubRig();
        // Another record type is set beforehand, so the test can see the game put its own in place
        // and hand this one back when its object is destroyed.
        Save.m_SaveType = typeof(Orvane.Tests.Core.Data);
        var game = Build(rig, levels: 0);
        // Build still returns with an empty library; the missing levels are reported as exactly
        // one error.
        Assert.Contains("[LEVEL MANAGER] There is no levels to load in LIBRARY", Assert.Single(rig.World.TakeErrors()));
        game.Manager.data.coins = 42;
        game.Manager.PrepareSaveAndStore();
        Assert.Contains("<Data ", Preferences.GetString(Save.KEYNAME));
        Assert.Contains("<selectedSkinColor>", Preferences.GetString(Save.KEYNAME));
        Assert.IsType<Orvane.GameTemplate.Snippets.Data>(BaseData.Instance);
        game.Manager.Owner.Destroy();
        rig.Frame();
        Assert.Equal(typeof(Orvane.Tests.Core.Data), Save.m_SaveType);
    }
}
