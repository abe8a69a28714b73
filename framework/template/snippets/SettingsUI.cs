/*
 * Each click flips a flag in the shared BaseData record and redraws that switch from the record,
 * so the panel keeps no copy of the state.
 */
using Orvane.Audio;
using Orvane.SaveSystem;
using Orvane.Settings;
using Stage;

namespace Orvane.GameTemplate.Snippets;

/// <summary>The reference game's settings panel: sound and vibration switches that show the record's settings.</summary>
public class SettingsUI : BaseSettings
{
    public SceneObject? sound_slider_on;
    public SceneObject? sound_slider_off;
    public SceneObject? vibration_slider_on;
    public SceneObject? vibration_slider_off;

    public override void OnSoundClick()
    {
        var data = BaseData.Instance;
        data.sounds = !data.sounds;
        // Must follow the flip: if sounds was true before the click, this passes false.
        AudioManager.AudioEnabled(data.sounds);
        UpdateSoundIcon();
    }

    public override void OnVibrationClick()
    {
        var data = BaseData.Instance;
        data.vibrations = !data.vibrations;
        UpdateVibrationIcon();
    }

    public void UpdateSoundIcon() => Pair(sound_slider_on, sound_slider_off, BaseData.Instance.sounds);

    public void UpdateVibrationIcon() => Pair(vibration_slider_on, vibration_slider_off, BaseData.Instance.vibrations);

    protected override void OnFirstFrame() => Refresh();

    protected override void OnEnabled() => Refresh();

    private void Refresh()
    {
        // Both updates read the record without a null check, so with no record the switches stay
        // as they are until the next refresh.
        if (BaseData.GetInstance<BaseData>() is null)
        {
            return;
        }
        UpdateSoundIcon();
        UpdateVibrationIcon();
    }

    private static void Pair(SceneObject? on, SceneObject? off, bool value)
    {
        // True shows on and hides off; an unassigned object is skipped.
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
