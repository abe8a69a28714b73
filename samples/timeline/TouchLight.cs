/*
 * Each frame compares the event system's enabled state and the current language with the pair last
 * handled, and goes on to the label only when one differs.
 */
using Orvane.Localization;
using Stage;

namespace Orvane.Samples;

/// <summary>Shows whether touches reach the interface: they are held off while a blocking timeline plays.</summary>
public sealed class TouchLight : Component
{
    private Text? _text;
    /// <summary>
    /// Null until the first frame, which therefore never counts as unchanged.
    /// </summary>
    private bool? _shown;
    private LocalizationLanguage? _language;

    protected override void OnFrame()
    {
        // Without a current event system, input counts as open.
        var open = EventSystem.Current?.Enabled ?? true;
        var language = LocalizationManager.Instance?.GetCurrentLanguage();
        if (open == _shown && language == _language)
        {
            return;
        }
        _shown = open;
        _language = language;
        _text ??= GetComponent<Text>();
        if (_text is not null && LocalizationManager.Instance is { } manager && language is not null)
        {
            _text.Value = manager.Localize(open ? "SAMPLE_INPUT_OPEN" : "SAMPLE_INPUT_HELD");
        }
    }
}
