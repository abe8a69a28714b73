/*
 * Runs a short particle effect from an ObjectPool through its whole life and checks that the copy
 * returns by itself. The test never hands the copy back; PooledParticle and the particle system's
 * stop callback have to do it. The two frame counts fall on either side of the moment when the
 * last particle dies.
 */
using Orvane.Programming.Pooling;
using Stage;

namespace Orvane.Tests.Core;

public sealed class PooledParticleTests
{
    [Fact]
    public void A_pooled_effect_goes_back_to_its_pool_once_its_last_particle_has_died()
    {
        using var t = new TestWorld();
        var effect = new ObjectTemplate("Sparkle", () =>
        {
            var obj = new SceneObject("Sparkle");
            var particles = obj.AddComponent<ParticleSystem>();
            particles.Looping = false;
            // Emission ends after 0.2 seconds and a particle lives for 0.5, so the last one is
            // gone by about 0.7 seconds.
            particles.Duration = 0.2f;
            particles.StartLifetime = 0.5f;
            particles.RateOverTime = 20f;
            obj.AddComponent<PooledParticle>();
            return obj;
        });
        var pool = new SceneObject("Pool").AddComponent<ObjectPool>();
        pool.SetPoolData(effect, 2);
        t.Frame();

        var taken = pool.PoolTake();
        // The template does not set a stop action, yet the copy must have Callback by the time it
        // is taken.
        Assert.Equal(ParticleStopAction.Callback, taken.GetComponent<ParticleSystem>()!.StopAction);
        Assert.Equal(1, pool.BusyCount);
        t.Frame(30);
        // After 30 frames emission has ended but particles are still alive, so returning the copy
        // here would cut the effect short.
        Assert.Equal(1, pool.BusyCount);
        t.Frame(40);
        Assert.Equal(0, pool.BusyCount);
        Assert.False(taken.ActiveSelf);
    }
}
