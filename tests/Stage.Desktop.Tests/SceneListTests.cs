using AisleRoyale.App;
using brightfen.VLX.Content;

namespace Stage.Desktop.Tests;

/// <summary>The build order the phone's start-up relies on.</summary>
public sealed class SceneListTests
{
    [Fact]
    public void The_loading_scene_comes_first_and_loads_the_game_scene_by_its_build_index()
    {
        Assert.Equal(LoadingSceneRecipe.SceneName, SceneList.All[0].Name);
        Assert.Equal(GameScene.SceneName, SceneList.All[LoadingSceneRecipe.GameSceneBuildIndex].Name);
    }

    [Fact]
    public void The_game_scene_loading_in_the_background_reports_its_progress_evenly_up_to_nine_tenths()
    {
        var data = Directory.CreateTempSubdirectory("scene-list-").FullName;
        try
        {
            // One part a frame, so that the progress of each frame tells how far the recipe has come.
            using var host = new HeadlessHost(new EngineSettings
            {
                DataFolder = data,
                ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources"),
                LoadSliceSeconds = 0,
            });
            Orvane.FrameworkResources.Register(host.World);
            SceneList.Register(host.World);
            var load = host.World.Scenes.LoadAsync(LoadingSceneRecipe.GameSceneBuildIndex);
            load.AllowActivation = false;
            var progress = new List<float>();
            while (load.Progress < 0.9f && progress.Count < 3 * GameScene.Parts)
            {
                host.Step(0);
                progress.Add(load.Progress);
            }

            // The parts named in the list are within a tenth of those the recipe makes: the bar neither jumps at
            // the end nor waits long just short of full.
            Assert.Equal(0.9f, progress[^1]);
            Assert.InRange(progress[^2], 0.8f, 0.9f);
            Assert.InRange(progress.Count(p => p >= 0.891f), 1, GameScene.Parts / 10);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
