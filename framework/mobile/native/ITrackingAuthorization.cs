namespace Orvane.Kelvara.Native;

/// <summary>The system's permission to track the player across apps.</summary>
public interface ITrackingAuthorization
{
    void RequestTrackingAuthorization(Action<TrackingAuthorizationStatus>? callback = null);

    TrackingAuthorizationStatus GetTrackingAuthorizationStatus();
}
