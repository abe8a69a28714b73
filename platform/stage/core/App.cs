using System.Globalization;

namespace Stage;

/// <summary>Facts about the running application, and the way to end it.</summary>
public static class App
{
    public static string ProductName => World.Current.Settings.ProductName;

    public static string Version => World.Current.Settings.Version;

    public static SystemLanguage Language => World.Current.Settings.Language;

    public static bool IsDebugBuild => World.Current.Settings.IsDebugBuild;

    /// <summary>The folder for the player's files, made on first use.</summary>
    public static string DataFolder
    {
        get
        {
            var folder = World.Current.Settings.DataFolder;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>Asks the application to quit: the quit hooks run and the host ends its loop.</summary>
    public static void Quit() => World.Current.Quit();
}

/// <summary>Languages the system can report.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English,
    French,
    German,
    Italian,
    Spanish,
    Portuguese,
    Dutch,
    Russian,
    Japanese,
    Chinese,
    Korean,
}

public static class SystemLanguages
{
    public static SystemLanguage FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => SystemLanguage.English,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "it" => SystemLanguage.Italian,
        "es" => SystemLanguage.Spanish,
        "pt" => SystemLanguage.Portuguese,
        "nl" => SystemLanguage.Dutch,
        "ru" => SystemLanguage.Russian,
        "ja" => SystemLanguage.Japanese,
        "zh" => SystemLanguage.Chinese,
        "ko" => SystemLanguage.Korean,
        "iv" => SystemLanguage.English,
        _ => SystemLanguage.Unknown,
    };
}
