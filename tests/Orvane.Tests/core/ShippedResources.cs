using Stage;

namespace Orvane.Tests.Core;

/// <summary>The settings assets and string tables that ship beside the executable.</summary>
internal static class ShippedResources
{
    public static ResourceStore Open() => new(Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources"));
}
