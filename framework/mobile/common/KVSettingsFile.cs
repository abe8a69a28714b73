using Stage;

namespace Orvane.Kelvara.Common;

/// <summary>Base of the phone services' settings assets, loaded by resource name.</summary>
public abstract class KVSettingsFile : SettingsAsset
{
    /// <summary>The asset named <paramref name="resourcePath"/>, or null when there is none.</summary>
    /// <param name="assetPath">Where an editor keeps the asset; not used at run time.</param>
    public static T? GetSettings<T>(string resourcePath, string assetPath) where T : KVSettingsFile, new()
    {
        try
        {
            // Asked as T, a settings file is read as one; asked as any asset, it would come back as plain text.
            if (Resources.Load<T>(resourcePath) is { } settings)
            {
                return settings;
            }
        }
        catch (AssetFormatException e)
        {
            // The service runs on its defaults, which then stand in for the file, so it is reported once.
            Debug.LogError($"The settings {resourcePath} could not be read, so their defaults are used: {e.Message}");
            World.Current.Resources.Register(resourcePath, new T());
            return Resources.Load<T>(resourcePath);
        }
        var asset = Resources.Load<Asset>(resourcePath);
        return asset is null
            ? null
            : throw new InvalidOperationException($"The resource {resourcePath} is a {asset.GetType().Name}, not a {typeof(T).Name}");
    }
}
