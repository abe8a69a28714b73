namespace Stage.Phone;

/// <summary>What the SDK reports once it has started.</summary>
public sealed record MediationConfiguration(string CountryCode, bool ConsentApplies);
