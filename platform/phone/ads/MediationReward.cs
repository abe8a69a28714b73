namespace Stage.Phone;

/// <summary>The reward a rewarded video grants.</summary>
public sealed record MediationReward(string Label, int Amount);
