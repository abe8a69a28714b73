using System.Reflection;
using Stage;

namespace Orvane.ScriptableObjectSuite;

/// <summary>A settings asset whose marked fields load their resources on request and free them again.</summary>
public class ScriptableObjectExtended : SettingsAsset
{
    private const string ResourcesFolder = "Resources/";

    public string FileName = string.Empty;

    /// <summary>
    /// Fills the public field named by every marked field (or only the one named) with its resource. Loaded
    /// asynchronously, the field receives the asset when it arrives.
    /// </summary>
    public void Load(string? fieldName = null, bool async = false)
    {
        foreach (var (marked, target) in MarkedFields(fieldName))
        {
            if (marked.GetValue(this) is not LoadOnDemandInfo info)
            {
                continue;
            }
            // Loaded as the target field's own asset type, so a sprite, a settings asset or a text each arrive as such.
            var kind = typeof(Asset).IsAssignableFrom(target.FieldType) ? target.FieldType : typeof(Asset);
            if (!async)
            {
                target.SetValue(this, LoadNow.MakeGenericMethod(kind).Invoke(null, [info.ResourcePath]));
                continue;
            }
            var arrival = new SceneObject("Loading " + info.ResourcePath).AddComponent<ResourceArrival>();
            var request = (IResourceRequest)LoadLater.MakeGenericMethod(kind).Invoke(null, [info.ResourcePath])!;
            arrival.Await(request, asset => target.SetValue(this, asset));
        }
    }

    /// <summary>Empties the public field named by every marked field, or only the one named.</summary>
    public void Unload(string? fieldName = null)
    {
        foreach (var (_, target) in MarkedFields(fieldName))
        {
            target.SetValue(this, null);
        }
    }

    /// <summary>The resource name of an asset path: what follows the first "Resources/", without its extension.</summary>
    public static string AssetToResourcePath(string path)
    {
        var start = path.IndexOf(ResourcesFolder, StringComparison.Ordinal);
        if (start < 0)
        {
            return path;
        }
        var rest = path[(start + ResourcesFolder.Length)..];
        var dot = rest.LastIndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    private static readonly MethodInfo LoadNow = typeof(ScriptableObjectExtended).GetMethod(nameof(LoadTyped), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo LoadLater = typeof(ScriptableObjectExtended).GetMethod(nameof(LoadTypedAsync), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static T? LoadTyped<T>(string path) where T : Asset => Resources.Load<T>(path);

    private static IResourceRequest LoadTypedAsync<T>(string path) where T : Asset => new ResourceRequestOf<T>(Resources.LoadAsync<T>(path));

    private IEnumerable<(FieldInfo Marked, FieldInfo Target)> MarkedFields(string? fieldName)
    {
        var type = GetType();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                var marks = field.GetCustomAttributes<LoadOnDemand>(inherit: true).ToArray();
                if (marks.Length != 1)
                {
                    continue;
                }
                var name = marks[0].FieldName;
                if (fieldName is not null && fieldName != name)
                {
                    continue;
                }
                if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } target)
                {
                    yield return (field, target);
                }
            }
        }
    }
}
