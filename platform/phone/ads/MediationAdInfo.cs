namespace Stage.Phone;

/// <summary>What the SDK says about an advert: its unit and the network that served it.</summary>
public sealed record MediationAdInfo(string AdUnitId, string NetworkName, string Placement = "");
