/*
 * Exercises the authoring helpers: path conversion, folder copies, fields that load on demand and
 * lists searched by file name. File tests work in a temporary folder that belongs to one test,
 * since xUnit creates a new instance of the class for each and disposes it afterwards. Catalogue
 * is the sample asset for loading: each public field is filled from the resource path held in a
 * private, marked field. Loading tests need a TestWorld for the resources and for the frames that
 * complete asynchronous loads.
 */
using Orvane.EditorTools;
using Orvane.ScriptableObjectSuite;
using Stage;

namespace Orvane.Tests.Core.EditorTools;

public sealed class AuthoringToolTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("authoring-").FullName;

    /// <summary>A settings asset with two fields that load on demand.</summary>
    public sealed class Catalogue : ScriptableObjectExtended
    {
        public TextAsset? Notes;
        public TextAsset? Prices;
        public Catalogue? Sequel;

        /// <summary>
        /// The attribute names the public field to fill, and nameof keeps the two in step when that
        /// field is renamed. The path has no file extension, as resource names do not carry one.
        /// </summary>
        [LoadOnDemand(nameof(Notes))]
        private LoadOnDemandInfo m_Notes = new() { ResourcePath = "Texts/notes" };

        [LoadOnDemand(nameof(Prices))]
        private LoadOnDemandInfo? m_Prices = new() { ResourcePath = "Texts/prices" };

        [LoadOnDemand(nameof(Sequel))]
        private LoadOnDemandInfo m_Sequel = new() { ResourcePath = "Catalogues/sequel" };

        /// <summary>
        /// Removes the load information so that a test can load and unload an asset with a marked
        /// field that is null.
        /// </summary>
        public void Forget() => m_Prices = null;

        public string NotesPath => m_Notes.ResourcePath;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A path without a parent folder gives an empty name, not an error.
    /// </summary>
    [Theory]
    [InlineData("/Games/Runner/Assets", "Runner")]
    [InlineData("Assets", "")]
    public void The_project_name_is_the_folder_above_the_data_folder(string dataPath, string name) =>
        Assert.Equal(name, FileUtils.GetProjectName(dataPath));

    /// <summary>
    /// The name starts after the first Resources folder and loses only its last extension, so a.b.c
    /// becomes a.b. A path without such a folder comes back unchanged, extension included.
    /// </summary>
    [Theory]
    [InlineData("Assets/Config/Resources/Levels/Level1.asset", "Levels/Level1")]
    [InlineData("Assets/Config/Levels/Level1.asset", "Assets/Config/Levels/Level1.asset")]
    [InlineData("Resources/Sub/Resources/a.b.c", "Sub/Resources/a.b")]
    public void Asset_paths_become_resource_names(string path, string resource) =>
        Assert.Equal(resource, ScriptableObjectExtended.AssetToResourcePath(path));

    [Fact]
    public void A_copy_gives_the_top_meta_files_one_new_guid_and_leaves_the_sources()
    {
        var source = Directory.CreateDirectory(Path.Combine(_folder, "source"));
        // The same guid appears twice, once indented, to show that both places receive the same
        // new value and stay consistent.
        const string meta = "fileFormatVersion: 2\nguid: 0123abcd\nsub:\n  guid: 0123abcd\n";
        File.WriteAllText(Path.Combine(source.FullName, "a.txt.meta"), meta);
        Directory.CreateDirectory(Path.Combine(source.FullName, "sub"));
        File.WriteAllText(Path.Combine(source.FullName, "sub", "b.meta"), meta);
        source.Copy(Path.Combine(_folder, "copy"), generateNewGUIDS: true);

        var copied = File.ReadAllLines(Path.Combine(_folder, "copy", "a.txt.meta")).Where(l => l.Contains("guid:")).Select(l => l.Trim()).ToArray();
        Assert.Equal(2, copied.Length);
        Assert.Equal(copied[0], copied[1]);
        // The new guid must be 32 lower-case hexadecimal digits without dashes.
        Assert.Matches("^guid: [0-9a-f]{32}$", copied[0]);
        Assert.Equal(meta, File.ReadAllText(Path.Combine(source.FullName, "a.txt.meta")));
        // Only meta files at the top of the copied folder get a new guid; those in subfolders are
        // copied as they are.
        Assert.Equal(meta, File.ReadAllText(Path.Combine(_folder, "copy", "sub", "b.meta")));
    }

    [Fact]
    public void A_copy_without_meta_files_flattens_the_tree()
    {
        var source = Path.Combine(_folder, "tree");
        Directory.CreateDirectory(Path.Combine(source, "sub"));
        File.WriteAllText(Path.Combine(source, "a.txt"), "a");
        // The upper-case extension shows that meta files are recognised whatever their case.
        File.WriteAllText(Path.Combine(source, "a.txt.META"), "m");
        File.WriteAllText(Path.Combine(source, "sub", "b.txt"), "b");
        FileUtils.CopyDirectoryExcludingMetaFiles(source, Path.Combine(_folder, "flat"));
        // GetFiles looks only at the top folder, so finding b.txt proves it was moved up from sub.
        // The names are sorted because the file system guarantees no order.
        Assert.Equal(["a.txt", "b.txt"], Directory.GetFiles(Path.Combine(_folder, "flat")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Marked_fields_load_at_once_or_when_the_asset_arrives_and_unload_again()
    {
        using var t = new TestWorld();
        t.World.Resources.Register("Texts/notes", new TextAsset("notes", "fresh"u8.ToArray()));
        t.World.Resources.Register("Texts/prices", new TextAsset("prices", "1.99"u8.ToArray()));
        var catalogue = new Catalogue();
        // Naming a field loads that one alone and at once, so Prices is still null afterwards.
        catalogue.Load(nameof(Catalogue.Notes));
        Assert.Equal("fresh", catalogue.Notes!.Text);
        Assert.Null(catalogue.Prices);

        catalogue.Load(nameof(Catalogue.Prices), async: true);
        // An asynchronous load leaves the field null until frames have run, so callers cannot use
        // it straight after the call.
        Assert.Null(catalogue.Prices);
        t.Frame(2);
        Assert.Equal("1.99", catalogue.Prices!.Text);

        catalogue.Unload(nameof(Catalogue.Notes));
        Assert.Null(catalogue.Notes);
        Assert.NotNull(catalogue.Prices);
        // Without its load information, Prices must not break the calls that cover all fields, and
        // it ends up null after the reload.
        catalogue.Forget();
        catalogue.Unload();
        catalogue.Load();
        Assert.Null(catalogue.Prices);
        Assert.Equal("Texts/notes", catalogue.NotesPath);
    }

    [Fact]
    public void A_marked_field_of_a_settings_asset_type_loads_that_asset_from_its_file()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder, "resources", "Catalogues")).FullName;
        // The file's folder and name match the resource path Catalogues/sequel, which is how the
        // store finds it.
        File.WriteAllText(Path.Combine(folder, "sequel.json"), """{ "FileName": "Sequel" }""");
        using var t = new TestWorld(resourcesFolder: Path.Combine(_folder, "resources"));
        var catalogue = new Catalogue();
        catalogue.Load(nameof(Catalogue.Sequel));
        Assert.Equal("Sequel", catalogue.Sequel!.FileName);

        // Empties the field, so the last assertion depends on the asynchronous load and not on the
        // object from before.
        catalogue.Unload();
        catalogue.Load(nameof(Catalogue.Sequel), async: true);
        t.Frame(2);
        Assert.Equal("Sequel", catalogue.Sequel!.FileName);
    }

    [Fact]
    public void A_list_finds_its_entries_by_file_name()
    {
        var list = new Shelf();
        // The null entry comes first, so the search has to step over it before it reaches a match.
        list.m_ObjectList.AddRange([null, new Catalogue { FileName = "Dairy" }, new Catalogue { FileName = "Fruit" }]);
        Assert.Equal("Fruit", list.GetObjectByName("Fruit")!.FileName);
        Assert.Null(list.GetObjectByName("Bakery"));
    }

    private sealed class Shelf : ScriptableObjectList<Catalogue>
    {
        /// <summary>
        /// OfType drops null entries, so sorting by FileName never touches a missing object.
        /// </summary>
        public override List<Catalogue> GetOrderedObjectList() => [.. m_ObjectList.OfType<Catalogue>().OrderBy(c => c.FileName)];
    }
}
