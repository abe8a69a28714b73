namespace Stage.Phone;

/// <summary>
/// The phone's SDKs, haptics and native bridge as one world sees them. Each starts as its local stand-in, which
/// works on this machine alone; a build for a phone puts the device's own in its place before the services start.
/// </summary>
public sealed class PhoneSystem : EngineSystem
{
    public static PhoneSystem Current => World.Current.System<PhoneSystem>();

    /// <summary>Where the stand-ins write what a phone would have sent.</summary>
    public ServicesLog Log => field ??= new ServicesLog(World.Settings.DataFolder);

    /// <summary>Where the stand-ins put what a phone would show on top of the game.</summary>
    public PhoneScreens Screens => field ??= new PhoneScreens(World);

    public IAdMediation AdMediation { get => field ??= new LocalAdMediation(Screens); set; }

    public IGameAnalyticsSdk GameAnalytics { get => field ??= new LocalGameAnalyticsSdk(Log, Screens); set; }

    public ISocialNetworkSdk SocialNetwork { get => field ??= new LocalSocialNetworkSdk(Log, Screens); set; }

    public IMobileAnalyticsSdk MobileAnalytics { get => field ??= new LocalMobileAnalyticsSdk(Log); set; }

    public IAttributionSdk Attribution { get => field ??= new LocalAttributionSdk(Log); set; }

    public IHapticsDevice Haptics { get => field ??= new LocalHaptics(Log); set; }

    public INetwork Network { get => field ??= new LocalNetwork(Screens); set; }

    public IAndroidBridge AndroidBridge { get => field ??= new LocalAndroidBridge(World, Log, Screens, Haptics); set; }

    public IUrlOpener Urls { get => field ??= new LocalUrlOpener(Log); set; }

    protected override void Shutdown() => Log.Dispose();
}
