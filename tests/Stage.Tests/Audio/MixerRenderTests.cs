/*
 * Renders the world's audio into plain float buffers and measures them: mean level, peak, largest
 * jump between samples, number of sounding frames. Most tests play a clip of constant level, step
 * the world and then render, so the measured level can be compared with the clip's level times an
 * expected gain. Buffers are interleaved stereo, left at the even indices. The test's own thread
 * does the rendering, apart from the last test, where a second thread mixes while this one plays,
 * pauses and stops sources.
 */
using System.Numerics;
using static Stage.Tests.Audio.AudioFixtures;

namespace Stage.Tests.Audio;

/// <summary>The mix rendered headlessly into buffers and measured.</summary>
public sealed class MixerRenderTests : EngineTest
{
    /// <summary>
    /// Holds 4800 frames of two samples each. Every full Render overwrites it, so a test that needs
    /// earlier output must measure or copy it first.
    /// </summary>
    private readonly float[] _buffer = new float[2 * 4800];

    /// <summary>
    /// Each read goes through OpenOutput again, and the tests count on later reads carrying on with
    /// the same voices.
    /// </summary>
    private VoiceMixer Output => World.System<AudioSystem>().OpenOutput(Rate);

    /// <summary>Renders a tenth of a second and returns the steady part, after the start fade and gain glide.</summary>
    private ReadOnlySpan<float> Settled()
    {
        Output.Render(_buffer);
        // The span counts floats, not frames: skipping 2 * 2400 drops the first 2400 of 4800
        // frames.
        return _buffer.AsSpan(2 * 2400);
    }

