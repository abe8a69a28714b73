/*
 * Plays six levels in one sitting and checks what the player sees and earns at each. A handler on
 * LevelStarted notes the meter word and level label as play begins, and the loop compares the
 * latest note once the level has been won. A round needs the menu to be up with a level built, and
 * it ends by pressing continue and waiting for the menu again, which is what lets the next round
 * begin.
 */
using System.Globalization;
using brightfen.VLX.Content;
using Orvane.GameTemplate;
using Orvane.Localization;
using Stage;

namespace brightfen.VLX.Tests.Players;

/// <summary>One sitting of the real game: level after level, each reached from the win screen's continue button.</summary>
public sealed class SessionTests
{
    private const int Levels = 6;

    [Fact]
    public void Every_level_of_a_session_starts_with_its_meter_label_and_wallet_and_pays_only_its_reward()
    {
        using var game = new GamePlaythrough();
        RandomSource.Seed(Levels);
        var strings = Resources.Load<LocalizationFile>(LocalizationManager.RESOURCES_FOLDER + LocalizationLanguage.ENG)!;
        var levelLabel = strings.GetStringByID(GameScreens.LevelNumber);
        var startingWord = strings.GetStringByID("METER_DRUNK");
        var data = GameManager.Instance!.data;
        var seen = new List<string>();
        // Subscribed before the first level is played, so that its start is noted too. Hidden
        // parts are looked up as well and noted as "no meter" or "no label", so a missing display
        // fails the text comparison below.
        game.LevelStarted += () =>
        {
            var meter = game.World.FindFirst<HealthCanvas>(includeInactive: true)!;
            var label = game.World.FindFirst<LevelNumberText>(includeInactive: true)!.GetComponent<Text>()!;
            seen.Add(string.Join(
                " / ",
                meter.m_Text!.Owner.ActiveInHierarchy && meter.m_FilledImage!.Owner.ActiveInHierarchy ? meter.m_Text.Value : "no meter",
                label.Owner.ActiveInHierarchy ? label.Value : "no label"));
        };

        for (var level = 1; level <= Levels; level++)
        {
            Assert.True(game.RunUntil(() => GameManager.Instance!.GetState() == State.MENU && LevelManager.Instance!.m_CurrentLevel.IsAlive(), 5), $"level {level} was never built");
            Assert.Equal(level, data.level + 1);
            // The wallet in the menu shows what the record holds once its count has run up.
            var wallet = InterfaceManager.Instance!.GetComponent<WalletFollow>()!.m_Counter!;
            // Read before play, this is both the figure the wallet must show and the base for the
            // payout check at the end of the round.
            var coins = data.coins;
            Assert.True(game.RunUntil(() => wallet.Owner.ActiveInHierarchy && wallet.GetComponent<Text>()!.Value == coins.ToString(CultureInfo.InvariantCulture), 5), $"level {level}: the wallet shows {wallet.GetComponent<Text>()!.Value}, not {coins}");

            var outcome = game.PlayOn(new CarefulPlayer());
            Assert.True(outcome is { Won: true }, $"level {level} was not won");
            Assert.Equal(startingWord + " / " + levelLabel.Replace("%" + LevelNumberText.Variable + "%", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), seen[^1]);
            Assert.True(game.Tap("Button Continue"), $"level {level}: the win screen's continue never took a press");
            Assert.True(game.RunUntil(() => GameManager.Instance!.GetState() == State.MENU, 10), $"level {level}: continue never led on");
            // The stored level counts from zero: after level 1 it holds 1, and the expected pair
            // is 2 and the old coins plus the money won.
            Assert.Equal((level + 1, coins + outcome!.Money), (data.level + 1, data.coins));
        }
        // A level that raised its start twice would leave seven notes here.
        Assert.Equal(Levels, seen.Count);
        Assert.Empty(game.Errors);
    }
}
