using Orvane.Localization;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Gives the meter its state words from the string table of a translated language; English keeps the meter's own.
/// </summary>
public sealed class MeterWords : Component
{
    private static readonly string[] Keys = ["METER_COMA", "METER_DRUNK", "METER_DECENT", "METER_HEALTHY", "METER_PRINCESS"];

    public HealthCanvas? m_Meter;

    private string[]? _english;

    protected override void OnCreated()
    {
        LocalizationManager.OnLanguageChanged += Apply;
        if (LocalizationManager.Instance is { } localization)
        {
            Apply(localization.GetCurrentLanguage());
        }
    }

    protected override void OnDestroyed() => LocalizationManager.OnLanguageChanged -= Apply;

    private void Apply(LocalizationLanguage language)
    {
        if (m_Meter is not { } meter || LocalizationManager.Instance is not { } localization)
        {
            return;
        }
        _english ??= meter.m_StringLevel;
        meter.m_StringLevel = language == LocalizationLanguage.ENG ? _english : [.. Keys.Select(k => localization.Localize(k))];
    }
}
