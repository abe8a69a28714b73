namespace Stage;

/// <summary>Facts about the application that a world is started with.</summary>
public sealed record EngineSettings
{
    public string ProductName { get; init; } = "Aisle Royale";

    public string Version { get; init; } = "1.0.0";

    /// <summary>Where preferences and the player's files live; made when first needed.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder("Aisle Royale");

    /// <summary>The folder of settings assets and texts loaded by name; null when there is none.</summary>
    public string? ResourcesFolder { get; init; }

    public bool IsDebugBuild { get; init; }

    /// <summary>How long a scene loading in the background may build in each frame.</summary>
    public double LoadSliceSeconds { get; init; } = 0.004;

    public int ScreenWidth { get; init; } = Screen.DefaultWidth;

    public int ScreenHeight { get; init; } = Screen.DefaultHeight;

    public float ScreenDpi { get; init; } = Screen.DefaultDpi;

    /// <summary>The language of the system, by its English name ("English", "French", ...).</summary>
    public SystemLanguage Language { get; init; } = SystemLanguages.FromCulture(System.Globalization.CultureInfo.CurrentUICulture);

    public static string DefaultDataFolder(string productName)
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, productName);
    }
}
