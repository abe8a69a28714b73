/*
 * Steps a particle system through time: Simulate emits, then moves particles and removes the dead,
 * then runs the stop action if one is due. Advance keeps the cycle's clock and passes spans of it
 * to EmitBetween, which turns them into particle counts, while Spawn fills one slot. Live
 * particles occupy the first _count slots of _particles, in no lasting order. _emitting ends with
 * the last cycle, but _playing stays set until the remaining particles have died.
 */
using System.Numerics;

namespace Stage;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>Moves the system on by this many seconds: emission, motion, deaths, and the stop action when it ends.</summary>
    public void Simulate(float deltaTime)
    {
        // A system that no longer plays still steps while particles remain or a stop action is
        // waiting.
        if (_paused || (!_playing && _count == 0 && !_stopActionArmed))
        {
            return;
        }
        var dt = deltaTime * SimulationSpeed;
        if (_playing && _emitting)
        {
            Advance(dt);
        }
        Move(dt);
        // Checked after Move, so the death of the last particle ends the system in the same step.
        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
        }
        if (!_playing && _count == 0 && _stopActionArmed)
        {
            // Disarmed before the action runs, so a listener that calls Simulate cannot trigger it
            // twice, and one that arms it again is not overruled.
            _stopActionArmed = false;
            RunStopAction();
        }
    }

    private void Advance(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }
            // Only the time beyond the delay counts: with 0.1 left and a step of 0.25, emission
            // gets 0.15.
            dt = -_delayLeft;
        }
        var from = _cycleTime;
        var to = from + dt;
        EmitBetween(from, MathF.Min(to, Duration), dt);
        if (to < Duration)
        {
            _cycleTime = to;
            return;
        }
        if (!Looping)
        {
            _cycleTime = Duration;
            _emitting = false;
            return;
        }
        // The next cycle starts with its bursts unfired.
        ResetBursts();
        // The overshoot carries into the new cycle, so a duration of 5 reached at 5.2 resumes at
        // 0.2. A zero duration would make the remainder NaN.
        _cycleTime = Duration > 0f ? (to - Duration) % Duration : 0f;
        EmitBetween(0f, _cycleTime, 0f);
    }

    private void EmitBetween(float from, float to, float dt)
    {
        SeedIfNeeded();
        if (dt > 0f)
        {
            var rate = RateOverTime.Pick(ref _random);
            // Fractions carry over between steps: at 10 a second and steps of 0.016, each adds
            // 0.16, so the seventh reaches 1.12, emits one and keeps 0.12.
            _rateCarry += rate * MathF.Max(0f, to - from);
            var whole = (int)_rateCarry;
            _rateCarry -= whole;
            Emit(whole);
        }
        if (_burstsDone.Length != Bursts.Count)
        {
            // Bursts added after Play join the cycle that is playing.
            Array.Resize(ref _burstsDone, Bursts.Count);
        }
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            // The count of repeats already fired stands in for a lower time bound, so none fires
            // twice or is missed in a long step. With time 1, interval 0.5 and 3 cycles, a first
            // step reaching 1.6 fires two, and the third waits for 2.
            while (_burstsDone[b] < burst.Cycles)
            {
                var at = burst.Time + (_burstsDone[b] * burst.Interval);
                if (at > to)
                {
                    break;
                }
                _burstsDone[b]++;
                Emit((int)MathF.Round(burst.Count.Pick(ref _random)));
            }
        }
    }

    /// <summary>Seeded at the first draw after Play, so that settings made just after Play still count.</summary>
    private void SeedIfNeeded()
    {
        // EmitBetween and Spawn both call this before drawing, so whichever comes first does the
        // seeding.
        if (_needsSeed)
        {
            _needsSeed = false;
            _random = new ParticleRandom(UseAutoRandomSeed ? NextAutoSeed() : RandomSeed);
        }
    }

    private bool Spawn()
    {
        SeedIfNeeded();
        if (_count >= MaxParticles)
        {
            return false;
        }
        if (_count == _particles.Length)
        {
            // The array is full and the count is below MaxParticles, so the cap cannot shrink it
            // here.
            Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        }
        Shape.Sample(ref _random, out var position, out var direction);
        var speed = StartSpeed.Pick(ref _random);
        var velocity = direction * speed;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        // The initialisers draw from top to bottom, so reordering them changes what a seed
        // replays. The floor on the lifetime keeps it above zero.
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(1e-4f, StartLifetime.Pick(ref _random)),
            StartSize = StartSize.Pick(ref _random),
            Rotation = StartRotation.Pick(ref _random),
            AngularVelocity = AngularVelocity.Pick(ref _random),
            StartColor = StartColor.Pick(ref _random),
        };
        return true;
    }

    private void Move(float dt)
    {
        if (_count == 0)
        {
            return;
        }
        // Already multiplied by the step, so this is a change of velocity: -0.1962 for a modifier
        // of 1 and a step of 0.02.
        var gravity = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
        {
            // Turned into the object's space, so that particles of a tilted object still fall down
            // in the world.
            gravity = Transform.InverseTransformDirection(gravity);
        }
        var drift = VelocityOverLifetime;
        var particles = _particles;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last particle takes the place of the dead one.
                particles[i] = particles[--_count];
                // The index stays put because the particle moved into this slot has not been
                // stepped yet.
                continue;
            }
            p.Velocity += gravity;
            // The drift shifts the position without entering the stored velocity, so it does not
            // build up from step to step.
            p.Position += (p.Velocity + drift) * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void RunStopAction()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                Owner.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Owner.Destroy();
                break;
            case ParticleStopAction.Callback:
                var components = Owner.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is IParticleSystemStopped listener && components[i].IsActiveAndEnabled)
                    {
                        // Caught for each listener, so that one failure does not keep the others
                        // from being told.
                        try
                        {
                            listener.OnParticleSystemStopped();
                        }
                        catch (Exception e)
                        {
                            Log.Exception(e, components[i]);
                        }
                    }
                }
                break;
        }
    }

    /// <summary>A particle's colour now: its start colour through the colour over its life.</summary>
    public Color ColorOf(in Particle p) => ColorOverLifetime is { } g ? p.StartColor * g.Evaluate(p.NormalizedAge) : p.StartColor;

    /// <summary>
    /// The curve scales the start size rather than replacing it: 0.5 on a start size of 2 gives 1.
    /// </summary>
    public float SizeOf(in Particle p) => SizeOverLifetime is { } c ? p.StartSize * c.Evaluate(p.NormalizedAge) : p.StartSize;
}
