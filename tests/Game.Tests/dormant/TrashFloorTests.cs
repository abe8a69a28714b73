/*
 * Checks that destroying a trash builder takes its marching-squares floor with it, and copes with
 * a floor that is missing, already unloaded or a child of the builder. Floor makes a grid, and
 * Meshes gathers its chunk meshes while the grid still exists. The checks come after a frame,
 * which lets the destruction finish.
 */
using Orvane.Programming.MarchingSquares;
using Stage;

namespace brightfen.VLX.Tests.Dormant;

public sealed class TrashFloorTests
{
    private static MarchingSquaresGrid Floor(SceneObject? parent = null) =>
        new SceneObject("Scrappable floor", parent).AddComponent<MarchingSquaresGrid>();

    private static List<Mesh> Meshes(MarchingSquaresGrid grid)
    {
        var meshes = new List<Mesh>();
        for (var x = 0; x < grid.ChunkArraySize.x; x++)
        {
            for (var y = 0; y < grid.ChunkArraySize.y; y++)
            {
                meshes.Add(grid.GetChunk(x, y).Mesh!);
            }
        }
        return meshes;
    }

    [Fact]
    public void Destroying_the_builder_unloads_its_floor_and_leaves_other_floors_alone()
    {
        using var t = new TestWorld();
        var floor = Floor();
        floor.Dig(floor.GetCenter(), 0.3f);
        floor.UpdateGrid();
        // Gathered before the destruction, so the meshes can still be asked for Released once the
        // floor is gone.
        var meshes = Meshes(floor);
        var other = Floor();
        var builder = new SceneObject("Trash").AddComponent<TrashPileBuilder>();
        builder.m_ScrappableFloor = floor;
        t.Frame();

        builder.Owner.Destroy();
        t.Frame();

        Assert.True(floor.Owner.Destroyed);
        Assert.All(meshes, m => Assert.True(m.Released));
        // This floor was not given to the builder, so it would catch a cleanup that removed
        // whatever floors it found.
        Assert.False(other.Owner.Destroyed);
    }

    [Fact]
    public void A_builder_without_a_floor_or_whose_floor_is_already_gone_is_destroyed_quietly()
    {
        using var t = new TestWorld();
        var bare = new SceneObject("Bare trash").AddComponent<TrashPileBuilder>();
        var gone = new SceneObject("Trash after its floor").AddComponent<TrashPileBuilder>();
        gone.m_ScrappableFloor = Floor();
        gone.m_ScrappableFloor.Unload();
        t.Frame();
        var nested = new SceneObject("Trash over its own floor").AddComponent<TrashPileBuilder>();
        // Destroying this builder's object reaches the floor in two ways, as a child and through
        // the builder's field.
        nested.m_ScrappableFloor = Floor(nested.Owner);

        // For the first two builders the test passes by nothing being thrown.
        bare.Owner.Destroy();
        gone.Owner.Destroy();
        nested.Owner.Destroy();
        t.Frame();

        Assert.True(nested.m_ScrappableFloor.Owner.Destroyed);
    }
}
