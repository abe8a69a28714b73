using Orvane.Audio;
using Orvane.SaveSystem;
using Orvane.Settings;
using Orvane.Vibration;
using Stage;

namespace brightfen.VLX;

/// <summary>The settings panel's sound and vibration switches, each showing and flipping the record's flag.</summary>
public class SettingsUI : BaseSettings
{
    public SceneObject? sound_slider_on;
    public SceneObject? sound_slider_off;
    public SceneObject? vibration_slider_on;
    public SceneObject? vibration_slider_off;

    public override void OnSoundClick()
    {
        var data = BaseData.Instance;
        // The closing click is still heard; the opening one only once sound is back.
        if (data.sounds)
        {
            AudioManager.Play(AudioEvents.Button_Back);
        }
        data.sounds = !data.sounds;
        VibrationManager.Vibration(HapticTypes.LightImpact);
        AudioManager.AudioEnabled(data.sounds);
        if (data.sounds)
        {
            AudioManager.Play(AudioEvents.Button_Open);
        }
        UpdateSoundIcon();
    }

    public override void OnVibrationClick()
    {
        var data = BaseData.Instance;
        // One pulse either way: before the flip when turning off, after it when turning on.
        if (data.vibrations)
        {
            VibrationManager.Vibration(HapticTypes.LightImpact);
        }
        data.vibrations = !data.vibrations;
        AudioManager.Play(data.vibrations ? AudioEvents.Button_Open : AudioEvents.Button_Back);
        if (data.vibrations)
        {
            VibrationManager.Vibration(HapticTypes.LightImpact);
        }
        UpdateVibrationIcon();
    }

    public void UpdateSoundIcon() => Show(sound_slider_on, sound_slider_off, BaseData.Instance.sounds);

    public void UpdateVibrationIcon() => Show(vibration_slider_on, vibration_slider_off, BaseData.Instance.vibrations);

    protected override void OnFirstFrame() => Refresh();

    protected override void OnEnabled() => Refresh();

    private void Refresh()
    {
        if (BaseData.GetInstance<BaseData>() is null)
        {
            return;
        }
        UpdateSoundIcon();
        UpdateVibrationIcon();
    }

    private static void Show(SceneObject? on, SceneObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
