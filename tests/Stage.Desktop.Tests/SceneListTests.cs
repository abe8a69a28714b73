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
}
