using System.Text.RegularExpressions;

/// <summary>Folder copies for authoring scripts.</summary>
public static partial class IOExtensions
{
    /// <summary>
    /// Copies a folder tree; with <paramref name="generateNewGUIDS"/> the ".meta" files directly in the top folder
    /// get one new GUID each, on every GUID line.
    /// </summary>
    public static void Copy(this DirectoryInfo source, string copyTo, bool generateNewGUIDS = false)
    {
        Directory.CreateDirectory(copyTo);
        foreach (var file in source.GetFiles())
        {
            var copy = Path.Combine(copyTo, file.Name);
            file.CopyTo(copy, overwrite: true);
            if (generateNewGUIDS && file.Extension == ".meta")
            {
                var guid = Guid.NewGuid().ToString("N");
                File.WriteAllText(copy, GuidLine().Replace(File.ReadAllText(copy), "guid: " + guid));
            }
        }
        foreach (var folder in source.GetDirectories())
        {
            var target = Path.Combine(copyTo, folder.Name);
            Directory.CreateDirectory(target);
            folder.Copy(target, false);
        }
    }

    [GeneratedRegex("guid: [0-9a-f]+")]
    private static partial Regex GuidLine();
}
