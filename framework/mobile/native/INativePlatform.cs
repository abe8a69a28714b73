namespace Orvane.Kelvara.Native;

/// <summary>A phone's native features, as one platform provides them.</summary>
public interface INativePlatform
{
    IDialogs Dialogs { get; }

    ISocialSharing SocialSharing { get; }

    ILocalNotifications LocalNotifications { get; }

    IVibrations Vibrations { get; }

    ITrackingAuthorization TrackingAuthorization { get; }
}
