/*
 * Resolves a path to one shared asset, trying the loaded ones, then registered makers, then files
 * under the folder. Load normalises the path and stores what Make returns; LoadAll gathers
 * candidate paths from makers and files and sends the fitting ones through Load. ToJson and
 * FromJson are the two ends of the settings format, joined by a type entry that
 * ResolveSettingsType maps to a class. ResourceRequest puts a load off to a later frame, and
 * Resources forwards to the current world's store. The two dictionaries have no lock, so calls
 * that change one store must not overlap on several threads.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stage;

/// <summary>
/// Assets by name: those the program registers (templates, meshes, sounds made in code) and files in the
/// resources folder: settings assets as JSON, texts as .txt or .json. A path has no extension and uses '/'.
/// A loaded asset is kept, so every load of one path gives the same object until it is unloaded.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>
    /// Shared by ToJson and FromJson, so that what one writes the other reads. Parsing to a node or
    /// document takes its own options, which is why the leniency for comments and commas is
    /// repeated there.
    /// </summary>
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNameCaseInsensitive = false,
    };

    private const string TypeProperty = "$type";
    /// <summary>
    /// Static, so shared by all stores. A name that was not found is kept as null and is not
    /// searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Type?> SettingsTypes = new();

    /// <summary>
    /// Null means there are no files, and only registered assets load.
    /// </summary>
    private readonly string? _folder;
    private readonly Dictionary<string, Func<Asset>> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Asset> _loaded = new(StringComparer.Ordinal);

    public ResourceStore(string? folder)
    {
        _folder = folder;
    }

    /// <summary>Makes an asset loadable under a path; it is made on its first load.</summary>
    public void Register(string path, Func<Asset> make) => _registered[Normalize(path)] = make;

    /// <summary>
    /// The maker hands back this very instance, so a load after Unload gives the same object, not a
    /// fresh one.
    /// </summary>
    public void Register(string path, Asset asset) => Register(path, () => asset);

    /// <summary>The asset at a path as T, or null when there is none of that type. A file that does not parse throws.</summary>
    public T? Load<T>(string path) where T : Asset
    {
        path = Normalize(path);
        if (_loaded.TryGetValue(path, out var cached))
        {
            // One path holds one asset: if it was first loaded as text, asking for it as a
            // settings type gives null until it is unloaded.
            return cached as T;
        }
        var asset = Make(path, typeof(T));
        // A miss is not remembered, so a path registered later can still load.
        if (asset is null)
        {
            return null;
        }
        // A name the asset already has wins; otherwise "fx/smoke" is named "smoke".
        asset.Name = string.IsNullOrEmpty(asset.Name) ? LastPart(path) : asset.Name;
        _loaded[path] = asset;
        return asset as T;
    }

    /// <summary>Loads on the next frame, as a phone would from storage; the request says when it is done.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path) where T : Asset => new(() => Load<T>(path), World.Current.Time.FrameCount);

    /// <summary>Every asset of type T at or under a folder, in path order.</summary>
    public List<T> LoadAll<T>(string folder) where T : Asset
    {
        folder = Normalize(folder);
        // The slash keeps "fx" from matching "fxold/smoke"; an empty folder matches every path.
        var prefix = folder.Length == 0 ? string.Empty : folder + "/";
        // Sorts the paths and merges one that is both registered and on disk, or there as .json
        // and .txt.
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in _registered.Keys)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                paths.Add(path);
            }
        }
        if (_folder is not null && Directory.Exists(Path.Combine(_folder, folder)))
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(_folder, folder), "*", SearchOption.AllDirectories))
            {
                var extension = Path.GetExtension(file);
                if (extension is ".json" or ".txt")
                {
                    // Made relative to the root folder, not the one asked for, so that the result
                    // is a path Load accepts.
                    var relative = Path.GetRelativePath(_folder, file).Replace('\\', '/');
                    paths.Add(relative[..^extension.Length]);
                }
            }
        }
        var found = new List<T>();
        foreach (var path in paths)
        {
            // Load throws on a file that holds another settings type, so files not yet loaded are
            // looked into first and the others skipped. This also drops a path with only a .txt
            // file.
            if (typeof(SettingsAsset).IsAssignableFrom(typeof(T)) && !_registered.ContainsKey(path) && !_loaded.ContainsKey(path) && !FileHoldsType(path, typeof(T)))
            {
                continue;
            }
            if (Load<T>(path) is { } asset)
            {
                found.Add(asset);
            }
        }
        return found;
    }

    /// <summary>Forgets a loaded asset; the next load makes it again.</summary>
    public void Unload(Asset asset)
    {
        foreach (var (path, loaded) in _loaded)
        {
            if (loaded == asset)
            {
                // Returning at once ends the enumeration after the change. An asset loaded under
                // two paths loses only the first one found, and it is not released.
                _loaded.Remove(path);
                return;
            }
        }
    }

    /// <summary>Writes a settings asset as the JSON a later load reads.</summary>
    public static string ToJson(SettingsAsset asset)
    {
        asset.OnBeforeStore();
        var node = JsonSerializer.SerializeToNode(asset, asset.GetType(), JsonOptions)!.AsObject();
        var ordered = new JsonObject { [TypeProperty] = asset.GetType().Name };
        foreach (var (key, value) in node.ToArray())
        {
            // A node can have only one parent, so the value is detached before it joins the new
            // object; the array copy lets the loop remove entries as it goes. The new object puts
            // the type entry first.
            node.Remove(key);
            ordered[key] = value;
        }
        return ordered.ToJsonString(JsonOptions);
    }

    /// <summary>Reads a settings asset of the given type from JSON; the name is for messages.</summary>
    public static SettingsAsset FromJson(string json, Type type, string sourceName)
    {
        try
        {
            var node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (node is not JsonObject obj)
            {
                throw new AssetFormatException($"{sourceName}: expected a JSON object");
            }
            if (obj[TypeProperty] is JsonValue typeName)
            {
                // The named type may be a subclass of the requested one. A type entry that is not
                // a string throws InvalidOperationException, which is turned into a format error
                // below.
                var named = ResolveSettingsType(typeName.GetValue<string>());
                if (named is null || !type.IsAssignableFrom(named))
                {
                    throw new AssetFormatException($"{sourceName}: holds a {typeName}, not a {type.Name}");
                }
                type = named;
                obj.Remove(TypeProperty);
            }
            // Reached with an abstract type only when the file names none, since the resolver
            // returns concrete types.
            if (type.IsAbstract)
            {
                throw new AssetFormatException($"{sourceName}: does not say which kind of {type.Name} it holds (\"{TypeProperty}\")");
            }
            var asset = (SettingsAsset)(obj.Deserialize(type, JsonOptions) ?? throw new AssetFormatException($"{sourceName}: is empty"));
            // Runs inside the try, so the listed exceptions from the hook are also reported with
            // the source name.
            asset.OnAfterLoad();
            return asset;
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $":{line + 1}:{(e.BytePositionInLine ?? 0) + 1}" : string.Empty;
            var what = e.Path is { Length: > 1 } p ? $" at {p}" : string.Empty;
            throw new AssetFormatException($"{sourceName}{where}: {FirstSentence(e.Message)}{what}", e);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or NotSupportedException)
        {
            throw new AssetFormatException($"{sourceName}: {e.Message}", e);
        }
        catch (ArgumentNullException e)
        {
            throw new AssetFormatException($"{sourceName}: a table entry has no key (null)", e);
        }
        catch (ArgumentException e)
        {
            // Cuts the key out of the message: "Key: hp (Parameter ..." gives "hp", the 5 skipping
            // "Key: ".
            var key = e.Message.IndexOf("Key: ", StringComparison.Ordinal) is var at and >= 0 ? e.Message[(at + 5)..].Split(" (")[0] : "a key";
            throw new AssetFormatException($"{sourceName}: {key} is given twice", e);
        }
    }

    private Asset? Make(string path, Type wanted)
    {
        // A registered maker hides a file at the same path, and the wanted type is not checked
        // here; Load's cast does that.
        if (_registered.TryGetValue(path, out var make))
        {
            return make();
        }
        if (_folder is null)
        {
            return null;
        }
        var json = Path.Combine(_folder, path + ".json");
        var txt = Path.Combine(_folder, path + ".txt");
        if (typeof(SettingsAsset).IsAssignableFrom(wanted) && File.Exists(json))
        {
            return FromJson(File.ReadAllText(json), wanted, DisplayName(json));
        }
        // True for TextAsset and also for Asset itself, so a load as plain Asset gets a JSON
        // file's text. The .txt file wins when both exist.
        if (wanted.IsAssignableFrom(typeof(TextAsset)))
        {
            foreach (var file in new[] { txt, json })
            {
                if (File.Exists(file))
                {
                    return new TextAsset(LastPart(path), File.ReadAllBytes(file));
                }
            }
        }
        return null;
    }

    private bool FileHoldsType(string path, Type wanted)
    {
        var file = Path.Combine(_folder ?? string.Empty, path + ".json");
        if (!File.Exists(file))
        {
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            if (!doc.RootElement.TryGetProperty(TypeProperty, out var name))
            {
                // A file without a type entry counts as whatever concrete type is asked for; for
                // an abstract type it is skipped, where FromJson would throw.
                return !wanted.IsAbstract;
            }
            return ResolveSettingsType(name.GetString() ?? string.Empty) is { } type && wanted.IsAssignableFrom(type);
        }
        catch (JsonException e)
        {
            // Malformed JSON stops the whole LoadAll instead of being passed over.
            throw new AssetFormatException($"{DisplayName(file)}:{(e.LineNumber ?? 0) + 1}:{(e.BytePositionInLine ?? 0) + 1}: {FirstSentence(e.Message)}", e);
        }
    }

    private string DisplayName(string file) => _folder is null ? file : Path.GetRelativePath(Directory.GetCurrentDirectory(), file);

    /// <summary>
    /// Matches the short name that ToJson writes, without namespace, and takes the first hit, so
    /// settings types need distinct names across assemblies.
    /// </summary>
    private static Type? ResolveSettingsType(string name) => SettingsTypes.GetOrAdd(name, static n =>
    {
        var engine = typeof(SettingsAsset).Assembly;
        var engineName = engine.GetName().Name;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            // A settings type lives in the engine or in an assembly built on it; the runtime's own need no search.
            if (assembly != engine && !assembly.GetReferencedAssemblies().Any(r => r.Name == engineName))
            {
                continue;
            }
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // The array holds null for each type that failed to load; the rest can still be
                // searched.
                types = e.Types.Where(static t => t is not null).ToArray()!;
            }
            foreach (var type in types)
            {
                if (type.Name == n && typeof(SettingsAsset).IsAssignableFrom(type) && !type.IsAbstract)
                {
                    return type;
                }
            }
        }
        return null;
    });

    /// <summary>
    /// "\fx\smoke/" becomes "fx/smoke". Case is kept, and the keys compare by ordinal, so
    /// "FX/smoke" is another path.
    /// </summary>
    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    /// <summary>
    /// Without a slash the index is -1, so the slice starts at 0 and gives the whole path.
    /// </summary>
    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }
}

/// <summary>An asset loading in the background; it is done from the frame after the request.</summary>
public sealed class ResourceRequest<T>(Func<T?> load, int requestFrame) : IAwaitable where T : Asset
{
    private T? _asset;
    /// <summary>
    /// Kept apart from _asset so that a load that found nothing is not repeated.
    /// </summary>
    private bool _loaded;

    /// <summary>
    /// A request made in frame 10 is done from frame 11, whether or not anything has been loaded.
    /// </summary>
    public bool IsDone => World.Current.Time.FrameCount > requestFrame;

    /// <summary>The loaded asset once done; null before, or when there is none.</summary>
    public T? Asset
    {
        get
        {
            if (!IsDone)
            {
                return null;
            }
            if (!_loaded)
            {
                // The load runs here, on the caller's thread, at the first read after the request
                // is done. If it throws, the flag stays false and the next read tries again.
                _asset = load();
                _loaded = true;
            }
            return _asset;
        }
    }
}

/// <summary>The current world's resources.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : Asset => World.Current.Resources.Load<T>(path);

    public static List<T> LoadAll<T>(string folder) where T : Asset => World.Current.Resources.LoadAll<T>(folder);

    public static ResourceRequest<T> LoadAsync<T>(string path) where T : Asset => World.Current.Resources.LoadAsync<T>(path);

    public static void Unload(Asset asset) => World.Current.Resources.Unload(asset);
}
