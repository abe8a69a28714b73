using AisleRoyale.App.Scaffold;
using Stage;

namespace AisleRoyale.App;

/// <summary>The scenes the executable can open, in build order; the first is the game.</summary>
public static class SceneList
{
    public static readonly IReadOnlyList<(string Name, Action Build)> All =
    [
        ("Showcase", Showcase.Build),
        (SoundCheck.SceneName, SoundCheck.Build),
        (InterfaceScaffold.SceneName, InterfaceScaffold.Build),
        (TweenStage.SceneName, TweenStage.Build),
        (AnimationStage.SceneName, AnimationStage.Build),
        (PhysicsPlayground.SceneName, PhysicsPlayground.Build),
        (WidgetScaffold.SceneName, WidgetScaffold.Build),
        .. ModelGallery.Scenes,
    ];

    public static void Register(World world)
    {
        foreach (var (name, build) in All)
        {
            world.Scenes.Add(name, build);
        }
    }
}
