namespace Orvane.Kelvara.Native.Android;

/// <summary>Android asks no tracking permission: tracking is always authorised, and a request does nothing.</summary>
public class TrackingAuthorization : ANFeature, ITrackingAuthorization
{
    protected override string? m_FeatureName => null;

    public void RequestTrackingAuthorization(Action<TrackingAuthorizationStatus>? callback = null)
    {
    }

    public TrackingAuthorizationStatus GetTrackingAuthorizationStatus() => TrackingAuthorizationStatus.Authorized;
}