    /// <summary>
    /// Expected gains follow 10^(dB/20): -6 dB gives 0.5012, and two groups of -6 dB add up to -12
    /// dB, which gives 0.2512. Every gain is measured against an unrouted source at 1.
    /// </summary>
    public static TheoryData<string, float> GroupCases => new()
    {
        { "unrouted", 1f },
        { "group at -6 dB", 0.5012f },
        { "parameter at -12 dB", 0.2512f },
        { "nested groups of -6 and -6 dB", 0.2512f },
        { "master muted at -80 dB", 0f },
        { "source volume 0.25 and muted", 0f },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void Group_decibels_parameters_and_volumes_scale_the_mixed_output(string setting, float expected)
    {
        var mixer = new Mixer("Main");
        // Only two settings author the group at -6 dB. The others leave it at 0 dB, so that their
        // parameter or mute is the only thing changing the level.
        var authored = setting switch
        {
            "group at -6 dB" or "nested groups of -6 and -6 dB" => -6f,
            _ => 0f,
        };
        var effects = mixer.AddGroup("Effects", volumeDb: authored);
        // The interface group is a child of the effects group, so a source routed to it is scaled
        // by both, and by the master after them.
        var ui = mixer.AddGroup("Interface", effects, setting == "nested groups of -6 and -6 dB" ? -6f : 0f);
        mixer.Expose("EffectsVolume", effects);
        mixer.Expose("MainVolume", mixer.Master);
        var source = Source(Level(0.4f, 1f));
        // Read for its side effect: the output is open before the source is routed and played.
        _ = Output;
        switch (setting)
        {
            case "group at -6 dB":
                source.Output = effects;
                break;
            case "parameter at -12 dB":
                // The parameter belongs to the parent group while the source plays into the child,
                // so the expected 0.2512 appears only if the gain is taken along the whole chain.
                Assert.True(mixer.SetFloat("EffectsVolume", -12f));
                source.Output = ui;
                break;
            case "nested groups of -6 and -6 dB":
                source.Output = ui;
                break;
            case "master muted at -80 dB":
                mixer.SetFloat("MainVolume", -80f);
                source.Output = ui;
                break;
            case "source volume 0.25 and muted":
                source.Volume = 0.25f;
                source.Mute = true;
                break;
        }
        source.Play();
        Step();
        var (left, right) = Mean(Settled());
        // For the group at -6 dB this is 0.4 * 0.5012, about 0.2005, on both channels.
        Assert.Equal(0.4f * expected, left, 3);
        Assert.Equal(0.4f * expected, right, 3);
    }

    [Fact]
    public void A_parameter_change_mid_play_glides_the_level_without_a_click()
    {
        var mixer = new Mixer();
        mixer.Expose("MainVolume", mixer.Master);
        var source = Source(Level(0.4f, 1f));
        source.Output = mixer.Master;
        _ = Output;
        source.Play();
        Step();
        // Lets the start fade finish, so that the second render begins from a steady 0.4 and holds
        // nothing but the glide.
        Output.Render(_buffer);
        mixer.SetFloat("MainVolume", -6f);
        Step();
        Output.Render(_buffer);
        Assert.Equal(0.2f, Mean(_buffer.AsSpan(2 * 2400)).Left, 3);
        // An instant change from 0.4 to 0.2 would be a step of 0.2, twenty times the limit. The
        // whole buffer is searched, because the glide lies at its start.
        Assert.True(LargestStep(_buffer) < 0.01f, $"a jump of {LargestStep(_buffer)}");
    }

    [Fact]
    public void Pitch_two_sounds_for_half_as_many_frames()
    {
        var counts = new List<int>();
        foreach (var pitch in new[] { 1f, 2f })
        {
            // At pitch 1 the 0.05 s clip fills about 2400 frames and at pitch 2 about 1200, so
            // both end well inside the 4800-frame buffer.
            var source = Source(Level(0.3f, 0.05f));
            source.Pitch = pitch;
            source.Play();
            Output.Render(_buffer);
            // Only even indices, the left samples, are counted, so each frame counts once.
            counts.Add(_buffer.Where((s, i) => i % 2 == 0 && s != 0f).Count());
            // The first source must be gone before the second pitch is rendered, or its sound
            // could be counted too.
            source.Owner.Destroy();
            Step();
        }
        Assert.InRange(counts[0], 2398, 2402);
        Assert.InRange(counts[1], 1198, 1202);
    }

    [Fact]
    public void Many_loud_voices_sum_under_full_scale()
    {
        // Twelve voices at 0.9 would add up to 10.8 without the limiter.
        for (var i = 0; i < 12; i++)
        {
            Source(Level(0.9f, 1f)).Play();
        }
        Step();
        Output.Render(_buffer);
        Assert.InRange(Peak(_buffer), 0.9f, SoftLimiter.Ceiling);
        // A moderate level passes through the limiter unchanged, while even 100 stays inside -1 to
        // 1.
        Assert.Equal(0.5f, SoftLimiter.Apply(0.5f));
        Assert.True(SoftLimiter.Apply(100f) < 1f && SoftLimiter.Apply(-100f) > -1f);
    }

    [Fact]
    public void Start_stop_pause_and_resume_fade_instead_of_jumping()
    {
        var source = Source(Level(0.6f, 1f));
        source.Play();
        var mix = new List<float>();
        // Steps first and then mixes 960 frames. The block is copied into the running mix because
        // the next call overwrites the buffer.
        void Render()
        {
            Step();
            Output.Render(_buffer.AsSpan(0, 2 * 960));
            mix.AddRange(_buffer.AsSpan(0, 2 * 960).ToArray());
        }
        Render();
        source.Pause();
        Render();
        // This is the last right sample of the block. Being exactly zero, it shows that the fade
        // out finished within the 960 frames.
        Assert.Equal(0f, _buffer[(2 * 960) - 1]);
        source.UnPause();
        Render();
        Assert.Equal(0.6f, _buffer[(2 * 960) - 1], 3);
        source.Stop();
        Render();
        Assert.Equal(0f, _buffer[(2 * 960) - 1]);
        // The four blocks are measured as one run, so a jump at the border between two of them is
        // caught as well.
        Assert.True(LargestStep(mix.ToArray()) < 0.01f, $"a jump of {LargestStep(mix.ToArray())}");
        Assert.Equal(0, Output.ActiveVoices);
    }

    [Theory]
    [InlineData(RolloffMode.Logarithmic)]
    [InlineData(RolloffMode.Linear)]
    [InlineData(RolloffMode.Custom)]
    public void Roll_off_never_rises_with_distance(RolloffMode mode)
    {
        var custom = new Curve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0.6f), new Keyframe(1f, 0f));
        // The first gain has nothing before it, so the starting value has to let any gain through.
        var previous = float.MaxValue;
        // Runs on past the far distance of 25, so the stretch where the gain no longer changes is
        // checked too.
        for (var d = 0f; d <= 40f; d += 0.25f)
        {
            var gain = Rolloff.Gain(mode, d, 2f, 25f, custom);
            Assert.InRange(gain, 0f, 1f);
            Assert.True(gain <= previous + 1e-6f, $"{mode} rises at {d}");
            previous = gain;
        }
        Assert.Equal(1f, Rolloff.Gain(mode, 0f, 2f, 25f, custom));
        // At 30, beyond the far distance, the logarithmic curve holds at 2 / 25 = 0.08, while the
        // other two have reached zero.
        Assert.Equal(mode == RolloffMode.Logarithmic ? 2f / 25f : 0f, Rolloff.Gain(mode, 30f, 2f, 25f, custom), 4);
    }

    [Fact]
    public void A_3D_source_grows_quieter_with_distance_and_sits_on_its_side_of_the_listener()
    {
        var listener = new SceneObject("Ears").AddComponent<AudioListener>();
        listener.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f); // facing +x: the right ear points at -z
        var source = Source(Level(0.4f, 2f));
        source.SpatialBlend = 1f;
        source.Rolloff = RolloffMode.Linear;
        source.MinDistance = 1f;
        source.MaxDistance = 20f;
        source.Loop = true;
        source.Play();
        var levels = new List<(float Left, float Right)>();
        // The source moves along -z, the right ear's side, and all four distances lie between the
        // minimum of 1 and the maximum of 20, where the linear roll-off is still falling.
        foreach (var z in new[] { -2f, -5f, -10f, -15f })
        {
            source.Transform.Position = new Vector3(0f, 0f, z);
            Step();
            Output.Render(_buffer);
            levels.Add(Mean(Settled()));
        }
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Right < levels[i - 1].Right);
        }
        Assert.All(levels, l => Assert.True(l.Right > 2f * l.Left));
    }

    [Fact]
    public void Rendering_and_steady_frames_allocate_nothing_after_warm_up()
    {
        var mixer = new Mixer();
        var group = mixer.AddGroup("Effects");
        new SceneObject("Ears").AddComponent<AudioListener>();
        var sources = new List<AudioSource>();
        for (var i = 0; i < 8; i++)
        {
            var source = Source(Level(0.05f, 0.5f));
            source.Loop = true;
            source.Output = group;
            // Alternates 0 and 1, so four sources play flat and four fully in space, and both
            // kinds are covered by the count.
            source.SpatialBlend = i % 2;
            source.Play();
            sources.Add(source);
        }
        var stereo = new float[2 * 1024];
        void Run(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                sources[f % sources.Count].Transform.Position = new Vector3(f % 7, 0f, 3f);
                mixer.SetFloat("x", -3f);
                Step();
                Output.Render(stereo);
            }
        }
        // Warm-up: one-time allocations must happen here, before the counter is read.
        Run(30);
        // The counter covers the current thread only, which is enough because Run both steps and
        // renders on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The half-second clips loop, so all eight voices must still be sounding. A count taken
        // over silence would prove little.
        Assert.Equal(8, Output.ActiveVoices);
    }

    [Fact]
    public void A_mixing_thread_follows_plays_and_stops_from_the_game_thread_and_ends_silent()
    {
        // Taken once on the game thread, so the mixing thread uses only this object and never goes
        // through the world.
        var output = Output;
        var clips = new[] { Level(0.05f, 0.05f), Level(0.05f, 0.3f) };
        var sources = Enumerable.Range(0, 6).Select(i => Source(clips[i % 2], $"S{i}")).ToArray();
        var done = false;
        var heard = 0f;
        var rendered = 0;
        // The flag and the counter are shared through Volatile and Interlocked. The peak is
        // written only by this thread and read only after Join, so it needs neither.
        var mixing = new Thread(() =>
        {
            var block = new float[2 * 256];
            while (!Volatile.Read(ref done))
            {
                output.Render(block);
                heard = MathF.Max(heard, Peak(block));
                Interlocked.Increment(ref rendered);
            }
        });
        mixing.Start();
        for (var frame = 0; frame < 240; frame++)
        {
            var source = sources[frame % sources.Length];
            // With six sources and four actions, the even sources get only plays and pauses
            // (source 0 on frames 0, 6, 12) and the odd ones only plays and stops (source 1 on
            // frames 1, 7, 13).
            switch (frame % 4)
            {
                case 0 or 1:
                    source.Play();
                    break;
                case 2:
                    source.Pause();
                    break;
                default:
                    source.Stop();
                    break;
            }
            Step();
            // A busy machine may not schedule the mixing thread at all within a frame; wait for it to mix once,
            // so that every frame's changes meet a render in progress.
            var seen = Volatile.Read(ref rendered);
            SpinWait.SpinUntil(() => Volatile.Read(ref rendered) > seen, TimeSpan.FromSeconds(5));
        }
        foreach (var source in sources)
        {
            source.Stop();
        }
        Step();
        // Set only after the step that follows the last stops, so the thread keeps mixing until
        // then.
        Volatile.Write(ref done, true);
        mixing.Join();
        Assert.InRange(heard, 0.01f, SoftLimiter.Ceiling);
        // Two renders: the first gives the remaining stops and fades room to finish, and the
        // second overwrites it with what must be pure silence.
        output.Render(_buffer);
        output.Render(_buffer);
        Assert.Equal(0, output.ActiveVoices);
        Assert.Equal(0f, Peak(_buffer));
        Assert.Equal(0, output.DroppedCommands);
    }
}
