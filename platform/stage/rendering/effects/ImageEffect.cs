namespace Stage;

/// <summary>
/// A component on a camera's object that reworks the camera's picture: the camera draws into a source texture,
/// and the effect draws the result into the destination, null standing for where the camera would have drawn.
/// </summary>
public abstract class ImageEffect : Component
{
    public abstract void OnRenderImage(RenderTexture source, RenderTexture? destination);

    protected internal override void OnEnabled() => Owner.World.System<GraphicsSystem>();
}
