namespace Stage;

/// <summary>
/// A settings asset: values a designer tunes, stored as a JSON file of its public fields and properties
/// and loaded by name. The two hooks let an asset turn its stored form into its working form and back.
/// </summary>
public abstract class SettingsAsset : Asset
{
    /// <summary>Called before the asset is written out.</summary>
    public virtual void OnBeforeStore() { }

    /// <summary>Called after the asset has been read in.</summary>
    public virtual void OnAfterLoad() { }
}
