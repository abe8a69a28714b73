using System.Text.Json;
using Orvane.Colors;
using Orvane.Kelvara.Ads;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.BuildSystem;
using Orvane.Localization;
using Stage;

namespace AisleRoyale.App;

/// <summary>
/// Reads the settings that ship beside the executable before the window opens, so that a damaged installation
/// ends with one line naming the file and what is wrong, instead of a start that never finishes.
/// </summary>
public static class InstallCheck
{
    private static readonly string[] ConsentTexts = ["gdpr_en", "gdpr_fr"];

    /// <exception cref="LaunchException">A file the game cannot start without is missing or does not read.</exception>
    public static void Run(string resourcesFolder)
    {
        if (!Directory.Exists(resourcesFolder))
        {
            throw Broken($"the settings folder {resourcesFolder} is missing");
        }
        var store = new ResourceStore(resourcesFolder);
        try
        {
            Require<AdSettings>(store, resourcesFolder, AdSettings.RESOURCES_PATH);
            Require<AnalyticsSettings>(store, resourcesFolder, AnalyticsSettings.RESOURCES_PATH);
            Require<BuildSettings>(store, resourcesFolder, BuildSettings.RESOURCES_PATH);
            // English stands in for a language without a table; a table that is there must read.
            Require<LocalizationFile>(store, resourcesFolder, LocalizationManager.RESOURCES_FOLDER + LocalizationLanguage.ENG);
            store.LoadAll<LocalizationFile>(LocalizationManager.RESOURCES_FOLDER.TrimEnd('/'));
            if (store.LoadAll<ColorPaletteData>("ColorPalette").Count == 0)
            {
                throw Broken($"{Path.Combine(resourcesFolder, "ColorPalette")} holds no colour palette");
            }
        }
        catch (AssetFormatException e)
        {
            throw Broken(e.Message);
        }
        foreach (var name in ConsentTexts)
        {
            RequireJsonObject(resourcesFolder, name);
        }
    }

    private static void Require<T>(ResourceStore store, string folder, string name) where T : Asset
    {
        if (store.Load<T>(name) is null)
        {
            throw Broken($"{Path.Combine(folder, name)}.json is missing");
        }
    }

    private static void RequireJsonObject(string folder, string name)
    {
        var file = Path.Combine(folder, name + ".json");
        if (!File.Exists(file))
        {
            throw Broken($"{file} is missing");
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw Broken($"{file} is not a JSON object");
            }
        }
        catch (JsonException e)
        {
            throw Broken($"{file}:{(e.LineNumber ?? 0) + 1}: {e.Message.Split(". ")[0]}");
        }
    }

    private static LaunchException Broken(string what) => new($"The installation is damaged: {what}; reinstall the game");
}
