using System.Text.Json;
using brightfen.VLX.Tests.Rewards;
using Orvane.GameTemplate;
using Stage;
using Stage.Phone;

namespace brightfen.VLX.Tests.Robustness;

/// <summary>
/// A data folder the game cannot write, or a disk that fills up, never stops a start, a level's end or a quit; and
/// what the player earns is stored when it is earned, so that a process ended without a pause loses none of it.
/// </summary>
public sealed class UnwritableFolderTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "vlx-unwritable-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    [Theory]
    [InlineData("services log is a folder")]
    [InlineData("services log on a full disk")]
    [InlineData("nothing can be stored")]
    public void The_game_starts_ends_a_level_and_quits_whatever_cannot_be_written(string fault)
    {
        if (!File.Exists("/dev/full"))
        {
            return;
        }
        Directory.CreateDirectory(_data);
        var services = Path.Combine(_data, ServicesLog.FileName);
        if (fault == "services log is a folder")
        {
            Directory.CreateDirectory(services);
        }
        else
        {
            File.CreateSymbolicLink(services, "/dev/full");
        }
        if (fault == "nothing can be stored")
        {
            // Every new store is written beside the old one first; with that place taken, no store goes through.
            Directory.CreateDirectory(Path.Combine(_data, PreferenceStore.FileName + ".writing"));
        }

        var game = new PhoneGame(_data);
        try
        {
            game.Launch();
            game.Seconds(0.5f);
            game.Consent();
            game.EndLevel(win: true, money: 40);
            Assert.Equal(State.WIN, PhoneGame.Game.GetState());
            Assert.True(PhoneGame.Ui.m_CNV_WIN!.ActiveInHierarchy, "no end screen");
            PhoneGame.Ui.RequestAd();
            Assert.True(game.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 10f), "the win never led on to the menu");
            Assert.Equal((1, 40), (PhoneGame.Game.data.level, PhoneGame.Game.data.coins));
            game.Test.World.Quit();

            Assert.Single(game.Test.Warnings, w => w.Contains("services log", StringComparison.Ordinal));
            var errors = game.Test.TakeErrors();
            if (fault == "nothing can be stored")
            {
                Assert.Contains("Could not store preferences", Assert.Single(errors), StringComparison.Ordinal);
            }
            else
            {
                Assert.Empty(errors);
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_win_a_payout_and_a_skip_are_stored_when_they_happen()
    {
        using var game = new PhoneGame(_data);
        game.Launch();
        game.Seconds(0.5f);
        game.Consent();

        // Nothing pauses or quits the game between these moments: each one is on disk as soon as it happens.
        game.EndLevel(win: true, money: 40);
        Assert.Equal(1, Stored().Level);
        PhoneGame.Ui.RequestAd();
        Assert.True(game.RunUntil(() => PhoneGame.Game.GetState() == State.MENU, 10f), "the win never led on to the menu");
        Assert.Equal((1, 40), Stored());
        PhoneGame.Game.Skip();
        Assert.Equal((2, 40), Stored());
    }

    /// <summary>The level and coins of the record in the stored file, as the next start would read them.</summary>
    private (int Level, int Coins) Stored()
    {
        var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(_data, PreferenceStore.FileName)))!;
        var record = System.Xml.Linq.XElement.Parse(entries["SAVE"]);
        return ((int)record.Element("level")!, (int)record.Element("coins")!);
    }
}
