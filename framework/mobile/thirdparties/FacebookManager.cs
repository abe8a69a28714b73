/*
 * Brings up the social-network SDK on the component's first frame. If the SDK is already
 * initialised, the app is only activated; otherwise Init is given InitCallback, which sets the two
 * collection switches from the consent profile, activates the app and then raises OnInit. OnInit
 * is static, so its listeners outlive the component until Forget clears them.
 */
using Orvane.Kelvara.Common;
using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.ThirdParties.Facebook;

/// <summary>Starts the social-network SDK and applies the stored consent to it before anything is sent.</summary>
public class FacebookManager : Component, IInstantiablePlatform
{
    public static event Action? OnInit;

    public static IInstantiablePlatform.PlatformType Type => IInstantiablePlatform.PlatformType.Analytics;

    public IInstantiablePlatform.PlatformType _Type => Type;

    private static ISocialNetworkSdk Sdk => PhoneSystem.Current.SocialNetwork;

    public static SceneObject Instantiate(Transform? parent)
    {
        var obj = new SceneObject("Facebook", parent?.Owner);
        obj.AddComponent<FacebookManager>();
        return obj;
    }

    public SceneObject _Instantiate(Transform? parent) => Instantiate(parent);

    /// <summary>Forgets every listener, as a new process starts without any.</summary>
    internal static void Forget() => OnInit = null;

    protected override void OnFirstFrame()
    {
        if (Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
            return;
        }
        Sdk.Init(InitCallback);
    }

    private void InitCallback()
    {
        // The callback is no proof of success: if initialisation failed, the app is not activated
        // and OnInit is not raised.
        if (!Sdk.IsInitialized)
        {
            return;
        }
        var profile = KelvaraProfile.Instance;
        if (profile.AskConsent == KelvaraProfile.AskConsentBehaviour.ShouldAsk)
        {
            // No answer exists yet, so both kinds of collection are off before ActivateApp runs.
            // Any consent state other than ShouldAsk and HasAsked leaves the SDK's switches
            // untouched.
            Sdk.SetAdvertiserIdCollectionEnabled(false);
            Sdk.SetAutoLogAppEventsEnabled(false);
        }
        else if (profile.AskConsent == KelvaraProfile.AskConsentBehaviour.HasAsked)
        {
            Sdk.SetAdvertiserIdCollectionEnabled(profile.AnalyticsConsent);
            Sdk.SetAutoLogAppEventsEnabled(profile.AnalyticsConsent);
        }
        Sdk.ActivateApp();
        OnInit?.Invoke();
    }
}
