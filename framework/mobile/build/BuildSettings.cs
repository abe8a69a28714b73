using Orvane.Kelvara.Common;

namespace Orvane.Kelvara.BuildSystem;

/// <summary>The phone build's settings asset: the tracking prompt and build-time options.</summary>
public class BuildSettings : KVSettingsFile
{
    public const string RESOURCES_PATH = "KVBuildSettings";
    public const string ASSETS_PATH = "Assets/OrvaneConfig/Resources/KVBuildSettings.asset";

    /// <summary>The connectivity check pings this numeric address; the default stays on this machine.</summary>
    public const string DefaultPingAddress = "127.0.0.1";

    public bool EnableiOS14ATTFlow;
    public bool AutomaticallyGenerateManifest = true;
    public bool AutomaticallyGenerateLink = true;
    public string PingAddress = DefaultPingAddress;

    public static BuildSettings? GetSettings() => GetSettings<BuildSettings>(RESOURCES_PATH, ASSETS_PATH);
}
