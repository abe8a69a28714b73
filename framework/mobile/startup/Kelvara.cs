/*
 * Runs the start-up as two routines begun from OnCreated or by a call to Initialize.
 * PreInitializeRoutine sets up the native bridge, haptics, connection check and ads, then deals
 * with tracking permission and consent. InitializeRoutine creates the SDK components, starts the
 * ads, remote settings and analytics, and brings in the game scene. With a scene index above 0 the
 * second routine starts when the first one ends, and the flags m_PreInitialized and m_Initialized
 * keep finished work from being repeated.
 */
using System.Collections;
using System.Reflection;
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.BuildSystem;
using Orvane.Kelvara.Common;
using Orvane.Kelvara.Native;
using Orvane.Kelvara.ThirdParties.AdjustSDK;
using Orvane.Kelvara.ThirdParties.Facebook;
using Orvane.Programming.Patterns;
using Orvane.Vibration;
using Stage;
using Stage.Phone;
using GameAnalyticsPlatform = Orvane.Kelvara.Analytics.GameAnalytics;
using GDPRState = Orvane.Kelvara.GDPR.GDPR;

namespace Orvane.Kelvara;

/// <summary>
/// Brings the phone services up from the first scene: native bridge, connectivity check, ads, consent, then
/// the SDKs, remote settings and analytics, while the game scene loads behind a progress value. It outlives
/// every scene load, and a second copy removes itself.
/// </summary>
public class Kelvara : SingletonMonoBehaviour<Kelvara>
{
    /// <summary>The SDK components the initialisation creates, in the order they are found.</summary>
    public static readonly IReadOnlyList<Type> InstantiablePlatforms = [typeof(FacebookManager), typeof(GameAnalyticsPlatform), typeof(AdjustManager)];

    public bool m_AutoInitialize = true;
    public bool m_ShouldAskGDPR;
    public bool m_EnableInternetChecks = true;
    public int m_SceneToLoad;
    public List<Component> m_Loadables = [];
    /// <summary>
    /// Shortest time in seconds for the progress to reach 1. It is used as a divisor, so it has to
    /// be above 0.
    /// </summary>
    public float m_MinSceneLoadingTime = 3.0f;
    public ProjectType m_ProjectType = ProjectType.Production;

    private bool m_PreInitialized;
    private bool m_Initialized;
    private SceneLoad? m_SceneLoadingOperation;
    private float m_LoadingProgress;

    public int SceneToLoad
    {
        get => m_SceneToLoad;
        set => m_SceneToLoad = value;
    }

    public ProjectType ProjectType
    {
        get => m_ProjectType;
        set => m_ProjectType = value;
    }

    public bool ReadyToInitialize => m_PreInitialized;

    public bool Initialized => m_Initialized;

    public float LoadingProgress => m_LoadingProgress;

    /// <summary>
    /// With scene index 0 there is no scene to load, and the initialisation is started right here.
    /// With a positive index PreInitializeRoutine starts it at its end.
    /// </summary>
    public void Initialize()
    {
        StartRoutine(PreInitializeRoutine());
        if (m_SceneToLoad == 0)
        {
            StartRoutine(InitializeRoutine());
        }
    }

    /// <summary>
    /// The component type needs a public constructor without parameters, or Activator throws; a
    /// type that is not a Component fails at the cast.
    /// </summary>
    public SceneObject AddFeature(string featureName, Type componentToAdd)
    {
        var feature = new SceneObject(featureName, Owner);
        feature.AddComponent((Component)Activator.CreateInstance(componentToAdd)!);
        return feature;
    }

