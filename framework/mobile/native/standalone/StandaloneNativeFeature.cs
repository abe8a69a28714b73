using Stage;

namespace Orvane.Kelvara.Native.Standalone;

/// <summary>Base of the features off the phone.</summary>
public abstract class StandaloneNativeFeature : Component
{
}
