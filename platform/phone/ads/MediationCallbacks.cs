namespace Stage.Phone;

/// <summary>The callbacks of one ad format, raised by the SDK for every unit of that format.</summary>
public sealed class MediationCallbacks
{
    public event Action<string, MediationAdInfo>? Loaded;

    public event Action<string, MediationError>? LoadFailed;

    public event Action<string, MediationError, MediationAdInfo>? DisplayFailed;

    public event Action<string, MediationAdInfo>? Clicked;

    public event Action<string, MediationAdInfo>? Hidden;

    /// <summary>An advert is on screen and was paid for.</summary>
    public event Action<string, MediationAdInfo>? RevenuePaid;

    /// <summary>An expanded banner went back to its normal size.</summary>
    public event Action<string, MediationAdInfo>? Collapsed;

    public event Action<string, MediationReward, MediationAdInfo>? RewardReceived;

    public void RaiseLoaded(MediationAdInfo info) => Loaded?.Invoke(info.AdUnitId, info);

    public void RaiseLoadFailed(string adUnitId, MediationError error) => LoadFailed?.Invoke(adUnitId, error);

    public void RaiseDisplayFailed(MediationAdInfo info, MediationError error) => DisplayFailed?.Invoke(info.AdUnitId, error, info);

    public void RaiseClicked(MediationAdInfo info) => Clicked?.Invoke(info.AdUnitId, info);

    public void RaiseHidden(MediationAdInfo info) => Hidden?.Invoke(info.AdUnitId, info);

    public void RaiseRevenuePaid(MediationAdInfo info) => RevenuePaid?.Invoke(info.AdUnitId, info);

    public void RaiseCollapsed(MediationAdInfo info) => Collapsed?.Invoke(info.AdUnitId, info);

    public void RaiseRewardReceived(MediationAdInfo info, MediationReward reward) => RewardReceived?.Invoke(info.AdUnitId, reward, info);
}
