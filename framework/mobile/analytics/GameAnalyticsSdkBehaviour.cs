using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.Analytics;

/// <summary>The game-analytics SDK's component: the scene's handle on the SDK, kept for as long as the process runs.</summary>
public sealed class GameAnalyticsSdkBehaviour : Component
{
    public IGameAnalyticsSdk Sdk => PhoneSystem.Current.GameAnalytics;
}
