using Xunit.Abstractions;

namespace brightfen.VLX.Tests.Players;

/// <summary>
/// Level after level in one process, the game holds no more than it did: the same objects beside the level on
/// the track, the same tweens and static subscriptions, the same meshes and textures on the GPU, and managed memory within a
/// band.
/// </summary>
public sealed class FootprintTests(ITestOutputHelper output)
{
    // Each brick's aisle is sculpted the first time a level uses it, and each of her looks and carts is first drawn
    // when she first reaches it (this player first turns to one at level 27); by then every brick and look has
    // been used, and what the game holds has settled.
    private const int WarmUpLevels = 30;
    private const int Levels = 20;
    private const long MemoryBandBytes = 16L * 1024 * 1024;

    [Fact]
    public void What_the_game_holds_stays_flat_over_many_levels()
    {
        using var game = new GamePlaythrough();
        using var gpu = new GpuLedger(game.World);
        (int Meshes, int Textures)? gpuBaseline = null;
        var player = new CarefulPlayer();
        Footprint? baseline = null;
        for (var level = 1; level <= WarmUpLevels + Levels; level++)
        {
            Assert.NotNull(game.Play(level, player));
            // The level's own tweens go with it; what is left belongs to the game and its screens, once the win's
            // screen, which waits for the ending to play out, has come in.
            LevelManager.Instance!.CleanLevel();
            game.Run(4.0);
            var now = Footprint.Of(game.World);
            output.WriteLine($"level {level}: {now} {gpu}");
            if (level < WarmUpLevels)
            {
                continue;
            }
            baseline ??= now;
            gpuBaseline ??= (gpu.Meshes, gpu.Textures);
            Assert.True(gpu.Meshes == gpuBaseline.Value.Meshes && gpu.Textures == gpuBaseline.Value.Textures, $"level {level}: {gpu}, against {gpuBaseline}");
            Assert.True(now.Objects == baseline.Value.Objects, $"level {level}: {now.Objects} objects, against {baseline.Value.Objects}");
            Assert.True(now.Tweens == baseline.Value.Tweens, $"level {level}: {now.Tweens} tweens, against {baseline.Value.Tweens}");
            Assert.True(now.Subscriptions == baseline.Value.Subscriptions, $"level {level}: {now.Subscriptions} subscriptions, against {baseline.Value.Subscriptions}");
            Assert.InRange(now.ManagedBytes, 0, baseline.Value.ManagedBytes + MemoryBandBytes);
        }
        Assert.Empty(game.Errors);
    }
}
