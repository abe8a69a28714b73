using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.BuildSystem;
using Orvane.Kelvara.Common;
using Orvane.Kelvara.ThirdParties.AdjustSDK;
using Orvane.Kelvara.ThirdParties.Facebook;
using Orvane.Programming.Patterns;
using Stage;
using Stage.Phone;
using GDPRState = Orvane.Kelvara.GDPR.GDPR;
using Startup = Orvane.Kelvara.Kelvara;

namespace Orvane.Tests.Mobile;

/// <summary>
/// A world in which the phone services start as in a new process: the profile is read from this world's store,
/// and no back end, consent callback, singleton or subscription is left from another test. The three settings
/// assets are registered as the build ships them, and can be changed before first use.
/// </summary>
public sealed class PhoneServices : IDisposable
{
    public PhoneServices(bool debugBuild = false, SystemLanguage language = SystemLanguage.English)
    {
        Forget();
        Test = new TestWorld(debugBuild: debugBuild, language: language);
        FrameworkResources.Register(Test.World);
        Test.World.Resources.Register(AdSettings.RESOURCES_PATH, Ads);
        Test.World.Resources.Register(AnalyticsSettings.RESOURCES_PATH, Analytics);
        Test.World.Resources.Register(BuildSettings.RESOURCES_PATH, Build);
        Test.World.Resources.Register("gdpr_en", new TextAsset("gdpr_en", System.Text.Encoding.UTF8.GetBytes(ConsentTexts("en"))));
        Test.World.Resources.Register("gdpr_fr", new TextAsset("gdpr_fr", System.Text.Encoding.UTF8.GetBytes(ConsentTexts("fr"))));
    }

    public TestWorld Test { get; }

    public AdSettings Ads { get; } = new()
    {
        MainAdPlatformClassName = string.Empty,
        EnableInterstitials = true,
        EnableRewardedVideos = true,
        MaxTimeBetweenFullScreenAd = 45,
    };

    public AnalyticsSettings Analytics { get; } = new() { SendConnectionEvents = true, Adjust_InterShowEvent = "inter_show", Adjust_RewardedShowEvent = "rewarded_show" };

    public BuildSettings Build { get; } = new();

    public PhoneSystem Phone => Test.World.System<PhoneSystem>();

    /// <summary>Every event that reached any recording back end, in order, tagged with the back end's name.</summary>
    public List<string> Sent { get; } = [];

    /// <summary>Registers back ends that record into <see cref="Sent"/>, in the given order.</summary>
    public void AddPlatforms(params string[] names)
    {
        foreach (var name in names)
        {
            XRMAnalytics.Platforms.Add(() => new RecordingPlatform(name, Sent));
        }
    }

    /// <summary>The three back ends the build ships, writing to the services file.</summary>
    public void AddShippedPlatforms()
    {
        XRMAnalytics.Platforms.Add(() => new FacebookAnalytics());
        XRMAnalytics.Platforms.Add(() => new GameAnalytics());
        XRMAnalytics.Platforms.Add(() => new FirebaseAnalytics());
    }

    /// <summary>The services file so far, each line cut to "service event".</summary>
    public List<string> Services() => Phone.Log.ReadLines().Select(ServiceLine).ToList();

    /// <summary>An ad manager on its own object, pre-initialised and initialised as the start-up does it.</summary>
    public AdManager StartAds()
    {
        var obj = new SceneObject("Ads");
        var manager = obj.AddComponent<AdManager>();
        manager.StartRoutine(Start());
        Test.Frame();
        return manager;

        static System.Collections.IEnumerator Start()
        {
            yield return AdManager.Preinitialize();
            AdManager.Initialize();
        }
    }

    /// <summary>A start-up object as the first scene holds it, set up before it becomes active.</summary>
    public Startup AddStartup(bool askConsent = true, int sceneToLoad = 0)
    {
        var obj = new SceneObject("Kelvara");
        obj.SetActive(false);
        var startup = obj.AddComponent<Startup>();
        startup.m_ShouldAskGDPR = askConsent;
        startup.m_SceneToLoad = sceneToLoad;
        obj.SetActive(true);
        return startup;
    }

    public void Seconds(float seconds) => Test.Frame((int)MathF.Ceiling(seconds * 60f));

    /// <summary>A press of a button as the player would make it: nothing happens while it is not interactable.</summary>
    public static void Press(Button button)
    {
        if (button.IsInteractable())
        {
            button.OnClick.Invoke();
        }
    }

    /// <summary>The button named <paramref name="name"/> anywhere in the world.</summary>
    public Button ButtonNamed(string name) =>
        Test.World.FindObject(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button named {name}");

    /// <summary>A second run on the same store: the profile is read again.</summary>
    public void Restart()
    {
        Test.Restart();
        Forget();
    }

    public void Dispose()
    {
        Forget();
        Test.Dispose();
    }

    /// <summary>Consent texts holding every key, each text its language and key, such as "en header".</summary>
    private static string ConsentTexts(string language)
    {
        string[] gdpr = ["header", "body", "explanation", "agree", "play", "ads", "analytics"];
        string[] manage = ["header", "headerlink", "body_prod", "body_v0", "back", "forget", "disclaimer", "accept", "refuse", "on", "off"];
        string Group(string[] keys) => "{" + string.Join(",", keys.Select(k => $"\"{k}\":\"{language} {k}\"")) + "}";
        return "{\"gdpr\":" + Group(gdpr) + ",\"managedata\":" + Group(manage) + "}";
    }

    private static string ServiceLine(string json)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return doc.RootElement.GetProperty("service").GetString() + " " + doc.RootElement.GetProperty("event").GetString();
    }

    private static void Forget()
    {
        XRMAnalytics.Forget();
        XRMAnalytics.Platforms.Clear();
        GDPRState.Forget();
        KelvaraProfile.Forget();
        RemoteSettings.Forget();
        FacebookManager.Forget();
        SingletonMonoBehaviour<AdManager>.Instance = null;
        SingletonMonoBehaviour<Startup>.Instance = null;
        SingletonMonoBehaviour<Orvane.Kelvara.InternetChecker>.Instance = null;
        SingletonMonoBehaviour<AdjustManager>.Instance = null;
    }
}
