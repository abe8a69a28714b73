namespace Stage;

/// <summary>What lights and tints a whole scene: the sky, ambient light and fog.</summary>
public sealed class SceneEnvironment
{
    /// <summary>The colour of the sky straight up, and at the horizon; cameras that clear to the sky draw the blend.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#6EC6FF");

    public Color SkyHorizon { get; set; } = Color.FromHex("#DFF4FF");

    /// <summary>Ambient light from above and from below; normals blend between them.</summary>
    public Color AmbientSky { get; set; } = new(0.55f, 0.6f, 0.7f);

    public Color AmbientGround { get; set; } = new(0.35f, 0.32f, 0.3f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = Color.FromHex("#DFF4FF");

    /// <summary>Distances from the camera at which linear fog starts and is complete.</summary>
    public float FogStart { get; set; } = 30f;

    public float FogEnd { get; set; } = 80f;
}
