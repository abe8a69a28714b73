/*
 * Holds the configuration the analytics code reads at start-up, loaded through the inherited
 * GetSettings helper. XRMAnalytics and RemoteSettings both cope with a missing asset, reading it
 * as no debug sending and no remote variables.
 */
using Orvane.Kelvara.Common;
using Orvane.Programming.Serialization;

namespace Orvane.Kelvara.Analytics;

/// <summary>The analytics settings asset: sending from debug builds, connection events, remote variables, attribution keys.</summary>
public class AnalyticsSettings : KVSettingsFile
{
    public const string RESOURCES_PATH = "KVAnalyticsSettings";
    /// <summary>
    /// Must name the same asset as RESOURCES_PATH, which is this path without the Resources folder
    /// and the extension.
    /// </summary>
    public const string ASSETS_PATH = "Assets/OrvaneConfig/Resources/KVAnalyticsSettings.asset";

    public bool SendAnalyticsInDebug;
    public bool SendConnectionEvents;
    /// <summary>
    /// Keys must be unique, or RemoteSettings.Initialize throws.
    /// </summary>
    public List<RemoteVariable> RemoteSettings = [];
    public string TenjinAPIKey = string.Empty;
    public string Adjust_AppToken = string.Empty;
    public bool Adjust_ForceSandboxMode;
    public string Adjust_InterShowEvent = string.Empty;
    public string Adjust_RewardedShowEvent = string.Empty;
    public StringStringDictionary Adjust_IAPEvents = new();
    public bool AppsFlyer_ForceSandboxMode;
    public string AppsFlyer_DeveloperKey = string.Empty;
    public string AppsFlyer_iOSAppID = string.Empty;
    public string AppsFlyer_AndroidAppID = string.Empty;

    public static AnalyticsSettings? GetSettings() => GetSettings<AnalyticsSettings>(RESOURCES_PATH, ASSETS_PATH);
}
