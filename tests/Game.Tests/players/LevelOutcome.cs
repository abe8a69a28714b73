namespace brightfen.VLX.Tests.Players;

/// <summary>How one level ended for a test player.</summary>
public sealed record LevelOutcome(
    int Level,
    bool Won,
    bool ReachedGuard,
    bool PassedGuard,
    int MultiplierIndex,
    bool TopMultiplier,
    int Money,
    double Seconds)
{
    public bool Lost => !Won;
}
