namespace Stage.Tests;

public sealed class SceneTests : EngineTest
{
    private int AddScene(string name, List<string> journal) => World.Scenes.Add(name, () =>
    {
        var root = new SceneObject($"{name} root");
        root.AddComponent(new Probe { Journal = journal, Label = name });
    });

    [Fact]
    public void A_held_load_stops_at_nine_tenths_and_activation_swaps_the_scenes_keeping_kept_objects()
    {
        var journal = new List<string>();
        AddScene("Menu", journal);
        var game = AddScene("Game", journal);
        World.Scenes.Load("Menu");
        var kept = new SceneObject("Kept");
        World.KeepAcrossLoads(kept);
        var menuRoot = World.ActiveScene.Roots[0];

        var load = World.Scenes.LoadAsync(game);
        load.AllowActivation = false;
        Step(3);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.DoesNotContain("Game.created", journal);
        Assert.Equal("Menu", World.ActiveScene.Name);

        load.AllowActivation = true;
        Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Game", World.ActiveScene.Name);
        Assert.False(menuRoot.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.Contains("Menu.destroyed", journal);
        Assert.Contains("Game.created", journal);
    }

    [Fact]
    public void Templates_build_placed_copies_and_keep_a_prototype_that_never_runs()
    {
        var journal = new List<string>();
        var template = new ObjectTemplate("Crate", () =>
        {
            var crate = new SceneObject("Crate") { Tag = "Object", Layer = 3 };
            crate.AddComponent(new Probe { Journal = journal, Label = "crate" });
            return crate;
        });
        var prototype = template.Prototype;
        Assert.False(prototype.ActiveInHierarchy);
        Assert.Same(prototype, template.Prototype);
        Assert.Empty(journal);
        Assert.Null(World.FindFirst<Probe>());

        var parent = new SceneObject("Shelf");
        parent.Transform.Position = new(10, 0, 0);
        var copy = template.Instantiate(new(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);
        Assert.Equal(new(1, 2, 3), copy.Transform.Position, new VectorComparer());
        Assert.Equal(["crate.created", "crate.enabled"], journal);
        Assert.Same(copy, World.FindObject("Crate"));
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_clear_message()
    {
        var e = Assert.Throws<ArgumentException>(() => World.Scenes.Load("Nowhere"));
        Assert.Contains("no scene named Nowhere", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => World.Scenes.LoadAsync(5));
    }
}
