/*
 * Connects the game's adverts and consent state to the attribution SDK of the current phone
 * system. On the first frame the component either starts attribution at once or, while the player
 * still has to be asked, hands StartAttribution to the consent code as a callback. Starting fills
 * m_Adjust and m_Settings, which the advert handler relies on, and hooks two static events that
 * OnDestroyed releases. From then on each rewarded or interstitial show becomes a tracked event,
 * and a consent change without analytics consent turns third-party sharing off.
 */
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.Attribution;
using Orvane.Kelvara.Common;
using Stage;
using Stage.Phone;
using GDPRState = Orvane.Kelvara.GDPR.GDPR;

namespace Orvane.Kelvara.ThirdParties.AdjustSDK;

/// <summary>Install attribution through the attribution SDK: start-up, show events, consent and forget-me.</summary>
public class AdjustManager : AttributionPlatform<AdjustManager>, IInstantiablePlatform
{
    public const string NoRewardedShowEvent =
        "[Adjust] There is no RewardedShowEvent defined in the Adjust settings. Consider adding this event to track rewarded shows with Adjust";

    public const string NoInterShowEvent =
        "[Adjust] There is no InterShowEvent defined in the Adjust settings. Consider adding this event to track inter shows with Adjust";

    private IAttributionSdk? m_Adjust;
    private AnalyticsSettings? m_Settings;

    public static IInstantiablePlatform.PlatformType Type => IInstantiablePlatform.PlatformType.Attribution;

    public IInstantiablePlatform.PlatformType _Type => Type;

    private static IAttributionSdk Sdk => PhoneSystem.Current.Attribution;

    public static SceneObject Instantiate(Transform? parent)
    {
        var obj = new SceneObject("Adjust", parent?.Owner);
        obj.AddComponent<AdjustManager>();
        return obj;
    }

    public SceneObject _Instantiate(Transform? parent) => Instantiate(parent);

    public override void _RegisterAppForAdNetworkAttribution()
    {
    }

    public override void _UpdateConversionValue(int value) => Sdk.UpdateConversionValue(value);

    public override void GDPRForgetUser() => Sdk.GdprForgetMe();

    public void LogEvent(string eventName, IReadOnlyDictionary<string, string>? callbackParameters = null, IReadOnlyDictionary<string, string>? partnerParameters = null) =>
        (m_Adjust ?? Sdk).TrackEvent(eventName, callbackParameters, partnerParameters);

    public void GDPRCallback()
    {
        if (!KelvaraProfile.Instance.AnalyticsConsent)
        {
            (m_Adjust ?? Sdk).DisableThirdPartySharing();
        }
    }

    protected override void OnFirstFrame()
    {
        // Nothing reaches the attribution service before the player has answered the consent panel.
        if (KelvaraProfile.Instance.AskConsent == KelvaraProfile.AskConsentBehaviour.ShouldAsk)
        {
            GDPRState.AddConsentCallback(StartAttribution);
            return;
        }
        StartAttribution();
    }

    private void StartAttribution()
    {
        // A consent callback can arrive after this component was destroyed, and a second start
        // would subscribe the handlers twice, so one show would be tracked twice. A non-null
        // m_Adjust marks the start as already made.
        if (m_Adjust is not null || !this.IsAlive())
        {
            return;
        }
        m_Adjust = Sdk;
        m_Settings = AnalyticsSettings.GetSettings() ?? throw new InvalidOperationException($"The analytics settings asset {AnalyticsSettings.RESOURCES_PATH} is missing");
        // Subscribed only after m_Settings is filled, because OnShowEvent reads it without a null
        // check.
        AdManager.onAdSeen += OnShowEvent;
        m_Adjust.Start(new AttributionConfig(m_Settings.Adjust_AppToken, m_Settings.Adjust_ForceSandboxMode ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production));
        GDPRState.OnConsentChanged += GDPRCallback;
        var profile = KelvaraProfile.Instance;
        // OnConsentChanged reports only changes made after the subscription above, so a refusal
        // already stored in the profile has to be applied here.
        if (profile.AskConsent == KelvaraProfile.AskConsentBehaviour.HasAsked && !profile.AnalyticsConsent)
        {
            m_Adjust.DisableThirdPartySharing();
        }
        PostInitialization();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Both events are static and would keep a destroyed component reachable and called.
        // Removing a handler that was never added does nothing, so this also holds when
        // attribution never started.
        AdManager.onAdSeen -= OnShowEvent;
        GDPRState.OnConsentChanged -= GDPRCallback;
    }

    private void OnShowEvent(AdType adType, string placement, string? network)
    {
        // Pairs the event token with the warning to log if it is empty. An interstitial with an
        // empty token logs NoInterShowEvent and sends nothing; any other advert type gives a null
        // warning and is ignored silently.
        var (token, missing) = adType switch
        {
            AdType.RewardedVideo => (m_Settings!.Adjust_RewardedShowEvent, NoRewardedShowEvent),
            AdType.Interstitial => (m_Settings!.Adjust_InterShowEvent, NoInterShowEvent),
            _ => (null, null),
        };
        if (missing is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(token))
        {
            Debug.LogWarning(missing);
            return;
        }
        LogEvent(token);
    }
}
