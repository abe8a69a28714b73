/*
 * Translates the analytics calls into the three event shapes of the game-analytics SDK. Advert
 * methods go through Ad, level methods through Progression, and the rest build a design event
 * whose parts are separated by colons. Constructing the class starts the SDK and hooks ad
 * impressions and GameAnalyticsRemote, while the static Instantiate separately makes the scene
 * object that carries the SDK's component.
 */
using System.Globalization;
using Orvane.Kelvara.Common;
using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.Analytics;

/// <summary>
/// The game-analytics back end: levels and critical-path interstitials become progression events, adverts
/// become ad events, everything else a design event; it also hooks the SDK's remote configuration.
/// </summary>
public class GameAnalytics : AnalyticsPlatform, IInstantiablePlatform
{
    public const string TooManyDimensions =
        "[GameAnalytics] Trying to send more than 2 dimensions as progression phase, only the first 2 will be processed";

    private const string DefaultNetwork = "default";

    /// <summary>
    /// Has lasting effects on the SDK: a second instance would initialise it again and add a second
    /// remote-configuration handler. XRMAnalytics makes it only once the consent question no longer
    /// has to be asked.
    /// </summary>
    public GameAnalytics()
    {
        var phone = PhoneSystem.Current;
        Sdk.Initialize();
        Sdk.SubscribeToAdImpressions(phone.AdMediation);
        GameAnalyticsRemote.Initialize();
    }

    public static IInstantiablePlatform.PlatformType Type => IInstantiablePlatform.PlatformType.Analytics;

    /// <summary>
    /// Instance form of Type, for callers that hold the platform only as an IInstantiablePlatform;
    /// _Instantiate does the same for Instantiate.
    /// </summary>
    public IInstantiablePlatform.PlatformType _Type => Type;

    private static IGameAnalyticsSdk Sdk => PhoneSystem.Current.GameAnalytics;

    /// <summary>
    /// Makes the object that holds the SDK's component: at the root, where the SDK looks for it, and kept across
    /// scene loads like the start-up's own children, since the SDK serves the whole run.
    /// </summary>
    public static SceneObject Instantiate(Transform? parent)
    {
        // The parent argument is not used, so passing one does not move the object from the root.
        var obj = new SceneObject("GameAnalytics");
        obj.AddComponent<GameAnalyticsSdkBehaviour>();
        obj.World.KeepAcrossLoads(obj);
        return obj;
    }

    public SceneObject _Instantiate(Transform? parent) => Instantiate(parent);

    /// <summary>
    /// Calls DesignEvent directly, so the underscore stays: notification 42 gives
    /// "session_notification:0042". Through LogEvent it would become "session:notification:0042".
    /// </summary>
    public override void LogSessionFromNotification(int notificationID) =>
        Sdk.DesignEvent("session_notification:" + notificationID.ToString("0000", CultureInfo.InvariantCulture));

    public override void LogAdBannerShown(string placementID, string? networkID) => Ad(AdAction.Show, AdKind.Banner, networkID, placementID);

    public override void LogAdBannerClicked(string placementID, string? networkID) => Ad(AdAction.Clicked, AdKind.Banner, networkID, placementID);

    public override void LogAdInterstitialShown(string placementID, string? networkID) => Ad(AdAction.Show, AdKind.Interstitial, networkID, placementID);

    public override void LogAdInterstitialClicked(string placementID, string? networkID) => Ad(AdAction.Clicked, AdKind.Interstitial, networkID, placementID);

    /// <summary>
    /// Opens the progression that LogCriticalPathInterClosed completes. Both must send the same
    /// name and number, here unpadded, for the two events to match: interstitial 2 is
    /// "critical_inter", "2" in each.
    /// </summary>
    public override void LogCriticalPathInterShown(int interID) =>
        Sdk.ProgressionEvent(ProgressionStatus.Start, "critical_inter", interID.ToString(CultureInfo.InvariantCulture));

    public override void LogCriticalPathInterClosed(int interID) =>
        Sdk.ProgressionEvent(ProgressionStatus.Complete, "critical_inter", interID.ToString(CultureInfo.InvariantCulture));

    public override void LogAdRewardedShown(string placementID, string? networkID) => Ad(AdAction.Show, AdKind.RewardedVideo, networkID, placementID);

