using Orvane.Animation.DOTweenWidgets;
using Orvane.Audio;
using Orvane.Kelvara.GDPR;
using Orvane.Vibration;
using Stage;

namespace brightfen.VLX;

/// <summary>The settings panel's opening and closing, and its way to the privacy settings.</summary>
public partial class InterfaceManager
{
    public void OpenSettings()
    {
        Game?.InSettings();
        VibrationManager.Vibration(HapticTypes.MediumImpact);
        AudioManager.Play(AudioEvents.Button_Open);
        m_SecurityOnSettingClose = false;
    }

    /// <summary>Closes the panel once per opening, playing its closing animation while the menu returns.</summary>
    public void CloseSettings()
    {
        if (m_SecurityOnSettingClose)
        {
            return;
        }
        m_SecurityOnSettingClose = true;
        Game?.InMenu();
        VibrationManager.Vibration(HapticTypes.MediumImpact);
        AudioManager.Play(AudioEvents.Button_Back);
        if (m_CNV_SETTINGS is not { } settings)
        {
            return;
        }
        SetSettingsTouchable(false);
        settings.GetComponentInChildren<DoTweenDisappear>()?.Play();
        if (settings.GetComponentInChildren<DoTweenColor>() is { } colour)
        {
            colour.Play(colour.m_FinalColor, colour.m_InitialColor);
        }
    }

    // A closing panel stays in view through its animation but takes no touch, so that the menu behind it does.
    private void SetSettingsTouchable(bool touchable)
    {
        if (m_CNV_SETTINGS?.GetComponent<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = touchable;
        }
    }

    /// <summary>Opens the consent layer's privacy panel in the start-up's project type.</summary>
    public void ShowGDPR() => GDPR.ChangeGDPRSettings();
}
