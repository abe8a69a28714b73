namespace Stage;

public sealed partial class World
{
    internal void BuildScene(Scene scene, Action build)
    {
        var previous = _loadingScene;
        _loadingScene = scene;
        try
        {
            build();
        }
        finally
        {
            _loadingScene = previous;
        }
    }

    internal void ActivateScene(Scene scene)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray())
        {
            DestroyNow(root);
        }
        old.IsLoaded = false;
        old.IsActive = false;
        ActiveScene = scene;
        scene.IsActive = true;
        RefreshActivation(scene.Roots.ToArray());
    }
}
