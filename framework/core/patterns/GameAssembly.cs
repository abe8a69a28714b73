namespace Orvane.Programming;

/// <summary>The name of the game's own assembly, which the application gives the framework at start-up.</summary>
public static class GameAssembly
{
    /// <summary>Empty until the application sets it; the framework then finds nothing of the game's by reflection.</summary>
    public static string Name { get; set; } = string.Empty;
}
