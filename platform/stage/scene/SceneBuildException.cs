namespace Stage;

/// <summary>A scene's recipe threw while the scene loaded in the background; the inner exception is what it threw.</summary>
public sealed class SceneBuildException(string scene, Exception inner)
    : Exception($"The scene {scene} could not be built: {inner.GetType().Name}: {inner.Message}", inner)
{
    public string Scene { get; } = scene;
}
