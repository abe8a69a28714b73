namespace Orvane.Kelvara.Native;

/// <summary>The phone's vibrator.</summary>
public interface IVibrations
{
    bool HasVibration();

    void VibrateShort();
}
