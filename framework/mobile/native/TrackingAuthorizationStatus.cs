namespace Orvane.Kelvara.Native;

/// <summary>Whether the player allowed tracking.</summary>
public enum TrackingAuthorizationStatus
{
    Authorized = 0,
    Denied = 1,
    ShouldBeAsked = 2,
}
