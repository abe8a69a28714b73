/*
 * Checks the game manager's rules for winning, losing, level numbers and the saved record. Levels
 * are stored counting from zero, but shown and passed to SetCurrentLevel counting from one. State,
 * flags and events change within the call itself and can be checked at once, while the strip's
 * labels are read after a frame.
 */
using Orvane.GameTemplate;
using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX.Tests.Flow;

public sealed class GameFlowTests
{
    [Fact]
    public void A_win_reports_changes_state_and_advances_before_its_event_and_a_loss_keeps_the_level()
    {
        using var t = new TestWorld();
        var s = new FlowScene();
        t.Frame(2);
        Assert.Equal(State.MENU, s.Game.GetState());
        // The handlers note level and flags at the moment they run, so the list shows the order of
        // steps inside Win and Lose. They are attached after the first frames, so the opening MENU
        // is not in it.
        var order = new List<string>();
        s.States.UpdateStateChange += st => order.Add($"{st} level={s.Game.data.level} hasWin={s.Game.HasWin()}");
        s.Game.onWin += () => order.Add($"onWin level={s.Game.data.level}");
        s.Game.onLose += () => order.Add($"onLose level={s.Game.data.level} canPlay={s.Game.GetCanPlay()}");

        s.Interface.StartGame();
        Assert.True(s.Game.GetCanPlay());
        s.Game.data.level = 4;
        s.Game.Win();
        Assert.False(s.Game.GetCanPlay());
        s.Game.InMenu();
        s.Game.InGame();
        s.Game.Lose();
        // On a win the state changes while the level is still 4, the level goes to 5, and then
        // onWin runs, so an onWin listener sees the next level. On a loss, onLose still sees
        // canPlay as true; it is false once Lose returns.
        Assert.Equal(
            ["INGAME level=0 hasWin=False", "WIN level=4 hasWin=True", "onWin level=5", "MENU level=5 hasWin=False",
             "INGAME level=5 hasWin=False", "LOSE level=5 hasWin=False", "onLose level=5 canPlay=True"],
            order);
        Assert.Equal((5, false), (s.Game.data.level, s.Game.GetCanPlay()));
    }

    [Fact]
    public void The_last_level_number_stays_put_on_a_win_and_a_skip()
    {
        using var t = new TestWorld();
        var s = new FlowScene();
        t.Frame(2);
        s.Game.data.level = Data.LastLevel;
        s.Game.Win();
        s.Game.Skip();
        Assert.Equal(int.MaxValue - 1, s.Game.data.level);
        s.Game.InMenu();
        t.Frame();
        // Index 2147483646 lies in the block of five starting at index 2147483645, whose first
        // label is one more. The last three labels exceed int.MaxValue, so label arithmetic in int
        // would overflow.
        Assert.Equal("2147483646 2147483647 2147483648 2147483649 2147483650", Dots(s));
    }

    /// <summary>
    /// Counting from one, 7 becomes index 6; zero and negatives end at index 0, and int.MaxValue
    /// gives the last level.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(7, 6)]
    [InlineData(int.MaxValue, int.MaxValue - 1)]
    public void Setting_the_level_counts_from_one_and_returns_to_the_menu(int argument, int index)
    {
        using var t = new TestWorld();
        var s = new FlowScene();
        t.Frame(2);
        // Leaves the menu first, otherwise finding MENU at the end would prove nothing.
        s.Game.InGame();
        GameManager.SetCurrentLevel(argument);
        Assert.Equal((index, State.MENU), (s.Game.data.level, s.Game.GetState()));
    }

    [Fact]
    public void A_stored_record_with_negative_indices_reads_as_the_first_level_and_objective_and_writes_its_fields_in_order()
    {
        using var t = new TestWorld();
        // Has to be stored before FlowScene is built, because the manager loads the record while
        // it starts up.
        Preferences.SetString("SAVE", "<?xml version=\"1.0\" encoding=\"utf-16\"?><Data><coins>12</coins><level>-3</level>"
            + "<selectedSkinColor>2</selectedSkinColor><indexObjective>-1</indexObjective></Data>");
        var s = new FlowScene();
        Assert.Equal((0, 0, 12, 2), (s.Game.data.level, s.Game.data.indexObjective, s.Game.data.coins, s.Game.data.selectedSkinColor));

        s.Game.PrepareSaveAndStore();
        var xml = Preferences.GetString("SAVE");
        string[] order = ["<version>", "<coins>", "<firstConnection>", "<vibrations>", "<sounds>", "<level>", "<selectedSkinColor>", "<indexObjective>"];
        // IndexOf gives -1 for a missing element. That is ruled out first, since a missing first
        // element would still pass the order check.
        var places = order.Select(e => xml.IndexOf(e, StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(-1, places);
        Assert.Equal(places.Order(), places);
        Assert.Contains("<Data", xml);
    }

    [Fact]
    public void A_scene_without_game_type_says_so_and_goes_on_loading_the_record()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Game");
        var game = obj.AddComponent<GameManager>();
        Assert.Equal(["No gameType is defined in GameManager ! "], t.TakeErrors());
        Assert.Same(game.data, BaseData.Instance);
        t.Frame(2);
    }

    internal static string Dots(FlowScene s) => string.Join(" ", s.Strip.levelIndicators.Select(d => d.text!.Value));
}
