/*
 * Checks that resources load by path without extension, from files in a folder or from registered
 * objects. WriteFile fills a temporary folder that ResourcesFolder hands to the base class, and
 * Resources.Load or LoadAll reads it back. TuningAsset is the settings type under test: its two
 * hooks convert between a dictionary and the two arrays kept in JSON.
 */
namespace Stage.Tests;

public sealed class TuningAsset : SettingsAsset
{
    public float Speed = 9f;
    public string[] Keys = [];
    public int[] Values = [];

    public Dictionary<string, int> Map { get; private set; } = [];

    /// <summary>
    /// Pairs the arrays by index; Zip drops surplus entries of the longer one, and a repeated key
    /// makes ToDictionary throw.
    /// </summary>
    public override void OnAfterLoad() => Map = Keys.Zip(Values).ToDictionary(p => p.First, p => p.Second);

    public override void OnBeforeStore()
    {
        Keys = [.. Map.Keys];
        Values = [.. Map.Values];
    }
}

public sealed class ResourceTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance per test, so each gets its own folder. Field initialisers run
    /// before the base constructor, so the path is set even if that reads ResourcesFolder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("stage-resources-").FullName;

    protected override string? ResourcesFolder => _folder;

    private void WriteFile(string path, string text)
    {
        var file = Path.Combine(_folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void Settings_assets_load_by_name_with_their_hooks_and_round_trip()
    {
        WriteFile("Tuning/Fast.json", """{ "$type": "TuningAsset", "Speed": 12.5, "Keys": ["a", "b"], "Values": [1, 2] }""");
        WriteFile("Tuning/Slow.json", """{ "Speed": 4 }""");
        WriteFile("Tuning/readme.txt", "not an asset");
        var fast = Resources.Load<TuningAsset>("Tuning/Fast")!;
        Assert.Equal(12.5f, fast.Speed);
        Assert.Equal(2, fast.Map["b"]);
        Assert.Equal("Fast", fast.Name);
        Assert.Same(fast, Resources.Load<TuningAsset>("Tuning/Fast"));

        var all = Resources.LoadAll<TuningAsset>("Tuning");
        Assert.Equal([12.5f, 4f], all.Select(a => a.Speed));
        Assert.Equal("not an asset", Resources.Load<TextAsset>("Tuning/readme")!.Text);

        // Alters Map and not the arrays, so the 3 comes back only if both hooks run on the way out
        // and in.
        fast.Map["c"] = 3;
        var json = ResourceStore.ToJson(fast);
        var back = (TuningAsset)ResourceStore.FromJson(json, typeof(TuningAsset), "copy");
        Assert.Equal(3, back.Map["c"]);
        Assert.Null(Resources.Load<TuningAsset>("Tuning/Missing"));
    }

    [Fact]
    public void A_malformed_settings_file_is_reported_with_its_name_and_place()
    {
        // The comma missing between "a" and "b" is on the third line, hence the 3 in the pattern.
        WriteFile("Broken.json", "{\n  \"Speed\": 12,\n  \"Keys\": [\"a\" \"b\"]\n}");
        var e = Assert.Throws<AssetFormatException>(() => Resources.Load<TuningAsset>("Broken"));
        Assert.Matches(@"Broken\.json:3:\d+: ", e.Message);
        WriteFile("Wrong.json", "{ \"Speed\": \"fast\" }");
        var wrongType = Assert.Throws<AssetFormatException>(() => Resources.Load<TuningAsset>("Wrong"));
        Assert.Contains("Wrong.json", wrongType.Message);
        Assert.Contains("$.Speed", wrongType.Message);
    }

    [Fact]
    public void Registered_assets_and_templates_load_by_name_and_path()
    {
        var template = new ObjectTemplate("FlashEffect", () => new SceneObject("Flash"));
        World.Resources.Register("FlashEffect", template);
        World.Resources.Register("Shapes/Cube", () => new Mesh("Cube"));
        Assert.Same(template, Resources.Load<ObjectTemplate>("FlashEffect"));
        Assert.Single(Resources.LoadAll<Mesh>("Shapes"));
        // The name exists, but as a template, and asking for another type gives null.
        Assert.Null(Resources.Load<Mesh>("FlashEffect"));
    }
}
