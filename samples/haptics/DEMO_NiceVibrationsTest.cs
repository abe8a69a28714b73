/*
 * Gives two button handlers that pass straight to the current haptics device, the second reading
 * its sliders at the moment of the click.
 */
using Orvane.Vibration;
using Stage;

namespace Orvane.Demos;

/// <summary>A plain vibration, and a continuous haptic shaped by three sliders.</summary>
public class DEMO_NiceVibrationsTest : Component
{
    public Slider? m_IntensitySlider;
    public Slider? m_SharpnessSlider;
    public Slider? m_DurationSlider;

    public void SimpleVibrate() => VibrationManager.Haptics.Vibrate();

    public void CustomizableHaptics()
    {
        // All three sliders are needed; if one is unset, the click does nothing.
        if (m_IntensitySlider is null || m_SharpnessSlider is null || m_DurationSlider is null)
        {
            return;
        }
        VibrationManager.Haptics.Continuous(m_IntensitySlider.Value, m_SharpnessSlider.Value, m_DurationSlider.Value);
    }
}
