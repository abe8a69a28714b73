/*
 * Runs particle systems through simulated time and checks how many particles are alive, when a
 * system counts as finished and what its stop action does. Most tests start from Burst, which
 * emits a known number at time 0, and then advance with Step or Host.Run to moments chosen on
 * either side of a lifetime or cycle end. A system begins playing without a call to Play; the
 * tests call it only to start again.
 */
namespace Stage.Tests.Animation;

public class ParticleTests : EngineTest
{
    private ParticleSystem Burst(int count, float lifetime = 1f, bool looping = false, float duration = 1f)
    {
        var ps = new SceneObject("Confetti").AddComponent<ParticleSystem>();
        ps.Looping = looping;
        ps.Duration = duration;
        // With no steady rate, only the bursts add particles and the counts can be exact.
        ps.RateOverTime = 0f;
        ps.StartLifetime = lifetime;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }

    [Fact]
    public void BurstsEmitTheirCountOncePerCycle()
    {
        var ps = Burst(30, lifetime: 10f, looping: true);
        // Fires at 0.5, 0.6 and 0.7 with 4 to 6 particles each, so 12 to 18 in all.
        ps.Bursts.Add(new ParticleBurst(0.5f, MinMax.Between(4f, 6f)) { Cycles = 3, Interval = 0.1f });
        Step();
        Assert.Equal(30, ps.ParticleCount);
        Host.Run(0.8);
        Assert.InRange(ps.ParticleCount, 30 + 12, 30 + 18);
        var afterOne = ps.ParticleCount;
        // About 1.1 s have passed, 0.1 s into the second cycle, so the burst at 0.5 is not due
        // again.
        Host.Run(0.3); // into the second cycle: the burst at 0 fires again
        Assert.Equal(afterOne + 30, ps.ParticleCount);
    }

    [Fact]
    public void RateAndMaxParticlesBoundTheCount()
    {
        var ps = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        ps.RateOverTime = 20f;
        ps.StartLifetime = 100f;
        Host.Run(2.0);
        // 20 per second for 2 s is 40, give or take one at the edges.
        Assert.InRange(ps.ParticleCount, 39, 41);
        // Clearing empties the system, so the second run fills up to the cap from zero.
        ps.Stop(clear: true);
        ps.MaxParticles = 25;
        ps.Play();
        Host.Run(2.0);
        Assert.Equal(25, ps.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var ps = Burst(10, lifetime: 0.5f);
        // Replaces the fixed lifetime: at 0.25 s none can have died, and at 0.55 s all must have.
        ps.StartLifetime = MinMax.Between(0.3f, 0.5f);
        Host.Run(0.25);
        Assert.Equal(10, ps.ParticleCount);
        Host.Run(0.3);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsAlive()); // its one-second cycle still plays
        Host.Run(0.5);
        Assert.False(ps.IsAlive());
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void CallbackStopActionFiresOnceAfterTheLastParticleDies()
    {
        var ps = Burst(5, lifetime: 2f, duration: 0.5f);
        ps.StopAction = ParticleStopAction.Callback;
        var listener = ps.Owner.AddComponent<StopListener>();
        Host.Run(1.0); // the cycle has ended, the particles live on
        Assert.True(ps.IsAlive());
        Assert.Equal(0, listener.Calls);
        // At 2.1 s the particles born at 0 have passed their 2 s lifetime.
        Host.Run(1.1);
        Assert.Equal(1, listener.Calls);
        Host.Run(1.0);
        Assert.Equal(1, listener.Calls);

        // Played again, it tells again when it is done.
        ps.Play();
        Host.Run(2.6);
        Assert.Equal(2, listener.Calls);
    }

    [Fact]
    public void StopLetsParticlesLiveWhileClearRemovesThem()
    {
        var ps = new SceneObject("Fountain").AddComponent<ParticleSystem>();
        ps.RateOverTime = 50f;
        ps.StartLifetime = 1f;
        ps.StopAction = ParticleStopAction.Disable;
        Host.Run(0.5);
        var before = ps.ParticleCount;
        Assert.True(before > 0);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        Step();
        // Nothing new is emitted after Stop, so the count cannot rise above the earlier one.
        Assert.InRange(ps.ParticleCount, 1, before);
        Assert.True(ps.IsAlive());
        Assert.True(ps.Owner.ActiveSelf);

        // Stopping and clearing ends the cycle at once, and the stop action follows.
        ps.Play();
        Step();
        ps.Stop(clear: true);
        Step();
        Assert.False(ps.Owner.ActiveSelf);
    }

    [Fact]
    public void AFixedSeedReplaysTheSameParticles()
    {
        float[] Run()
        {
            var ps = Burst(8);
            // The seed is set before the first step, since that step fires the burst and draws the
            // random speeds.
            ps.UseAutoRandomSeed = false;
            ps.RandomSeed = 42;
            ps.StartSpeed = MinMax.Between(1f, 5f);
            Step(3);
            var xs = new float[ps.ParticleCount];
            for (var i = 0; i < xs.Length; i++)
            {
                xs[i] = ps.Particles[i].Position.X;
            }
            ps.Owner.Destroy();
            return xs;
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void DestroyStopActionRemovesTheObjectAndPlayOnEnableRestartsIt()
    {
        var ps = Burst(3, lifetime: 0.2f, duration: 0.1f);
        ps.StopAction = ParticleStopAction.Destroy;
        // Longer than the 0.1 s cycle and the 0.2 s lifetime together.
        Host.Run(0.5);
        Assert.True(ps.Owner.Destroyed);

        var again = Burst(3, lifetime: 0.2f, duration: 0.1f);
        Host.Run(0.5);
        Assert.False(again.IsAlive());
        again.Owner.SetActive(false);
        again.Owner.SetActive(true);
        Step();
        Assert.Equal(3, again.ParticleCount);
    }

    /// <summary>
    /// Sits on the same object as the particle system, which reaches it through the interface.
    /// </summary>
    private sealed class StopListener : Component, IParticleSystemStopped
    {
        public int Calls { get; private set; }

        public void OnParticleSystemStopped() => Calls++;
    }
}
