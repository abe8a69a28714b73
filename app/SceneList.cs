/*
 * Gathers the game's own scenes, previews and samples into one list, made once when the class is
 * first used, and hands it to a world.
 */
using AisleRoyale.App.Previews;
using brightfen.VLX.Content;
using Orvane.Samples;
using Stage;

namespace AisleRoyale.App;

/// <summary>The scenes the executable can open, in build order; the first, loading, leads into the game.</summary>
public static class SceneList
{
    public static readonly IReadOnlyList<SceneEntry> All =
    [
        new(LoadingSceneRecipe.SceneName, LoadingSceneRecipe.Build),
        new(GameScene.SceneName, GameScene.Build, Parts: GameScene.Parts),
        .. ModelGallery.Scenes.Select(s => new SceneEntry(s.Name, s.Build)),
        .. EndStage.Scenes.Select(s => new SceneEntry(s.Name, s.Build, IsSample: true)),
        .. BrickPreview.Scenes.Select(s => new SceneEntry(s.Name, s.Build)),
        .. SampleScenes.All.Select(s => new SceneEntry(s.Name, s.Build, IsSample: true)),
    ];

    public static void Register(World world)
    {
        // Adds in list order, so the loading scene comes first. Parts is 0 for entries that give
        // none; IsSample is not passed on.
        foreach (var scene in All)
        {
            world.Scenes.Add(scene.Name, scene.Build, scene.Parts);
        }
    }
}
