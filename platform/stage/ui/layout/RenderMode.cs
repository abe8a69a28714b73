namespace Stage;

/// <summary>Where a canvas draws: over the screen, on a plane in front of a camera, or as an object in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
