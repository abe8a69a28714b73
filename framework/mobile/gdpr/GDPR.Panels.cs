using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.Common;
using Orvane.Kelvara.ThirdParties.AdjustSDK;

namespace Orvane.Kelvara.GDPR;

public static partial class GDPR
{
    /// <summary>The back ends that can forget the player, in the order they are asked; each is made anew.</summary>
    public static readonly IReadOnlyList<Func<IGDPRForgettable>> Forgettables =
    [
        () => new AdjustManager(),
        () => new FacebookAnalytics(),
        () => new Analytics.GameAnalytics(),
        () => new FirebaseAnalytics(),
    ];

    /// <summary>Opens the first-launch panel while consent is pending; otherwise runs the callback at once.</summary>
    public static void AskConsentIfNeeded(Action? callback = null)
    {
        if (KelvaraProfile.Instance.AskConsent == KelvaraProfile.AskConsentBehaviour.ShouldAsk)
        {
            if (callback is not null)
            {
                _ConsentCallbacks.Add(callback);
            }
            GDPRPanel.InstantiatePanel(CurrentProjectType);
            return;
        }
        callback?.Invoke();
    }

    public static void ChangeGDPRSettings() => GDPRPrivacy.InstantiatePanel(CurrentProjectType);

    public static void ForgetUser()
    {
        foreach (var make in Forgettables)
        {
            make().GDPRForgetUser();
        }
        XRMAnalytics.LogEvent(AnalyticsEvents.GDPRForgetMe);
    }

    /// <summary>The start-up's project type, or production when there is no start-up.</summary>
    internal static ProjectType CurrentProjectType => Kelvara.Instance?.ProjectType ?? ProjectType.Production;
}
