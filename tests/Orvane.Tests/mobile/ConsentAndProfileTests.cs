/*
 * Covers what the phone build keeps between runs and how consent is passed on: the stored profile,
 * the settings assets and the consent callbacks. Profile tests change values through
 * KelvaraProfile.Instance, then call Restart, so that later reads have to come from Preferences.
 * Settings are looked up in a resource store by path, from registered objects or from a JSON file.
 * The callback tests queue delegates and check when the queue is emptied.
 */
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.BuildSystem;
using Orvane.Kelvara.Common;
using Stage;
using GDPRState = Orvane.Kelvara.GDPR.GDPR;

namespace Orvane.Tests.Mobile;

public sealed class ConsentAndProfileTests
{
    /// <summary>
    /// Keys and values are both stored in their Binarise form, so expected values must be converted
    /// in the same way before comparing. Null means that the key is absent.
    /// </summary>
    private static string? Stored(string key) => Preferences.HasKey(key.Binarise()) ? Preferences.GetString(key.Binarise()) : null;

    [Fact]
    public void The_profile_writes_its_defaults_under_its_keys_on_first_use()
    {
        using var s = new PhoneServices();
        // Reading Instance is enough to create the profile and write its defaults, so the value is
        // discarded.
        _ = KelvaraProfile.Instance;
        Assert.Equal(0.Binarise(), Stored("AdsInterSeen"));
        Assert.Equal(0.Binarise(), Stored("AdsRewardedSeen"));
        Assert.Equal(string.Empty.Binarise(), Stored("FirebaseRemoteLatestVersion"));
        Assert.Equal(false.Binarise(), Stored("RegisteredForAttribution"));
        Assert.Equal(0d.Binarise(), Stored("RegisteredForAttributionTS"));
        Assert.Equal(KelvaraProfile.AskConsentBehaviour.Default.Binarise(), Stored("AskConsent"));
        Assert.Equal(false.Binarise(), Stored("AdsConsent"));
        Assert.Equal(false.Binarise(), Stored("AnalyticsConsent"));
    }

    [Fact]
    public void Consent_answers_persist_but_an_enforced_ask_is_never_stored()
    {
        using var s = new PhoneServices();
        KelvaraProfile.Instance.EnforceGDPR();
        Assert.Equal(KelvaraProfile.AskConsentBehaviour.ShouldAsk, KelvaraProfile.Instance.AskConsent);
        // While an enforced ask is pending, ad consent reads as true although nobody has answered.
        // After the restart it is false again, because none of this was stored.
        Assert.True(KelvaraProfile.Instance.AdsConsent);

        // Drops the profile held in memory; the next Instance is built from the stored values.
        s.Restart();
        Assert.Equal(KelvaraProfile.AskConsentBehaviour.Default, KelvaraProfile.Instance.AskConsent);
        Assert.False(KelvaraProfile.Instance.AdsConsent);

        KelvaraProfile.Instance.SetConsent(adConsent: true, analyticsConsent: false);
        Assert.Equal(KelvaraProfile.AskConsentBehaviour.HasAsked.Binarise(), Stored("AskConsent"));
        s.Restart();
        var profile = KelvaraProfile.Instance;
        Assert.Equal((KelvaraProfile.AskConsentBehaviour.HasAsked, true, false), (profile.AskConsent, profile.AdsConsent, profile.AnalyticsConsent));
    }

    [Fact]
    public void Counters_attribution_and_version_are_stored_at_once()
    {
        using var s = new PhoneServices();
        // Taken before the registration and compared with a time taken after it, so the stored
        // timestamp is checked without a fixed clock.
        var before = DateTime.Now.ToTimestamp();
        KelvaraProfile.Instance.AdInterSeen();
        KelvaraProfile.Instance.AdInterSeen();
        KelvaraProfile.Instance.AdRewardedSeen();
        KelvaraProfile.Instance.RegisterForAttribution();
        KelvaraProfile.Instance.UpdateFirebaseRemoteLatestVersion();

        // Nothing asks for a save before the restart, so each call above must have written its own
        // value.
        s.Restart();
        var profile = KelvaraProfile.Instance;
        Assert.Equal((2, 1, true, "1.0.0"), (profile.AdsInterSeenCount, profile.AdsRewardedSeenCount, profile.RegisteredForAttribution, profile.FirebaseRemoteLatestVersion));
        Assert.InRange(profile.RegisteredForAttributionTimestamp, before, DateTime.Now.ToTimestamp());
    }

