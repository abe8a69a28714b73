namespace Stage;

/// <summary>How a particle's quad is laid.</summary>
public enum ParticleRenderMode
{
    /// <summary>Facing the camera.</summary>
    Billboard,

    /// <summary>Along the particle's velocity, turned toward the camera.</summary>
    Stretched,
}
