/*
 * Keeps one PlayerPrefs field per stored value behind a single shared instance: the properties
 * read the fields, and the methods change a field and then save it. The consent state goes to
 * ShouldAsk in EnforceGDPR, which lets GDPR.AskConsentIfNeeded open the first-launch panel, and to
 * HasAsked in SetConsent, which both consent panels call. EnforceGDPR alone changes fields without
 * saving them.
 */
using Orvane.SaveSystem;
using Stage;

namespace Orvane.Kelvara.Common;

/// <summary>The phone services' stored state: ads seen, attribution and the player's consent answers.</summary>
public class KelvaraProfile
{
    private static KelvaraProfile? s_Instance;

    protected IntPlayerPrefsField m_AdsInterSeen;
    protected IntPlayerPrefsField m_AdsRewardedSeen;
    protected StringPlayerPrefsField m_FirebaseRemoteLatestVersion;
    protected BoolPlayerPrefsField m_RegisteredForAttribution;
    protected DoublePlayerPrefsField m_RegisteredForAttributionTimestamp;
    protected EnumPlayerPrefsField<AskConsentBehaviour> m_AskConsent;
    protected BoolPlayerPrefsField m_AdsConsent;
    protected BoolPlayerPrefsField m_AnalyticsConsent;

    protected KelvaraProfile()
    {
        // The strings are the keys the values are stored under, so renaming one loses the player's
        // earlier value and brings back the default beside it.
        m_AdsInterSeen = new IntPlayerPrefsField("AdsInterSeen", 0);
        m_AdsRewardedSeen = new IntPlayerPrefsField("AdsRewardedSeen", 0);
        m_FirebaseRemoteLatestVersion = new StringPlayerPrefsField("FirebaseRemoteLatestVersion", string.Empty);
        m_RegisteredForAttribution = new BoolPlayerPrefsField("RegisteredForAttribution", false);
        m_RegisteredForAttributionTimestamp = new DoublePlayerPrefsField("RegisteredForAttributionTS", 0);
        m_AskConsent = new EnumPlayerPrefsField<AskConsentBehaviour>("AskConsent", AskConsentBehaviour.Default);
        m_AdsConsent = new BoolPlayerPrefsField("AdsConsent", false);
        m_AnalyticsConsent = new BoolPlayerPrefsField("AnalyticsConsent", false);
    }

    /// <summary>Whether and how the player was asked for consent.</summary>
    public enum AskConsentBehaviour
    {
        Default = 0,
        ShouldAsk = 1,
        HasAsked = 2,
    }

    /// <summary>
    /// Made at the first use and then shared, until Forget clears it and the next read builds new
    /// fields.
    /// </summary>
    public static KelvaraProfile Instance => s_Instance ??= new KelvaraProfile();

    public int AdsInterSeenCount => m_AdsInterSeen.GetValue();

    public int AdsRewardedSeenCount => m_AdsRewardedSeen.GetValue();

    public string FirebaseRemoteLatestVersion => m_FirebaseRemoteLatestVersion.GetValue();

    public bool RegisteredForAttribution => m_RegisteredForAttribution.GetValue();

    public double RegisteredForAttributionTimestamp => m_RegisteredForAttributionTimestamp.GetValue();

    public AskConsentBehaviour AskConsent => m_AskConsent.GetValue();

    public bool AdsConsent => m_AdsConsent.GetValue();

    public bool AnalyticsConsent => m_AnalyticsConsent.GetValue();

    public void AdInterSeen()
    {
        m_AdsInterSeen.AlterValue(1);
        m_AdsInterSeen.Save(true);
    }

    public void AdRewardedSeen()
    {
        m_AdsRewardedSeen.AlterValue(1);
        m_AdsRewardedSeen.Save(true);
    }

    public void UpdateFirebaseRemoteLatestVersion()
    {
        m_FirebaseRemoteLatestVersion.SetValue(App.Version);
        m_FirebaseRemoteLatestVersion.Save(true);
    }

    /// <summary>
    /// A second call overwrites the earlier moment, so a caller that wants to keep the first one
    /// must check RegisteredForAttribution beforehand.
    /// </summary>
    public void RegisterForAttribution()
    {
        m_RegisteredForAttribution.SetValue(true);
        m_RegisteredForAttribution.Save(false);
        m_RegisteredForAttributionTimestamp.SetValue(DateTime.Now.ToTimestamp());
        m_RegisteredForAttributionTimestamp.Save(true);
    }

    /// <summary>Asks for consent this run, assuming both until answered; nothing is stored.</summary>
    public void EnforceGDPR()
    {
        m_AskConsent.SetValue(AskConsentBehaviour.ShouldAsk);
        m_AdsConsent.SetValue(true);
        m_AnalyticsConsent.SetValue(true);
    }

    /// <summary>
    /// The first-launch panel passes true for both, the privacy panel its two switches. Either way
    /// AskConsentIfNeeded then runs its callback at once, until EnforceGDPR sets ShouldAsk again.
    /// </summary>
    public void SetConsent(bool adConsent, bool analyticsConsent)
    {
        m_AdsConsent.SetValue(adConsent);
        m_AnalyticsConsent.SetValue(analyticsConsent);
        m_AskConsent.SetValue(AskConsentBehaviour.HasAsked);
        // HasAsked is saved after both answers, so a stop between the saves does not store it
        // without them.
        m_AdsConsent.Save(true);
        m_AnalyticsConsent.Save(true);
        m_AskConsent.Save(true);
    }

    /// <summary>Forgets the profile, so that the next use reads the store of the current world again.</summary>
    internal static void Forget() => s_Instance = null;
}