    [Fact]
    public void Settings_assets_load_by_name_and_an_absent_one_reads_as_none()
    {
        // The shipped assets are left out, so both lookups start with nothing to find.
        using var t = new TestWorld(shippedResources: false);
        Assert.Null(AnalyticsSettings.GetSettings());
        Assert.Null(BuildSettings.GetSettings());

        var build = new BuildSettings { EnableiOS14ATTFlow = true };
        t.World.Resources.Register(BuildSettings.RESOURCES_PATH, build);
        // The earlier null was not remembered: once registered, the asset is found, and a second
        // call returns the same object.
        Assert.Same(build, BuildSettings.GetSettings());
        Assert.Same(build, BuildSettings.GetSettings());

        // An asset of the wrong type under the path is an error, unlike a missing one, which reads
        // as null.
        t.World.Resources.Register(AnalyticsSettings.RESOURCES_PATH, new BuildSettings());
        Assert.Throws<InvalidOperationException>(() => AnalyticsSettings.GetSettings());
    }

    [Fact]
    public void A_settings_asset_reads_from_its_json_file()
    {
        using var s = new PhoneServices();
        var folder = Path.Combine(s.Test.DataFolder, "resources");
        Directory.CreateDirectory(folder);
        // The file name has to match the resource path, and "$type" names the class to create.
        // SendConnectionEvents is omitted and reads as false; VariableType 2 becomes Float, while
        // DefaultValue stays the text "1.5".
        File.WriteAllText(Path.Combine(folder, "KVAnalyticsSettings.json"), """
            { "$type": "AnalyticsSettings", "SendAnalyticsInDebug": true,
              "RemoteSettings": [ { "Key": "speed", "DefaultValue": "1.5", "VariableType": 2 } ] }
            """);
        var store = new ResourceStore(folder);
        var settings = store.Load<AnalyticsSettings>(AnalyticsSettings.RESOURCES_PATH)!;
        Assert.True(settings.SendAnalyticsInDebug);
        Assert.False(settings.SendConnectionEvents);
        Assert.Equal(("speed", "1.5", RemoteVariableType.Float), (settings.RemoteSettings[0].Key, settings.RemoteSettings[0].DefaultValue, settings.RemoteSettings[0].VariableType));
    }

    [Fact]
    public void Consent_callbacks_run_once_in_order_and_an_equal_callback_waits_only_once()
    {
        using var s = new PhoneServices();
        var ran = new List<string>();
        var first = new Recorder("first", ran);
        GDPRState.AddConsentCallback(first.Run);
        GDPRState.AddConsentCallback(() => ran.Add("second"));
        // Equal to the first callback added, so it is not queued again and keeps its original
        // place ahead of "second".
        GDPRState.AddConsentCallback(first.Run);
        GDPRState.InvokeConsentCallbacks();
        // A second run finds the queue empty: a callback serves one answer and must be added again
        // for the next.
        GDPRState.InvokeConsentCallbacks();
        Assert.Equal(["first", "second"], ran);

        var changes = 0;
        // Listeners for changed settings are separate from the queue and are reached through
        // InvokeChangeSettingsCallbacks.
        GDPRState.OnConsentChanged += () => changes++;
        GDPRState.InvokeChangeSettingsCallbacks();
        Assert.Equal(1, changes);
    }

    [Fact]
    public void A_failing_consent_callback_stops_the_rest_and_keeps_them_all_waiting()
    {
        using var s = new PhoneServices();
        var ran = new List<string>();
        GDPRState.AddConsentCallback(() => throw new InvalidOperationException("no"));
        GDPRState.AddConsentCallback(() => ran.Add("later"));
        Assert.Throws<InvalidOperationException>(GDPRState.InvokeConsentCallbacks);
        Assert.Empty(ran);
        // The queue is emptied only after every callback has returned, so the one that threw is
        // still waiting too and would run first again on the next call.
        Assert.Equal(2, GDPRState.WaitingCallbacks);
    }

    /// <summary>
    /// Gives the test a method on an instance. Two delegates made from first.Run have the same
    /// target and method and so compare equal, which is what the duplicate check needs.
    /// </summary>
    private sealed class Recorder(string name, List<string> ran)
    {
        public void Run() => ran.Add(name);
    }
}
