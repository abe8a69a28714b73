namespace Orvane.Kelvara.Native.Standalone;

/// <summary>Tracking is always authorised off the phone; a request does nothing.</summary>
public class TrackingAuthorization : StandaloneNativeFeature, ITrackingAuthorization
{
    public void RequestTrackingAuthorization(Action<TrackingAuthorizationStatus>? callback = null)
    {
    }

    public TrackingAuthorizationStatus GetTrackingAuthorizationStatus() => TrackingAuthorizationStatus.Authorized;
}
