/*
 * Checks the order and timing of component hooks, destruction, pause, quit and reparenting in a
 * running world. Most tests add Probe components that write "label.hook" lines into a shared
 * journal, advance frames through Step or Host, then compare the journal with the expected order.
 * Some clear the journal after setup so that the assertion covers just the frames under study.
 * VectorComparer serves the pose checks, where float rounding rules out exact equality.
 */
namespace Stage.Tests;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_hooks_in_order_and_first_frames_come_first()
    {
        var journal = new List<string>();
        var obj = new SceneObject("A");
        obj.AddComponent(new Probe { Journal = journal, Label = "a" });
        Assert.Equal(["a.created", "a.enabled"], journal);

        journal.Clear();
        // A frame of 1/30 s holds two physics steps of 1/60 s, hence a.physics twice before the
        // single frame and after hooks.
        Host.Step(1.0 / 30.0);
        Assert.Equal(["a.first", "a.physics", "a.physics", "a.frame", "a.after"], journal);
    }

    [Fact]
    public void A_built_tree_is_whole_before_its_hooks_run_and_searches_find_parts_not_yet_created()
    {
        var journal = new List<string>();
        Probe? foundFromParent = null;
        new ObjectTemplate("Tree", () =>
        {
            var root = new SceneObject("Root");
            // Root is created before Leaf, yet its created hook can already find the leaf, since
            // the whole tree exists by the time hooks run.
            root.AddComponent(new Probe
            {
                Journal = journal,
                Label = "root",
                WhenCreated = p => foundFromParent = World.FindAll<Probe>().FirstOrDefault(x => x.Label == "leaf"),
            });
            var leaf = new SceneObject("Leaf", root);
            // A disabled component still gets its created hook but no enabled hook, so
            // leaf.enabled is absent below.
            leaf.AddComponent(new Probe { Journal = journal, Label = "leaf" }).Enabled = false;
            Assert.Empty(journal);
            return root;
        }).Instantiate();
        Assert.Equal(["root.created", "leaf.created", "root.enabled"], journal);
        Assert.NotNull(foundFromParent);
    }

    [Fact]
    public void Deactivation_and_reactivation_disable_and_enable_without_creating_again()
    {
        var journal = new List<string>();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent);
        child.AddComponent(new Probe { Journal = journal, Label = "c" });
        Step();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // This step falls while the parent is inactive and must add nothing: c.physics, c.frame
        // and c.after appear once, from the step after reactivation.
        Step();
        parent.SetActive(true);
        Step();
        Assert.Equal(["c.disabled", "c.enabled", "c.physics", "c.frame", "c.after"], journal);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_then_frees_everything()
    {
        var journal = new List<string>();
        var obj = new SceneObject("Doomed");
        var child = new SceneObject("Child", obj);
        var probe = child.AddComponent(new Probe { Journal = journal, Label = "p" });
        probe.Invoke("Tick", 1f);
        Step();
        journal.Clear();

        obj.Destroy();
        Assert.True(obj.IsAlive());
        Assert.True(probe.IsAlive());
        Step();
        Assert.False(obj.IsAlive());
        Assert.False(probe.IsAlive());
        Assert.Contains("p.destroyed", journal);
        Assert.Empty(World.ActiveScene.Roots);
        // IsAlive accepts a null reference and answers false, so callers need no null check of
        // their own.
        SceneObject? none = null;
        Assert.False(none.IsAlive());
    }

    [Fact]
    public void A_delayed_destroy_waits_its_scaled_seconds()
    {
        var obj = new SceneObject("Later");
        obj.Destroy(0.5f);
        // 0.45 s is short of the 0.5 s delay; the further 0.1 s brings the total to 0.55 s and
        // past it.
        Host.Run(0.45);
        Assert.True(obj.IsAlive());
        Host.Run(0.1);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        ExpectError("boom");
        var journal = new List<string>();
        var root = new SceneObject("Root");
        var thrower = new SceneObject("Thrower", root);
        thrower.AddComponent(new Probe { Journal = journal, Label = "t", EachFrame = _ => throw new InvalidOperationException("boom") });
        new SceneObject("Other").AddComponent(new Probe { Journal = journal, Label = "o" });
        Step();
        Assert.Contains("o.after", journal);
        var error = Assert.Single(Logged, e => e.Level == LogLevel.Error);
        Assert.Equal("Root/Thrower (Probe)", error.Context);
    }

    [Fact]
    public void Pause_and_quit_reach_the_components_and_store_the_preferences()
    {
        var journal = new List<string>();
        new SceneObject("App").AddComponent(new Probe { Journal = journal, Label = "app" });
        Preferences.SetString("k", "v");
        World.SetPaused(true);
        Assert.True(File.Exists(World.Preferences.FilePath));
        World.SetPaused(false);
        // Changed after the pause has stored "v", so finding "w" on disk proves that Quit stores
        // too.
        Preferences.SetString("k", "w");
        World.Quit();
        World.Quit();
        Assert.Equal(["app.pause:True", "app.pause:False", "app.quit"], journal.Where(j => j.Contains("pause") || j.Contains("quit")));
        Assert.Contains("\"w\"", File.ReadAllText(World.Preferences.FilePath));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_moving_under_an_inactive_parent_deactivates()
    {
        var a = new SceneObject("A");
        a.Transform.Position = new(1, 2, 3);
        a.Transform.LocalScale = new(2, 2, 2);
        var b = new SceneObject("B");
        b.Transform.Position = new(5, 0, 0);
        b.Transform.SetParent(a.Transform);
        Assert.Equal(new(5, 0, 0), b.Transform.Position, new VectorComparer());
        // With no rotation, local is (world - parent) / scale: ((5-1)/2, (0-2)/2, (0-3)/2) = (2,
        // -1, -1.5).
        Assert.Equal(new(2, -1, -1.5f), b.Transform.LocalPosition, new VectorComparer());

        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        b.Transform.SetParent(hidden.Transform);
        Assert.False(b.ActiveInHierarchy);
        // b is already a child of hidden, so this would close a loop in the hierarchy and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => hidden.Transform.SetParent(b.Transform));
    }
}

internal sealed class VectorComparer(float tolerance = 1e-4f) : IEqualityComparer<System.Numerics.Vector3>
{
    public bool Equals(System.Numerics.Vector3 x, System.Numerics.Vector3 y) => System.Numerics.Vector3.Distance(x, y) < tolerance;

    /// <summary>
    /// Vectors within tolerance count as equal and so need equal hashes; a constant guarantees
    /// that.
    /// </summary>
    public int GetHashCode(System.Numerics.Vector3 obj) => 0;
}
