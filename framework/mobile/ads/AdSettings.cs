/*
 * Holds the ad configuration and turns it into answers for the ad units: a placement name goes in,
 * a network's placement ID comes out. Platform settings live as texts in one dictionary, written
 * by SetSettings and read back by the typed getters, so both sides must agree on each format.
 * InitializePlacements runs at construction and after loading, because the ID lookup falls back on
 * the default entries it adds.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Orvane.Kelvara.Common;
using Orvane.Programming.Serialization;
using Stage;

namespace Orvane.Kelvara.Ads;

/// <summary>
/// The ads settings asset: the ad platform, which kinds of advert are on, the placement tables, the pacing
/// limits, the fake platform's switches and the platform's own settings as texts.
/// </summary>
public class AdSettings : KVSettingsFile
{
    public const string RESOURCES_PATH = "KVAdSettings";
    public const string ASSETS_PATH = "Assets/OrvaneConfig/Resources/KVAdSettings.asset";
    public const string DEFAULT_PLACEMENT = "default";
    public const string LQ_PLACEMENT_SUFFIX = "_lq";
    public const string UnexpectedAdType = "[AdSettings] Unexpected AdType";

    public static readonly string DEFAULT_PLACEMENT_LQ = DEFAULT_PLACEMENT + LQ_PLACEMENT_SUFFIX;

    public string MainAdPlatformClassName = "Orvane.Kelvara.Ads.EngineAds.EngineAdsPlatform";
    public bool EnableBanners;
    public bool EnableInterstitials;
    public bool EnableRewardedVideos;
    /// <summary>
    /// Keys are placement names and values are the IDs handed to the ad provider.
    /// </summary>
    public StringStringDictionary m_BannerPlacements_iOS = NewTable();
    public StringStringDictionary m_InterstitialPlacements_iOS = NewTable();
    public StringStringDictionary m_RewardedPlacements_iOS = NewTable();
    public StringStringDictionary m_BannerPlacements_Android = NewTable();
    public StringStringDictionary m_InterstitialPlacements_Android = NewTable();
    public StringStringDictionary m_RewardedPlacements_Android = NewTable();
    public bool ShowBannerOnLoad;
    public int MaxTriesBetweenInterstitials;
    public int MaxTimeBetweenFullScreenAd;
    public bool FakeInterstitialsAvailable = true;
    public bool FakeRewardedVideosAvailable = true;
    public bool EnableConnectionPlacements;
    public SettingsDictionary m_Settings = SerializableDictionary<string, string>.New<SettingsDictionary>();

    public AdSettings()
    {
        // Field initialisers run before this body, so the tables already exist when the default
        // entries go in.
        InitializePlacements();
    }

    /// <summary>The phone systems a placement table is kept for.</summary>
    public enum PhonePlatform
    {
        Android,
        IPhone,
    }

    public static AdSettings? GetSettings() => GetSettings<AdSettings>(RESOURCES_PATH, ASSETS_PATH);

    /// <summary>The settings, which the ads cannot do without.</summary>
    public static AdSettings Required() =>
        GetSettings() ?? throw new InvalidOperationException($"The ads settings asset {RESOURCES_PATH} is missing");

    /// <summary>
    /// Other kinds of advert keep the plain default placement even on a poor connection.
    /// </summary>
    public static bool IsSupportedLQPlacementType(AdType adType) => adType == AdType.Interstitial;

    /// <summary>Twelve digits: red, green, blue and alpha, each 0 to 255 in three digits.</summary>
    public static string ToString(Color c) =>
        Digits(c.R) + Digits(c.G) + Digits(c.B) + Digits(c.A);

    /// <summary>
    /// Reads four groups of three digits at offsets 0, 3, 6 and 9 and ignores anything after the
    /// twelfth. For example, "255128000255" gives red 1, green about 0.502, blue 0 and alpha 1.
    /// </summary>
    public static Color ToColor(string s)
    {
        if (s.Length < 12)
        {
            throw new FormatException($"A colour is written as twelve digits, not \"{s}\"");
        }
        return new Color(Group(s, 0), Group(s, 3), Group(s, 6), Group(s, 9));
    }

    /// <summary>
    /// Loaded tables may lack the default names, so they are filled in again; entries already there
    /// keep their IDs.
    /// </summary>
    public override void OnAfterLoad() => InitializePlacements();

    /// <summary>
    /// The connection is looked at last, only for a supported type with the switch on.
    /// </summary>
    public bool ShouldUseLQPlacement(AdType adType) => IsSupportedLQPlacementType(adType) && EnableConnectionPlacements && CheckInternetConnection();

    public string GetDefaultPlacementName(AdType adType) => ShouldUseLQPlacement(adType) ? DEFAULT_PLACEMENT_LQ : DEFAULT_PLACEMENT;

    /// <summary>Whether the connection is poor.</summary>
    public bool CheckInternetConnection() => !InternetChecker.HasHQConnection;

    public StringStringDictionary GetPlacementDictionary(AdType adType) => GetPlacementDictionary(PhonePlatform.Android, adType);

    public StringStringDictionary GetPlacementDictionary(PhonePlatform platform, AdType adType)
    {
        var android = platform == PhonePlatform.Android;
        // FloatingSpace has no table and ends in the exception, as does any undefined value.
        return adType switch
        {
            AdType.Banner => android ? m_BannerPlacements_Android : m_BannerPlacements_iOS,
            AdType.Interstitial => android ? m_InterstitialPlacements_Android : m_InterstitialPlacements_iOS,
            AdType.RewardedVideo => android ? m_RewardedPlacements_Android : m_RewardedPlacements_iOS,
            _ => throw new ArgumentException(UnexpectedAdType, nameof(adType)),
        };
    }

    public string GetPlacementID(AdType adType, string placement)
    {
        var table = GetPlacementDictionary(adType);
        // An unknown name falls back to the default entry for the current connection. An unlisted
        // interstitial name, for example, takes the ID under "default_lq" when the low-quality
        // placement applies and the one under "default" otherwise.
        return table.TryGetValue(placement, out var id) ? id : table[GetDefaultPlacementName(adType)];
    }

    public void InitializePlacements()
    {
        foreach (var table in new[] { m_BannerPlacements_iOS, m_InterstitialPlacements_iOS, m_RewardedPlacements_iOS, m_BannerPlacements_Android, m_InterstitialPlacements_Android, m_RewardedPlacements_Android })
        {
            InitializePlacements(table);
        }
    }

    public void InitializePlacements(StringStringDictionary placementDictionary)
    {
        foreach (var name in new[] { DEFAULT_PLACEMENT, DEFAULT_PLACEMENT_LQ })
        {
            if (!placementDictionary.ContainsKey(name))
            {
                // The name doubles as its own ID until a real one is configured, so a lookup of
                // "default" in an untouched table returns "default".
                placementDictionary.Add(name, name);
            }
        }
    }

    public void SetSettings<T>(string key, T value)
    {
        // The order of the cases matters: an enum is also IFormattable, and that case would store
        // its name, which GetSettingsAsInt cannot parse. Invariant culture keeps 1.5 as "1.5"
        // whatever the device's language. A null value is stored as empty text, so the key still
        // counts as present.
        m_Settings[key] = value switch
        {
            bool b => b ? "True" : "False",
            Color c => ToString(c),
            Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value?.ToString() ?? string.Empty,
        };
    }

    /// <summary>
    /// The default covers only a missing key. Text that is present but not a whole number throws a
    /// FormatException, and one outside the int range an OverflowException.
    /// </summary>
    public int GetSettingsAsInt(string key, int defaultValue = 0) =>
        m_Settings.TryGetValue(key, out var s) ? int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture) : defaultValue;

    public string? GetSettingsAsString(string key, string? defaultValue = null) => m_Settings.TryGetValue(key, out var s) ? s : defaultValue;

    /// <summary>
    /// The comparison is exact: only "True", as SetSettings writes it, counts as true, while "true"
    /// or "1" reads as false.
    /// </summary>
    public bool GetSettingsAsBool(string key, bool defaultValue = false) => m_Settings.TryGetValue(key, out var s) ? s == "True" : defaultValue;

    /// <summary>
    /// Text shorter than twelve characters throws from ToColor instead of giving the default.
    /// </summary>
    public Color? GetSettingsAsColor(string key, Color? defaultValue = null) => m_Settings.TryGetValue(key, out var s) ? ToColor(s) : defaultValue;

    private static StringStringDictionary NewTable() => SerializableDictionary<string, string>.New<StringStringDictionary>();

    /// <summary>
    /// Channels from 0 to 1 give exactly three digits, which the fixed offsets in ToColor depend
    /// on. For example, 0.5 becomes 127.5, rounds to 128 and reads back as about 0.502.
    /// </summary>
    private static string Digits(float channel) => ((int)MathF.Round(channel * 255f)).ToString("000", CultureInfo.InvariantCulture);

    /// <summary>
    /// NumberStyles.None accepts digits only, so a sign or a space within a group throws.
    /// </summary>
    private static float Group(string s, int start) => int.Parse(s.AsSpan(start, 3), NumberStyles.None, CultureInfo.InvariantCulture) / 255f;

    /// <summary>The platform's settings: a field name to its value as text.</summary>
    [JsonConverter(typeof(SerializableDictionaryConverterFactory))]
    public class SettingsDictionary : StringStringDictionary
    {
    }
}
