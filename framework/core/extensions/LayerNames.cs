namespace Orvane.Programming;

/// <summary>
/// The names of the 32 drawing and physics layers, which the engine knows only by number. The game names its own
/// layers at start-up; an unnamed layer has no name and a name that is no layer is layer −1.
/// </summary>
public static class LayerNames
{
    public const string Default = "Default";
    public const string IgnoreRaycast = "Ignore Raycast";

    private static readonly string?[] s_names = new string?[32];

    static LayerNames()
    {
        s_names[0] = Default;
        s_names[Stage.Physics.IgnoreRaycastLayer] = IgnoreRaycast;
    }

    /// <summary>Names a layer, replacing its former name.</summary>
    public static void Set(int layer, string? name) => s_names[layer] = name;

    public static int NameToLayer(string name) => Array.IndexOf(s_names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? s_names[layer] ?? string.Empty : string.Empty;
}
