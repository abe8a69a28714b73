/*
 * Checks how scenes are registered, loaded, held back and swapped, and how templates are copied. A
 * scene is a recipe added under a name; LoadAsync builds it while the host steps frames, and
 * progress stops at 0.9 for as long as AllowActivation is false. Setting it to true and stepping
 * once more swaps the scenes. Tests that need the build spread thinly over frames make their own
 * HeadlessHost with a load slice of 0. AllowActivation has to be cleared before the first step, or
 * the scene could be shown before the test has looked at it.
 */
using System.Runtime;

namespace Stage.Tests;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// Returns the index that LoadAsync takes. The recipe runs when the scene is loaded, not here,
    /// and its probe writes entries such as "Game.created" to the journal, so the journal tells
    /// whether the scene has come to life.
    /// </summary>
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
        // Made while Menu is active, so it would go with Menu if it were not marked to be kept.
        var kept = new SceneObject("Kept");
        World.KeepAcrossLoads(kept);
        // Fetched now because ActiveScene is another scene after the swap.
        var menuRoot = World.ActiveScene.Roots[0];

        var load = World.Scenes.LoadAsync(game);
        load.AllowActivation = false;
        Step(3);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        // A held scene has not even had its components' created calls; those come with activation.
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
        // Reading the property builds the prototype once and hands back the same object
        // afterwards. It is inactive, so its probe writes nothing to the journal and searches pass
        // it by.
        var prototype = template.Prototype;
        Assert.False(prototype.ActiveInHierarchy);
        Assert.Same(prototype, template.Prototype);
        Assert.Empty(journal);
        Assert.Null(World.FindFirst<Probe>());

        var parent = new SceneObject("Shelf");
        parent.Transform.Position = new(10, 0, 0);
        // The position is meant in the world, not relative to the parent: under a shelf at x = 10
        // the copy still reads (1, 2, 3), not (11, 2, 3).
        var copy = template.Instantiate(new(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);
        Assert.Equal(new(1, 2, 3), copy.Transform.Position, new VectorComparer());
        Assert.Equal(["crate.created", "crate.enabled"], journal);
        // The recipe names the prototype Crate as well, yet the search by name must give the live
        // copy.
        Assert.Same(copy, World.FindObject("Crate"));
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_clear_message()
    {
        // Assert.Throws wants the exact type, so an unknown name and an index out of range have to
        // fail differently, although ArgumentOutOfRangeException derives from ArgumentException.
        var e = Assert.Throws<ArgumentException>(() => World.Scenes.Load("Nowhere"));
        Assert.Contains("no scene named Nowhere", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => World.Scenes.LoadAsync(5));
    }

    [Fact]
    public void A_background_load_builds_over_frames_with_rising_progress_while_the_frames_between_keep_their_own_scene()
    {
        // A slice of nothing hands the world's thread back at every object, component and asset the recipe makes.
        using var host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder, LoadSliceSeconds = 0 });
        var world = host.World;
        var journal = new List<string>();
        var drawn = new List<float>();
        world.Scenes.Add("Menu", () => new SceneObject("Menu root"));
        Material? paint = null;
        // The part count given after the recipe matches what it makes: one material, one root,
        // nine shelves and nine probes, 20 in all. Progress is measured against it, so a recipe
        // that grows needs a new count here.
        var game = world.Scenes.Add("Game", () =>
        {
            paint = new Material(Shaders.Lit, "Shelf paint");
            var root = new SceneObject("Game root");
            for (var i = 0; i < 9; i++)
            {
                new SceneObject($"Shelf {i}", root).AddComponent(new Probe { Journal = journal, Label = $"shelf {i}" });
                drawn.Add(RandomSource.Value);
            }
        }, parts: 20);
        world.Scenes.Load("Menu");
        // Seeded before the load starts, so that the recipe's nine draws begin from a known state.
        RandomSource.Seed(5);
        var load = world.Scenes.LoadAsync(game);
        load.AllowActivation = false;

        var progress = new List<float>();
        var madeBetween = new List<SceneObject>();
        // The limit of 40 frames lets a stuck load end in a failed assertion instead of an endless
        // loop.
        for (var frame = 0; frame < 40 && load.Progress < 0.9f; frame++)
        {
            host.Step();
            progress.Add(load.Progress);
            // Made on the test's thread while the recipe is halfway through, to show that a new
            // object goes to the active scene here and to the scene under construction there.
            madeBetween.Add(new SceneObject($"Made in frame {frame}"));
        }

        Assert.Equal(0.9f, load.Progress);
        // About one frame for each of the 20 parts, with a little room for starting and finishing.
        Assert.InRange(progress.Count, 20, 22);
        // Sorting changes nothing, so progress never went back.
        Assert.Equal(progress.Order(), progress);
        // At least 15 values strictly between the ends rule out a build that sits at 0 and then
        // jumps to 0.9. The message lists the values when this fails.
        Assert.True(progress.Count(p => p is > 0f and < 0.9f) >= 15, string.Join(", ", progress));
        // All nine probes exist by now, but none has been told so while the scene is held.
        Assert.Empty(journal);
        // What the frames made stays in the active scene; the recipe's draws follow on from the seed as if made here.
        Assert.All(madeBetween, o => Assert.Equal("Menu", o.Scene!.Name));
        // The same seed again, so nine draws made in one go can be compared with those made across
        // frames.
        RandomSource.Seed(5);
        Assert.Equal(Enumerable.Range(0, 9).Select(_ => RandomSource.Value), drawn);

        // While the scene waits, the drawing back end is asked to ready the materials it will show, and the
        // particles' default look, which a scene's effects may first draw with only once it is shown.
        host.Step();
        Assert.Contains(paint!, world.Drawing.LastFrame.Preparing);
        Assert.Contains(world.System<ParticleSimulationSystem>().AlphaMaterial, world.Drawing.LastFrame.Preparing);

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Game", world.ActiveScene.Name);
        Assert.Equal(9, journal.Count(e => e.EndsWith(".created", StringComparison.Ordinal)));
        // Nine shelves under the root, plus the root itself.
        Assert.Equal(10, world.ActiveScene.Roots[0].Transform.Children.Count + 1);
    }

    [Fact]
    public void A_sound_synthesised_in_a_background_build_is_worked_out_beside_the_frames_and_the_scene_waits_for_it()
    {
        using var host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder });
        var world = host.World;
        // The two signals tie the threads together: the synthesis sets the first once it has
        // begun, then blocks until the test sets the second.
        using var working = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        AudioClip? hum = null;
        world.Scenes.Add("Menu", () => new SceneObject("Menu root"));
        var game = world.Scenes.Add("Game", () =>
        {
            // 1600 samples over 2 channels make the 800 frames checked at the end. If the wait
            // gave up, the clip would be empty and that check would fail.
            hum = AudioClip.Synthesise("Hum", 2, 8000, () =>
            {
                working.Set();
                // Were the frames held while this works, the test's thread could never set it, and this would give up.
                return finish.Wait(TimeSpan.FromSeconds(20)) ? new float[1600] : [];
            });
            new SceneObject("After the hum");
        });
        world.Scenes.Load("Menu");
        var load = world.Scenes.LoadAsync(game);
        load.AllowActivation = false;

        var between = new List<SceneObject>();
        // These ten frames must all pass while the synthesis is still blocked, which shows it does
        // not run on the frames' thread.
        for (var frame = 0; frame < 10; frame++)
        {
            host.Step();
            between.Add(new SceneObject($"Made in frame {frame}"));
        }
        // Makes sure the synthesis had really begun; otherwise progress below 0.9 would prove
        // nothing about waiting for it.
        Assert.True(working.Wait(TimeSpan.FromSeconds(20)));
        Assert.True(load.Progress < 0.9f);
        finish.Set();
        // The worker takes a moment of real time to wake; frames on a manual clock take almost none.
        var waking = System.Diagnostics.Stopwatch.StartNew();
        // Limited by real time, not by a frame count, because the worker runs by the real clock.
        while (load.Progress < 0.9f && waking.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step();
        }
        Assert.Equal(0.9f, load.Progress);

        load.AllowActivation = true;
        host.Step();
        Assert.Equal(["After the hum"], world.ActiveScene.Roots.Select(r => r.Name));
        // They were made in Menu, the active scene at the time, and so went away with it.
        Assert.All(between, o => Assert.False(o.IsAlive()));
        Assert.Equal(800, hum!.FrameCount);
    }

    /// <summary>
    /// Covers both ways to fail: the function that makes the samples throws, or it returns a number
    /// of samples that the channels cannot share. Each cause is the text expected at the end of the
    /// logged error, the exception's type name followed by its message.
    /// </summary>
    [Theory]
    [InlineData("InvalidDataException: the chord has no notes")]
    [InlineData("ArgumentException: 3 samples do not divide into 2 channels (Parameter 'samples')")]
    public void A_sound_that_cannot_be_synthesised_fails_its_background_build_with_the_cause(string cause)
    {
        using var host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder });
        var world = host.World;
        world.Scenes.Add("Menu", () => new SceneObject("Menu root"));
        var broken = world.Scenes.Add("Broken", () =>
        {
            new SceneObject("Before");
            // The start of the cause picks the case. The other one returns 3 samples for 2
            // channels, which leaves one over.
            AudioClip.Synthesise("Chord", 2, 8000, () => cause.StartsWith("Invalid", StringComparison.Ordinal) ? throw new InvalidDataException("the chord has no notes") : new float[3]);
        });
        world.Scenes.Load("Menu");
        ExpectError($"The scene Broken could not be built: {cause}");

        var load = world.Scenes.LoadAsync(broken);
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        // Failed is watched because a build that fails never brings progress to 0.9.
        while (!load.Failed && waiting.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step();
        }

        Assert.True(load.Failed);
        // The object made before the failure must not turn up in Menu.
        Assert.Equal(["Menu root"], world.ActiveScene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_recipe_that_throws_midway_is_reported_and_leaves_the_active_scene_as_it_was()
    {
        using var host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder, LoadSliceSeconds = 0 });
        var world = host.World;
        world.Scenes.Add("Menu", () => new SceneObject("Menu root"));
        // Kept outside the recipe so the test can see what became of an object made before the
        // throw.
        SceneObject? half = null;
        var broken = world.Scenes.Add("Broken", () =>
        {
            half = new SceneObject("Half built");
            new SceneObject("Shelf", half);
            throw new FormatException("the shelf plan has a gap");
        });
        world.Scenes.Load("Menu");
        ExpectError("The scene Broken could not be built: FormatException: the shelf plan has a gap");

        var load = world.Scenes.LoadAsync(broken);
        host.Run(0.5);

        Assert.True(load.Failed);
        // Failing is not finishing: IsDone stays false, so code that waits for a load has to look
        // at Failed too.
        Assert.False(load.IsDone);
        Assert.Equal("Menu", world.ActiveScene.Name);
        Assert.Equal(["Menu root"], world.ActiveScene.Roots.Select(r => r.Name));
        // The half-built object is destroyed, not left behind out of sight.
        Assert.False(half.IsAlive());
        // Reported once, however many frames ran after the failure.
        Assert.Single(Logged, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_waiting_scene_has_the_back_end_upload_the_meshes_its_build_holds_and_not_those_it_let_go()
    {
        using var host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder, LoadSliceSeconds = 0 });
        var world = host.World;
        Mesh? board = null;
        Mesh? spare = null;
        // Three meshes held in three ways: board by a renderer in the scene, spare only by a
        // variable outside it, and the offcut by nothing.
        HoldBuiltBehindMenu(host, () =>
        {
            var root = new SceneObject("Game root");
            board = new Mesh("Shelf board");
            new SceneObject("Board", root).AddComponent(new MeshRenderer { Mesh = board, SharedMaterial = new Material(Shaders.Lit, "Paint") });
            // One kept aside for later, as a template's part would be, and one made only to build another from.
            spare = new Mesh("Spare board");
            _ = new Mesh("Offcut");
        });

        host.Step();
        var meshes = world.Drawing.LastFrame.PreparingMeshes;
        Assert.Contains(board!, meshes);
        Assert.Contains(spare!, meshes);
        // Looked up by name, since a variable for it would hold the mesh just as one holds spare.
        Assert.DoesNotContain(meshes, m => m.Name == "Offcut");
        host.Step();
        // The request is made for one frame only; a later frame does not ask for the same meshes
        // again.
        Assert.Empty(world.Drawing.LastFrame.PreparingMeshes);
    }

    [Fact]
    public void A_waiting_scene_has_its_texts_glyphs_and_its_fonts_alphabet_drawn_before_it_is_shown()
    {
        using var host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder });
        var world = host.World;
        // Fonts of this test's own, so no glyph has been drawn into them by anything else.
        var font = new Font(InterTypeface.Read(InterTypeface.BoldFile), "Inter Bold, for this scene");
        // A text set bold draws with its bold weight only, yet an advert or a panel put up later may show the plain one.
        var plain = new Font(InterTypeface.Read(InterTypeface.MediumFile), "Inter Medium, for this scene");
        HoldBuiltBehindMenu(host, () =>
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            var price = new SceneObject("Price", canvas.Owner).AddComponent<Text>();
            price.Font = font;
            price.Value = "12 €";
            var title = new SceneObject("Title", canvas.Owner).AddComponent<Text>();
            title.Font = plain;
            title.FontStyle = FontStyle.Bold;
            title.Value = "Sale";
        });
        // Being built is not enough: glyphs are drawn in the frames after the build, while the
        // scene waits.
        Assert.False(font.HasGlyph('€'));

        // The text's own characters first, then the letters a translation may bring, a few a frame.
        Assert.True(host.RunUntil(() => font.HasGlyph('€'), 0.5));
        // Shows the order. The price needed the euro sign, so that came first, and the rest of the
        // alphabet is still to come.
        Assert.False(font.HasGlyph('þ'));
        // A far longer limit than for the price, because the alphabet is spread over many frames.
        Assert.True(host.RunUntil(() => font.HasGlyph('þ') && font.HasGlyph('é') && font.HasGlyph('Z'), 10.0));
        Assert.True(host.RunUntil(() => plain.HasGlyph('S') && plain.HasGlyph('é') && plain.HasGlyph('Z'), 10.0));
        // All of this happened behind the menu; the new scene has still not been shown.
        Assert.Equal("Menu", world.ActiveScene.Name);
    }

    [Fact]
    public async Task A_scenes_code_is_compiled_ahead_its_virtual_methods_iterators_and_generic_instantiations_included()
    {
        World.Scenes.Add("Aisle", () => new SceneObject("Aisle root").AddComponent<Unvisited>());
        World.Scenes.Load("Aisle");
        var unvisited = World.FindFirst<Unvisited>()!;
        // The warm-up has to be over before the count below is taken. The time limit turns a hang
        // into a failure.
        await CodeWarmUp.Start(World.ActiveScene.Roots).WaitAsync(TimeSpan.FromMinutes(2));

        // Only this thread's compilations are counted, so work on other threads cannot disturb the
        // result. Keep everything but the calls under test out of the stretch between the two
        // readings, since any new method called there would be counted.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var total = unvisited.Introduced(1) + unvisited.Listed();
        foreach (var n in unvisited.Counted())
        {
            total += n;
        }
        // Read before the assertions, which may themselves need compiling.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Introduced(1) gives 2, Listed gives 3 + 1 = 4, and Counted gives 1 + 2 = 3. The sum
        // shows that each of the three really ran.
        Assert.Equal(2 + 4 + 3, total);
        Assert.Equal(0, compiled);
    }

    // Nothing but the test above calls this code, so that none of it has run before.
    private class Unvisited : Component
    {
        // A virtual method its type introduces, whose entry point the runtime makes lazily.
        public virtual int Introduced(int x) => x + 1;

        // An iterator: its work is in the virtual methods of a type the compiler writes.
        public IEnumerable<int> Counted()
        {
            yield return 1;
            yield return 2;
        }

        // A list of a value type of its own: code the runtime has nowhere until it is first called.
        public int Listed()
        {
            var marks = new List<Mark> { new(3) };
            return marks[0].Value + marks.Count;
        }

        private readonly record struct Mark(int Value);
    }

    // Shows a menu, then builds a game scene behind it in the background and holds it there, built, not shown.
    private static void HoldBuiltBehindMenu(HeadlessHost host, Action recipe)
    {
        // The load is not handed back, so a caller can examine the waiting scene but has no means
        // of showing it.
        var world = host.World;
        world.Scenes.Add("Menu", () => new SceneObject("Menu root"));
        var game = world.Scenes.Add("Game", recipe);
        world.Scenes.Load("Menu");
        var load = world.Scenes.LoadAsync(game);
        load.AllowActivation = false;
        // Asserted here so that a build that fails or stalls is reported at this point and not as
        // a puzzling result in the caller.
        Assert.True(host.RunUntil(() => load.Progress >= 0.9f, 2.0));
    }

    [Fact]
    public void Closing_the_world_mid_build_ends_the_build_and_destroys_what_it_made()
    {
        // Not in a using statement, because disposing the host is the act under test and has to
        // come before the assertions.
        var host = new HeadlessHost(new EngineSettings { DataFolder = DataFolder, LoadSliceSeconds = 0 });
        SceneObject? first = null;
        // Becomes true only if the recipe runs to its end, which tells a build that was cut short
        // from one that was completed on closing.
        var reachedEnd = false;
        var big = host.World.Scenes.Add("Big", () =>
        {
            first = new SceneObject("First shelf");
            // With a slice of 0 each object hands the thread back, so fifty shelves cannot be
            // finished in the 0.1 s that is run.
            for (var i = 0; i < 50; i++)
            {
                new SceneObject($"Shelf {i}", first);
            }
            reachedEnd = true;
        });
        host.World.Scenes.LoadAsync(big);
        host.Run(0.1);

        host.Dispose();

        Assert.False(first.IsAlive());
        Assert.False(reachedEnd);
    }
}
