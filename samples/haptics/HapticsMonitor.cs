/*
 * Puts itself in front of VibrationManager.Haptics on creation and restores the earlier value on
 * destruction. In between, Pulse, Vibrate and Continuous each hand the call to the optional
 * m_Device and then to Note, which records a line and restarts the disc's beat. OnFrame plays that
 * beat from the strength, shake and time left that Note stored, so a new haptic replaces the one
 * still playing.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Kelvara;
using Orvane.Vibration;
using Stage;
using Stage.Phone;

namespace Orvane.Demos;

/// <summary>
/// Stands between the framework and the phone's haptics while its scene lives: each haptic goes on to the device
/// and is also listed on a card and played as a beat of a disc, since a desktop has no motor to feel.
/// </summary>
public class HapticsMonitor : Component, IHapticsDevice
{
    public const int Shown = 5;

    private const string Heading = "Haptics received, newest first\n(intensity · sharpness · time)";
    private const float PulseSeconds = 0.25f;
    private const float VibrateSeconds = 0.4f;
    private const float Swell = 0.6f;
    private const float SlowShake = 6f;
    private const float FastShake = 30f;

    public IHapticsDevice? m_Device;
    public Text? m_List;
    public RectTransform? m_Disc;

    /// <summary>
    /// Newest at index 0; slots not yet filled stay null and Show leaves them out.
    /// </summary>
    private readonly string[] m_Lines = new string[Shown];
    private IHaptics? m_Before;
    private int m_Received;
    private float m_Strength;
    private float m_Shake;
    private float m_Length;
    private float m_Left;

    /// <summary>How many haptics the device has received since the scene opened.</summary>
    public int Received => m_Received;

    public bool SupportsHaptics => m_Device?.SupportsHaptics ?? false;

    public bool HasVibrator => m_Device?.HasVibrator ?? false;

    public void Pulse(HapticPulse pulse)
    {
        m_Device?.Pulse(pulse);
        var strength = Strength(pulse);
        Note($"pulse · {pulse}", strength, 0.5f, PulseSeconds);
    }

    public void Vibrate(long milliseconds)
    {
        m_Device?.Vibrate(milliseconds);
        var seconds = milliseconds / 1000f;
        // The list shows the length as received, but the beat falls back to 0.4 s when it is zero
        // or negative. 250 ms is listed and played as 0.25 s.
        Note($"vibration · {Number(seconds)} s", 1f, 0f, seconds > 0f ? seconds : VibrateSeconds);
    }

    public void Continuous(float intensity, float sharpness, float duration)
    {
        m_Device?.Continuous(intensity, sharpness, duration);
        Note($"continuous · {Number(intensity)} · {Number(sharpness)} · {Number(duration)} s", intensity, sharpness, duration);
    }

    protected override void OnCreated()
    {
        // Read before the next line replaces it, or there would be nothing to restore in
        // OnDestroyed.
        m_Before = VibrationManager.Haptics;
        VibrationManager.Haptics = new DeviceHaptics(this);
        Show();
    }

    protected override void OnDestroyed()
    {
        if (m_Before is not null)
        {
            VibrationManager.Haptics = m_Before;
        }
    }

    protected override void OnFrame()
    {
        if (m_Disc is null || m_Left <= 0f)
        {
            return;
        }
        // Unscaled time keeps the beat running when game time is slowed or stopped. Stopping at
        // exactly zero makes the last fade 0, which brings the disc back to scale 1.
        m_Left = Math.Max(0f, m_Left - Time.UnscaledDeltaTime);
        // The disc swells at once and settles over the haptic's length, trembling faster the sharper it is.
        var fade = m_Length > 0f ? m_Left / m_Length : 0f;
        var tremble = MathF.Sin(Time.UnscaledTime * MathF.Tau * m_Shake) * 0.15f;
        // The tremble multiplies the swell, so both die away together. At full strength and fade
        // the scale peaks at 1 + 0.6 × 1.15 = 1.69.
        var scale = 1f + (m_Strength * Swell * fade * (1f + tremble));
        m_Disc.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void Note(string line, float strength, float sharpness, float seconds)
    {
        m_Received++;
        // Runs from the end downwards so that each line is copied before it is overwritten; the
        // oldest drops out.
        for (var i = Shown - 1; i > 0; i--)
        {
            m_Lines[i] = m_Lines[i - 1];
        }
        m_Lines[0] = $"#{m_Received} {line}";
        m_Strength = Math.Clamp(strength, 0f, 1f);
        // Sharpness 0.5 gives 6 + 24 × 0.5 = 18 trembles a second.
        m_Shake = SlowShake + ((FastShake - SlowShake) * Math.Clamp(sharpness, 0f, 1f));
        // A haptic of 0.1 s still beats for 0.25 s, long enough to be seen.
        m_Length = Math.Max(PulseSeconds, seconds);
        m_Left = m_Length;
        Show();
    }

    private void Show()
    {
        if (m_List is null)
        {
            return;
        }
        m_List.Value = m_Received == 0
            ? Heading + "\nnone yet: press a button"
            : Heading + "\n" + string.Join("\n", m_Lines.Where(l => l is not null));
    }

    private static string Number(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// These strengths drive the disc alone; the device gets the pulse itself.
    /// </summary>
    private static float Strength(HapticPulse pulse) => pulse switch
    {
        HapticPulse.Selection => 0.2f,
        HapticPulse.SoftImpact => 0.3f,
        HapticPulse.LightImpact => 0.4f,
        HapticPulse.MediumImpact => 0.6f,
        HapticPulse.RigidImpact => 0.8f,
        HapticPulse.HeavyImpact => 1f,
        _ => 0.7f,
    };
}
