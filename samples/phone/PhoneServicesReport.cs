/*
 * Rebuilds a three-part status text every frame by polling the consent profile and the ad manager,
 * and ends it with the latest message. That message is a single field which Note and the two ad
 * event handlers overwrite, so the last writer wins. m_Text must be assigned before the first
 * frame.
 */
using System.Text;
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Common;
using Stage;

namespace Orvane.Samples.Phone;

/// <summary>Shows the consent answers, which adverts are ready, and the last thing the ads layer or a button reported.</summary>
public sealed class PhoneServicesReport : Component
{
    public Text m_Text = null!;

    private readonly StringBuilder _line = new();
    private string _last = "Waiting for consent";

    public void Note(string message) => _last = message;

    protected override void OnCreated()
    {
        // Both events are static and would keep this component reachable, so OnDestroyed removes
        // the same handlers.
        AdManager.onAdStatusChanged += OnStatus;
        BaseRewardedAd.onAfterClose += OnRewardedClosed;
    }

    protected override void OnDestroyed()
    {
        AdManager.onAdStatusChanged -= OnStatus;
        BaseRewardedAd.onAfterClose -= OnRewardedClosed;
    }

    protected override void OnFrame()
    {
        var profile = KelvaraProfile.Instance;
        _line.Clear();
        // The two answers are shown only once the profile says the question was asked; before that
        // their values are not reported.
        _line.Append("Consent: ").Append(profile.AskConsent == KelvaraProfile.AskConsentBehaviour.HasAsked
            ? $"ads {OnOff(profile.AdsConsent)}, analytics {OnOff(profile.AnalyticsConsent)}"
            : "not given yet");
        _line.Append("\nReady: interstitial ").Append(OnOff(AdManager.IsAdReady(AdType.Interstitial)))
            .Append(", video ").Append(OnOff(AdManager.IsAdReady(AdType.RewardedVideo)))
            .Append(", banner ").Append(OnOff(AdManager.IsAdReady(AdType.Banner)));
        _line.Append('\n').Append(_last);
        var text = _line.ToString();
        // Polling yields the same text on most frames, so the label is assigned only on a change.
        if (text != m_Text.Value)
        {
            m_Text.Value = text;
        }
    }

    private static string OnOff(bool value) => value ? "yes" : "no";

    private void OnStatus(AdType type, AdStatus status) => _last = $"{type}: {status}";

    private void OnRewardedClosed(bool rewarded) => _last = rewarded ? "Video closed: reward granted" : "Video closed early: no reward";
}
