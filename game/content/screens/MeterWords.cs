/*
 * Fills the meter's state words at creation, if a localization manager exists, and again at each
 * language change, both through Apply.
 */
using Orvane.Localization;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>Gives the meter its state words from the string table of the language in use.</summary>
public sealed class MeterWords : Component
{
    /// <summary>
    /// Order matters: METER_COMA's word lands at index 0 of m_StringLevel, METER_PRINCESS's at
    /// index 4.
    /// </summary>
    private static readonly string[] Keys = ["METER_COMA", "METER_DRUNK", "METER_DECENT", "METER_HEALTHY", "METER_PRINCESS"];

    public HealthCanvas? m_Meter;

    protected override void OnCreated()
    {
        LocalizationManager.OnLanguageChanged += Apply;
        if (LocalizationManager.Instance is { } localization)
        {
            Apply(localization.GetCurrentLanguage());
        }
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this component referenced and called
    /// after its destruction.
    /// </summary>
    protected override void OnDestroyed() => LocalizationManager.OnLanguageChanged -= Apply;

    private void Apply(LocalizationLanguage _)
    {
        if (m_Meter is { } meter && LocalizationManager.Instance is { } localization)
        {
            meter.m_StringLevel = [.. Keys.Select(k => localization.Localize(k))];
        }
    }
}
