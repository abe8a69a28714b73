/*
 * Plays the haptics scene through its keys and checks what reaches the phone and what the
 * on-screen card lists. Load builds the scene in a new TestWorld, optionally with a Motor standing
 * in for the phone's device, and Press sends a key through the scene's own input path. One test
 * reads the phone's log with the device the world comes with; the other uses Motor to see which
 * calls remain when haptics are not supported.
 */
using System.Numerics;
using Orvane.Demos;
using Orvane.Vibration;
using Stage;
using Stage.Phone;

namespace Orvane.Tests.Samples;

/// <summary>The haptics scene, loaded as the application loads it and driven with its keys.</summary>
public sealed class HapticsDemoTests
{
    /// <summary>
    /// Records each call as text in order. It reports a vibrator but no haptics support, the
    /// combination that forces the fallback to plain vibration.
    /// </summary>
    private sealed class Motor : IHapticsDevice
    {
        public List<string> Calls { get; } = [];

        public bool SupportsHaptics => false;

        public bool HasVibrator => true;

        public void Pulse(HapticPulse pulse) => Calls.Add(pulse.ToString());

        public void Vibrate(long milliseconds) => Calls.Add($"vibrate {milliseconds}");

        public void Continuous(float intensity, float sharpness, float duration) => Calls.Add("continuous");
    }

    /// <summary>
    /// The device is installed after the world exists and before the scene is built, so the scene
    /// meets it from its first frame. Null leaves the world's own device in place.
    /// </summary>
    private static TestWorld Load(IHapticsDevice? device = null)
    {
        var t = new TestWorld();
        if (device is not null)
        {
            PhoneSystem.Current.Haptics = device;
        }
        t.World.Scenes.Add(HapticsDemoScene.SceneName, HapticsDemoScene.Build);
        t.World.Scenes.Load(HapticsDemoScene.SceneName);
        t.Frame(2);
        return t;
    }

    /// <summary>
    /// The key is released in a later frame, so a second press of the same key would count as a new
    /// one.
    /// </summary>
    private static void Press(TestWorld t, KeyCode key)
    {
        t.World.Input.Post(new Stage.InputEvent(InputEventKind.KeyDown, 0, default, key));
        t.Frame();
        t.World.Input.Post(new Stage.InputEvent(InputEventKind.KeyUp, 0, default, key));
        t.Frame();
    }

    private static T Find<T>() where T : Component => World.Current.FindFirst<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    [Fact]
    public void Each_haptic_reaches_the_phone_and_the_card_and_the_scene_gives_the_haptics_back_when_it_closes()
    {
        // Taken before the world exists, because the scene installs its own haptics object; after
        // the using block closes, this very instance must be back.
        var before = VibrationManager.Haptics;
        using (var t = Load())
        {
            var heavy = World.Current.FindAll<DEMO_NiceVibrationsButtonTest>().Single(b => b.m_Type == HapticTypes.HeavyImpact);
            Assert.Equal("HeavyImpact", heavy.GetComponentInChildren<Text>()!.Value);
            var monitor = Find<HapticsMonitor>();
            var demo = Find<DEMO_NiceVibrationsTest>();

            Press(t, KeyCode.Alpha7);
            Press(t, KeyCode.V);
            // The slider is moved before C is pressed, and its 0.3 must turn up as the intensity
            // in the log and on the card.
            demo.m_IntensitySlider!.Value = 0.3f;
            Press(t, KeyCode.C);

            var lines = PhoneSystem.Current.Log.ReadLines();
            Assert.Equal(3, lines.Count);
            Assert.Contains("\"event\":\"pulse\",\"type\":\"HeavyImpact\"", lines[0], StringComparison.Ordinal);
            Assert.Contains("\"event\":\"vibrate\",\"milliseconds\":400", lines[1], StringComparison.Ordinal);
            Assert.Contains("\"event\":\"continuous\",\"intensity\":0.3,\"sharpness\":0.5,\"duration\":1", lines[2], StringComparison.Ordinal);
            // The card lists the newest entry first, so the last three lines run from #3 down to
            // #1. The 400 milliseconds of the log appear here as 0.40 s.
            var card = monitor.m_List!.Value.Split('\n');
            Assert.Equal(["#3 continuous · 0.30 · 0.50 · 1.00 s", "#2 vibration · 0.40 s", "#1 pulse · HeavyImpact"], card[^3..]);

            // The disc is enlarged just after a haptic and must be back at exactly its normal size
            // 90 frames later.
            Assert.True(monitor.m_Disc!.Transform.LocalScale.X > 1.05f);
            t.Frame(90);
            Assert.Equal(Vector3.One, monitor.m_Disc.Transform.LocalScale);
            Assert.NotSame(before, VibrationManager.Haptics);
        }
        Assert.Same(before, VibrationManager.Haptics);
    }

    [Fact]
    public void Without_haptics_a_type_button_falls_back_to_a_vibration_and_the_continuous_haptic_gives_nothing()
    {
        var motor = new Motor();
        using var t = Load(motor);
        // Key 1 asks for a typed haptic and becomes a 400 ms vibration, C yields no call at all,
        // and V vibrates directly, hence two equal entries.
        Press(t, KeyCode.Alpha1);
        Press(t, KeyCode.C);
        Press(t, KeyCode.V);
        Assert.Equal(["vibrate 400", "vibrate 400"], motor.Calls);
        // The newest entry carries number 2, so the continuous haptic that did nothing was not
        // counted on the card either.
        Assert.StartsWith("#2 vibration", Find<HapticsMonitor>().m_List!.Value.Split('\n')[2], StringComparison.Ordinal);
    }
}
