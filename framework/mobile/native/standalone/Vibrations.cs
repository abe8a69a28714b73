namespace Orvane.Kelvara.Native.Standalone;

/// <summary>No vibrator off the phone.</summary>
public class Vibrations : StandaloneNativeFeature, IVibrations
{
    public bool HasVibration() => false;

    public void VibrateShort()
    {
    }
}