    protected override void OnCreated()
    {
        // A second copy leaves before Initialize, so the services are not started twice.
        if (IsCreated() && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        // Only an object without a parent is registered to be kept; a nested one depends on what
        // happens to its parent.
        if (Owner.Transform.Parent is null)
        {
            Owner.World.KeepAcrossLoads(Owner);
        }
        if (m_AutoInitialize)
        {
            Initialize();
        }
    }

    private IEnumerator PreInitializeRoutine()
    {
        // A repeated Initialize skips the set-up and goes on to InitializeRoutine, which itself
        // stops if it has already run.
        if (m_PreInitialized)
        {
            if (m_SceneToLoad > 0)
            {
                StartRoutine(InitializeRoutine());
            }
            yield break;
        }
        // The bridge component has to exist before a platform is set, because SetActivePlatform
        // throws while there is no XRMNative instance.
        var native = AddFeature("Native", typeof(XRMNative));
        XRMNative.SetActivePlatform(native.AddComponent<AndroidNative>());
        VibrationManager.Haptics = new DeviceHaptics(PhoneSystem.Current.Haptics);
        if (m_EnableInternetChecks)
        {
            AddFeature("InternetChecker", typeof(InternetChecker));
        }
        // An AdManager already placed below this object, even an inactive one, is used instead of
        // adding another.
        if (Owner.GetComponentInChildren<AdManager>(includeInactive: true) is null)
        {
            AddFeature("Ads", typeof(AdManager));
        }
        yield return AdManager.Preinitialize();

        var build = BuildSettings.GetSettings() ?? throw new InvalidOperationException($"The build settings asset {BuildSettings.RESOURCES_PATH} is missing");
        // The status is polled once a frame rather than taken from the callback, and the wait ends
        // on Authorized or Denied. The Android platform reports Authorized, so with it this block
        // is passed over.
        if (build.EnableiOS14ATTFlow && XRMNative.TrackingAuthorization.GetTrackingAuthorizationStatus() == TrackingAuthorizationStatus.ShouldBeAsked)
        {
            XRMNative.TrackingAuthorization.RequestTrackingAuthorization();
            while (XRMNative.TrackingAuthorization.GetTrackingAuthorizationStatus() == TrackingAuthorizationStatus.ShouldBeAsked)
            {
                yield return null;
            }
        }
        var profile = KelvaraProfile.Instance;
        // Comes before the ShouldAsk test, so that a change EnforceGDPR makes to the profile is
        // seen there.
        if (m_ShouldAskGDPR && profile.AskConsent == KelvaraProfile.AskConsentBehaviour.Default)
        {
            profile.EnforceGDPR();
        }
        if (profile.AskConsent == KelvaraProfile.AskConsentBehaviour.ShouldAsk)
        {
            GDPRState.AskConsentIfNeeded();
        }
        // The start-up is held for the answer only when m_ShouldAskGDPR is set; otherwise consent
        // may be asked while the start-up goes on.
        if (m_ShouldAskGDPR)
        {
            while (profile.AskConsent == KelvaraProfile.AskConsentBehaviour.ShouldAsk)
            {
                yield return null;
            }
        }
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // The condition matters: without a checker HasTestedConnection stays false and the loop
        // would not end. With one, the wait is bounded by the ping's timeout.
        if (m_EnableInternetChecks)
        {
            while (!InternetChecker.HasTestedConnection)
            {
                yield return null;
            }
        }
        m_PreInitialized = true;
        if (m_SceneToLoad > 0)
        {
            StartRoutine(InitializeRoutine());
        }
    }

    private IEnumerator InitializeRoutine()
    {
        if (m_Initialized)
        {
            yield break;
        }
        if (m_SceneToLoad > 0)
        {
            m_SceneLoadingOperation = Owner.World.Scenes.LoadAsync(m_SceneToLoad);
            // Holds the loaded scene back until the progress has reached 1 and the loop at the end
            // lets it in.
            m_SceneLoadingOperation.AllowActivation = false;
        }
        InstantiatePlatforms();
        AdManager.Initialize();
        RemoteSettings.Initialize();
        XRMAnalytics.Initialize();
        // Comes after XRMAnalytics.Initialize because the events are logged through it. The
        // analytics settings are demanded only when the internet checks are on.
        if (m_EnableInternetChecks && (AnalyticsSettings.GetSettings() ?? throw new InvalidOperationException($"The analytics settings asset {AnalyticsSettings.RESOURCES_PATH} is missing")).SendConnectionEvents)
        {
            Owner.GetComponentInChildren<InternetChecker>()?.SendAnalytics();
        }
        // Marks the services as started, not the scene as shown; the scene may still be loading.
        m_Initialized = true;
        var t0 = Time.TimeSinceStart;
        if (m_SceneToLoad <= 0)
        {
            yield break;
        }
        while (m_LoadingProgress < 1f)
        {
            // The slowest of three parts decides, with a scene progress of 0.9 counted as full.
            // After 2.4 of 3 seconds (0.8), with the scene at 0.54 (0.6) and the loadables at
            // 0.75, the result is 0.6.
            m_LoadingProgress = MathF.Min(MathF.Min((Time.TimeSinceStart - t0) / m_MinSceneLoadingTime, m_SceneLoadingOperation!.Progress / 0.9f), LoadablesProgress());
            yield return null;
        }
        yield return Wait.Seconds(0.5f);
        RemoteSettings.Timeout();
        // Activation is switched on and off in turns of 0.1 seconds until the load is done. Both
        // checks for that come while it is on, so the routine ends with activation allowed.
        while (true)
        {
            m_SceneLoadingOperation!.AllowActivation = true;
            if (m_SceneLoadingOperation.IsDone)
            {
                yield break;
            }
            yield return Wait.Seconds(0.1f);
            if (m_SceneLoadingOperation.IsDone)
            {
                yield break;
            }
            m_SceneLoadingOperation.AllowActivation = false;
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Gives the plain average, so loadables at 1 and 0.5 make 0.75. An empty list counts as
    /// finished and does not hold the scene back, while an entry that is not an ILoadable throws.
    /// </summary>
    private float LoadablesProgress()
    {
        if (m_Loadables.Count == 0)
        {
            return 1f;
        }
        var sum = 0f;
        foreach (var component in m_Loadables)
        {
            sum += component is ILoadable loadable
                ? loadable.GetLoadingProgress()
                : throw new InvalidOperationException($"{component} is listed as a loadable of the start-up but is not one");
        }
        return sum / m_Loadables.Count;
    }

    /// <summary>
    /// First reads each type's kind, then creates the components kind by kind. The order therefore
    /// follows the values of the PlatformType enum, and the list's order decides only between types
    /// of the same kind.
    /// </summary>
    private void InstantiatePlatforms()
    {
        var found = new List<(Type Type, IInstantiablePlatform.PlatformType Kind)>();
        foreach (var type in InstantiablePlatforms)
        {
            // The property is looked up by name, so renaming or hiding a platform's static Type
            // leads to a logged error and that platform being left out, not to a compile error.
            if (type.GetProperty("Type", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is IInstantiablePlatform.PlatformType kind)
            {
                found.Add((type, kind));
            }
            else
            {
                Debug.LogError("[Kelvara] Could not get property getter Type for " + type.Name);
            }
        }
        foreach (var kind in Enum.GetValues<IInstantiablePlatform.PlatformType>())
        {
            foreach (var (type, platformKind) in found)
            {
                if (platformKind != kind)
                {
                    continue;
                }
                var instantiate = type.GetMethod("Instantiate", BindingFlags.Public | BindingFlags.Static, [typeof(Transform)]);
                if (instantiate is null)
                {
                    Debug.LogError("[Kelvara] Could not get method instantiate for " + type.Name);
                    continue;
                }
                // An exception thrown inside Instantiate arrives here wrapped in a
                // TargetInvocationException and ends the loop, so the remaining platforms are not
                // created.
                instantiate.Invoke(null, [Transform]);
            }
        }
    }
}
