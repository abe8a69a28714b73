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

    /// <summary>
    /// Puts in place where new objects go (the scene being built, and how deep in template recipes the build is)
    /// and returns what was there, so that a build in slices and the frames between its slices each keep their own.
    /// </summary>
    internal (Scene? Scene, int Depth) SwapBuildContext(Scene? scene, int depth)
    {
        var previous = (_loadingScene, _buildDepth);
        _loadingScene = scene;
        _buildDepth = depth;
        return previous;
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
