using Orvane.Tests.Core;
using Orvane.Vibration;

namespace Orvane.Tests.Audio;

public sealed class VibrationTests
{
    private sealed class RecordingHaptics(bool supported) : IHaptics
    {
        public List<string> Calls { get; } = [];

        public bool SupportsHaptics => supported;

        public void Pulse(HapticTypes type) => Calls.Add(type.ToString());

        public void Vibrate() => Calls.Add("vibrate");
    }

    [Theory]
    [InlineData(true, true, "HeavyImpact")]
    [InlineData(true, false, "vibrate")]
    [InlineData(false, true, "")]
    [InlineData(false, false, "")]
    public void A_pulse_follows_the_record_and_the_device(bool allowed, bool supported, string expected)
    {
        using var t = new TestWorld();
        new Data { vibrations = allowed };
        var haptics = new RecordingHaptics(supported);
        var before = VibrationManager.Haptics;
        VibrationManager.Haptics = haptics;
        try
        {
            VibrationManager.Vibration(HapticTypes.HeavyImpact);
            Assert.Equal(expected, string.Join(",", haptics.Calls));
            Assert.Equal((allowed, supported), (VibrationManager.HasVibration(), VibrationManager.HasHaptics()));
        }
        finally
        {
            VibrationManager.Haptics = before;
        }
    }
}
