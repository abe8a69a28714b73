using System.Text.Json;
using brightfen.VLX.Tests.Rewards;
using Stage;

namespace brightfen.VLX.Tests.Robustness;

/// <summary>
/// The game killed while it stores the player's progress leaves the files of a store cut short; the next start
/// takes the last progress that was wholly stored, and the next store goes through.
/// </summary>
public sealed class KilledMidWriteTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "vlx-killed-" + Guid.NewGuid().ToString("N"));

    [Theory]
    // Killed while writing the new file, half of it written.
    [InlineData(PreferenceStore.FileName + ".writing", "half")]
    // Killed after writing it whole, before it was swapped in.
    [InlineData(PreferenceStore.FileName + ".writing", "whole")]
    // Killed while copying the file it replaces.
    [InlineData(PreferenceStore.LastGoodFileName + ".writing", "half")]
    public void A_restart_after_a_kill_mid_store_takes_the_last_whole_store_and_stores_again(string leftOver, string how)
    {
        using (var first = Start())
        {
            first.Consent();
            PhoneGame.Game.data.level = 6;
            PhoneGame.Game.data.coins = 480;
            first.Test.World.SetPaused(true);
        }
        // What the killed store was writing: the same record a level further on.
        var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(_data, PreferenceStore.FileName)))!;
        entries["SAVE"] = entries["SAVE"].Replace("<level>6</level>", "<level>7</level>", StringComparison.Ordinal);
        var newer = JsonSerializer.SerializeToUtf8Bytes(entries);
        File.WriteAllBytes(Path.Combine(_data, leftOver), how == "half" ? newer[..(newer.Length / 2)] : newer);

        using (var second = Start())
        {
            second.WaitForMenu();
            Assert.Empty(second.Test.Warnings);
            Assert.Equal((6, 480), (PhoneGame.Game.data.level, PhoneGame.Game.data.coins));
            second.EndLevel(win: true, money: 0);
            second.Test.World.SetPaused(true);
        }
        Assert.False(File.Exists(Path.Combine(_data, leftOver)));
        Assert.Empty(Directory.GetFiles(_data, "*.unreadable-*"));

        using var third = Start();
        third.WaitForMenu();
        Assert.Equal((7, 480), (PhoneGame.Game.data.level, PhoneGame.Game.data.coins));
    }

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

    private PhoneGame Start()
    {
        var game = new PhoneGame(_data);
        game.Launch();
        game.Seconds(0.5f);
        return game;
    }
}
