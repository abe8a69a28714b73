using Stage;

namespace Orvane.Programming.Pooling;

/// <summary>Lets a particle-effect copy return itself to its pool when its effect has stopped.</summary>
public class PooledParticle : Component, IParticleSystemStopped
{
    /// <summary>Asks the effect on this object to call back when it stops, instead of doing anything itself.</summary>
    protected override void OnCreated()
    {
        if (GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StopAction = ParticleStopAction.Callback;
        }
    }

    /// <summary>Called when the effect on this object stops: the copy goes back to the nearest pool above it.</summary>
    public void OnParticleSystemStopped() => GetComponentInParent<ObjectPool>()?.PoolReturn(Owner);
}
