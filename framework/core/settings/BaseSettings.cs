using Stage;

namespace Orvane.Settings;

/// <summary>Base of a settings panel whose buttons flip the record's sound and vibration settings.</summary>
public abstract class BaseSettings : Component
{
    protected BaseSettings()
    {
    }

    public abstract void OnSoundClick();

    public abstract void OnVibrationClick();
}
