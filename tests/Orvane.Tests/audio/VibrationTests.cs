/*
 * Checks what the vibration manager asks of a device, given the player's record and the device's
 * abilities. The first two tests put a record in place, swap the manager's haptics for a recorder
 * and compare the calls that arrive. The last goes past the manager: it drives the device haptics
 * directly and reads the phone's log.
 */
using Orvane.Kelvara;
using Orvane.Tests.Core;
using Orvane.Vibration;
using Stage.Phone;

namespace Orvane.Tests.Audio;

public sealed class VibrationTests
{
    /// <summary>Takes the manager's haptics for the test, records what reaches them, and gives them back when disposed.</summary>
    private sealed class RecordingHaptics : IHaptics, IDisposable
    {
        private readonly bool _supported;
        private readonly IHaptics _before;

        public RecordingHaptics(bool supported)
        {
            _supported = supported;
            // The manager's haptics are static, so the previous ones are kept and restored;
            // otherwise this recorder would leak into later tests.
            _before = VibrationManager.Haptics;
            VibrationManager.Haptics = this;
        }

        public List<string> Calls { get; } = [];

        public bool SupportsHaptics => _supported;

        public void Pulse(HapticTypes type) => Calls.Add(type.ToString());

        public void Vibrate() => Calls.Add("vibrate");

        public void Continuous(float intensity, float sharpness, float duration) => Calls.Add($"continuous {intensity} {sharpness} {duration}");

        public void Dispose() => VibrationManager.Haptics = _before;
    }

    [Theory]
    [InlineData(true, true, "HeavyImpact")]
    [InlineData(true, false, "vibrate")]
    [InlineData(false, true, "")]
    [InlineData(false, false, "")]
    public void A_pulse_follows_the_record_and_the_device(bool allowed, bool supported, string expected)
    {
        using var t = new TestWorld();
        // The instance is not kept: constructing it is what puts the record in place for the
        // manager to read.
        new Data { vibrations = allowed };
        using var haptics = new RecordingHaptics(supported);
        VibrationManager.Vibration(HapticTypes.HeavyImpact);
        Assert.Equal(expected, string.Join(",", haptics.Calls));
        // The two answers stay independent: a device without haptics still reports vibration when
        // the record allows it.
        Assert.Equal((allowed, supported), (VibrationManager.HasVibration(), VibrationManager.HasHaptics()));
    }

    [Theory]
    [InlineData(true, true, "continuous 0.25 0.75 1.5")]
    [InlineData(true, false, "")]
    [InlineData(false, true, "")]
    public void A_continuous_haptic_follows_the_record_and_never_falls_back_to_a_vibration(bool allowed, bool supported, string expected)
    {
        using var t = new TestWorld();
        new Data { vibrations = allowed };
        using var haptics = new RecordingHaptics(supported);
        // Unlike a pulse, this leaves no call at all when haptics are unsupported.
        VibrationManager.ContinuousHaptic(0.25f, 0.75f, 1.5f);
        Assert.Equal(expected, string.Join(",", haptics.Calls));
    }

    /// <summary>
    /// Intensity and sharpness are held to 0 through 1 and duration to 0 or more, so 1.5 becomes 1
    /// and -0.2 becomes 0; NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.6f, 0.8f, "\"intensity\":0.4,\"sharpness\":0.6,\"duration\":0.8")]
    [InlineData(1.5f, -0.2f, -1f, "\"intensity\":1,\"sharpness\":0,\"duration\":0")]
    [InlineData(float.NaN, float.NaN, float.NaN, "\"intensity\":0,\"sharpness\":0,\"duration\":0")]
    public void The_phone_records_a_continuous_haptic_held_to_the_device_range(float intensity, float sharpness, float duration, string recorded)
    {
        using var t = new TestWorld();
        var phone = PhoneSystem.Current;
        new DeviceHaptics(phone.Haptics).Continuous(intensity, sharpness, duration);
        var line = Assert.Single(phone.Log.ReadLines());
        // The closing brace pins duration as the last field, so 0.8 cannot match a longer number.
        Assert.Contains("\"service\":\"haptics\",\"event\":\"continuous\"," + recorded + "}", line, StringComparison.Ordinal);
    }
}
