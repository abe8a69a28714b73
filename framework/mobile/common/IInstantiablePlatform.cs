using Stage;

namespace Orvane.Kelvara.Common;

/// <summary>
/// A phone SDK's component that the start-up creates. Each implementing class also offers a static
/// <c>Type</c> and a static <c>Instantiate(parent)</c>, which the start-up calls by name.
/// </summary>
public interface IInstantiablePlatform
{
    /// <summary>What kind of service a platform is.</summary>
    public enum PlatformType
    {
        Analytics = 0,
        Attribution = 1,
        Other = 2,
    }

    PlatformType _Type { get; }

    SceneObject _Instantiate(Transform? parent);
}
