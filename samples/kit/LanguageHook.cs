using Orvane.Localization;
using Stage;

namespace Orvane.Samples;

/// <summary>Reapplies texts that are not a plain label (messages, options) whenever the language changes.</summary>
public sealed class LanguageHook : Component
{
    public Action<LocalizationManager>? Apply { get; set; }

    protected override void OnEnabled() => LocalizationManager.OnLanguageChanged += Changed;

    protected override void OnDisabled() => LocalizationManager.OnLanguageChanged -= Changed;

    private void Changed(LocalizationLanguage language)
    {
        if (LocalizationManager.Instance is { } manager)
        {
            Apply?.Invoke(manager);
        }
    }
}
