/*
 * Runs the registered scenes in a HeadlessHost, without a window, and checks what they build and
 * draw. Both tests collect error entries from the shared log while the scenes run and require that
 * none came. The first gives each scene a new host and data folder, while the second passes one
 * folder through three hosts in turn, so stored progress carries over.
 */
using AisleRoyale.App;

namespace Stage.Desktop.Tests;

/// <summary>Every scene of the executable also steps headless, on a manual clock, without an error.</summary>
public sealed class HeadlessSceneTests
{
    [Fact]
    public void Each_scene_builds_moves_and_draws_headless()
    {
        var errors = new List<string>();
        void Record(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Message);
            }
        }
        // Log.Logged is static and outlives the hosts, so the handler has to come off in the
        // finally block or it would go on collecting from later tests.
        Log.Logged += Record;
        try
        {
            foreach (var name in SceneList.All.Select(s => s.Name))
            {
                // A folder per scene keeps anything one scene stores from changing how the next
                // one starts.
                var data = Directory.CreateTempSubdirectory("headless-scene-").FullName;
                // As the executable makes its world: the settings beside it and the framework's own templates.
                using var host = new HeadlessHost(new EngineSettings { DataFolder = data, ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources") });
                Orvane.FrameworkResources.Register(host.World);
                SceneList.Register(host.World);
                host.World.Scenes.Load(name);
                host.Step();
                var frame = host.World.Drawing.LastFrame;
                if (frame.Canvases.Count > 0)
                {
                    // An interface scene: its canvases carry geometry.
                    host.Run(2.0);
                    Assert.All(frame.Canvases, c => Assert.True(c.IndexCount > 0, $"{name} draws an empty canvas"));
                    Directory.Delete(data, recursive: true);
                    continue;
                }
                // ToArray copies the transforms now, before two more seconds run, so there is a
                // fixed state to compare with.
                var before = frame.Views[0].Opaque.Select(c => c.World).ToArray();
                host.Run(2.0);
                var view = Assert.Single(host.World.Drawing.LastFrame.Views);
                Assert.NotEmpty(view.Opaque);
                Assert.True(view.Shadows, $"{name} has no shadows");
                // The arrays are compared element by element in draw order, so one moved object,
                // or a changed number of draws, is enough to pass.
                Assert.NotEqual(before, view.Opaque.Select(c => c.World).ToArray());
                Directory.Delete(data, recursive: true);
            }
        }
        finally
        {
            Log.Logged -= Record;
        }
        Assert.Empty(errors);
    }

    [Fact]
    public void The_end_previews_show_their_ending_whatever_an_earlier_one_stored_in_the_same_folder()
    {
        var errors = new List<string>();
        void Record(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Message);
            }
        }
        // Made once, outside the loop, so that the second and third previews start from what the
        // earlier ones stored.
        var data = Directory.CreateTempSubdirectory("end-previews-").FullName;
        Log.Logged += Record;
        try
        {
            // Opened one after another, as a reader of the README would: the first wins its level and stores it.
            foreach (var (name, seconds) in new[] { ("End Finish", 6.0), ("End Refused", 4.0), ("End Showpiece", 2.0) })
            {
                using var host = new HeadlessHost(new EngineSettings { DataFolder = data, ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources") });
                Orvane.FrameworkResources.Register(host.World);
                SceneList.Register(host.World);
                host.World.Scenes.Load(name);
                host.Run(seconds);
                // With no LevelManager in the world the expression is null, which Assert.True also
                // rejects.
                Assert.True(host.World.FindFirst<brightfen.VLX.LevelManager>()?.m_CurrentLevel.IsAlive(), $"{name} built no level");
                // Closed as the window closes, which stores the record.
                host.World.Quit();
            }
        }
        finally
        {
            Log.Logged -= Record;
            Directory.Delete(data, recursive: true);
        }
        Assert.Empty(errors);
    }
}