    public override void LogAdRewardedClicked(string placementID, string? networkID) => Ad(AdAction.Clicked, AdKind.RewardedVideo, networkID, placementID);

    /// <summary>
    /// A floating space has no advert kind and no network of its own, so it is sent as Undefined
    /// and, through Ad, with the network "default".
    /// </summary>
    public override void LogFloatingSpaceShown(string placementID) => Ad(AdAction.Show, AdKind.Undefined, null, placementID);

    public override void LogFloatingSpaceClicked(string placementID) => Ad(AdAction.Clicked, AdKind.Undefined, null, placementID);

    public override void LogLevelStarted(int level, string? progressionPhase = null) => Progression(ProgressionStatus.Start, level, null, progressionPhase);

    public override void LogLevelSuccess(int level, int? score = null, string? progressionPhase = null) => Progression(ProgressionStatus.Complete, level, score, progressionPhase);

    public override void LogLevelFailed(int level, int? score = null, string? progressionPhase = null) => Progression(ProgressionStatus.Fail, level, score, progressionPhase);

    public override void LogPurchaseEvent(object product, string itemType = "", string purchaseLocation = "")
    {
    }

    public override void SetConsent(bool consent) => Sdk.SetEnabledEventSubmission(consent);

    public override void GDPRForgetUser()
    {
    }

    /// <summary>
    /// Colons separate the levels of a design event's name, so each underscore opens a new level:
    /// "shop_open_gems" becomes "shop:open:gems". Colons already in the name are kept.
    /// </summary>
    public override void LogEvent(string eventName) => Sdk.DesignEvent(eventName.Replace('_', ':'));

    /// <summary>
    /// Only the name reaches the SDK from this overload and the next; the data and the value are
    /// not sent.
    /// </summary>
    public override void LogEvent(string eventName, AnalyticsEventData data) => LogEvent(eventName);

    public override void LogEvent(string eventName, AnalyticsEventData data, float valueToSum) => LogEvent(eventName);

    /// <summary>A store receipt as the game-analytics service reads one: the store, the transaction and its payload.</summary>
    [Serializable]
    public sealed class Receipt
    {
        public string Store = string.Empty;
        public string TransactionID = string.Empty;
        public string Payload = string.Empty;

        public Receipt()
        {
        }

        public Receipt(string store, string transactionID, string payload)
        {
            Store = store;
            TransactionID = transactionID;
            Payload = payload;
        }
    }

    /// <summary>The payload of an Android store receipt: the purchase as JSON and its signature.</summary>
    [Serializable]
    public sealed class PayloadAndroid
    {
        public string json = string.Empty;
        public string signature = string.Empty;

        public PayloadAndroid()
        {
        }

        public PayloadAndroid(string json, string signature)
        {
            this.json = json;
            this.signature = signature;
        }
    }

    /// <summary>
    /// Only a null network is replaced by "default"; an empty one is passed on as it is.
    /// </summary>
    private static void Ad(AdAction action, AdKind kind, string? network, string placement) => Sdk.AdEvent(action, kind, network ?? DefaultNetwork, placement);

    /// <summary>
    /// Places the level after the phase's parts, so the level's position depends on the phase:
    /// first without a phase, second after one part, third after two. A score of null means that
    /// none was given, as for every level start.
    /// </summary>
    private static void Progression(ProgressionStatus status, int level, int? score, string? phase)
    {
        // Padding to four digits makes names sort in level order up to 9999: level 7 is
        // "level_0007". A longer number is kept whole, so 12345 is "level_12345".
        var levelText = "level_" + level.ToString("0000", CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(phase))
        {
            Sdk.ProgressionEvent(status, levelText, score: score);
            return;
        }
        // With level 7, "world1" gives "world1", "level_0007", and "world1:boss" gives "world1",
        // "boss", "level_0007".
        var parts = phase.Split(':');
        if (parts.Length == 1)
        {
            Sdk.ProgressionEvent(status, parts[0], levelText, score: score);
            return;
        }
        // Extra parts are only warned about and the event is still sent: "world1:boss:hard" goes
        // out as "world1", "boss" and the level.
        if (parts.Length > 2)
        {
            Debug.LogWarning(TooManyDimensions);
        }
        Sdk.ProgressionEvent(status, parts[0], parts[1], levelText, score);
    }
}
