using Stage;

namespace Orvane.EditorTools;

/// <summary>Project folder tools for authoring scripts.</summary>
public static class FileUtils
{
    private const string MetaExtension = ".meta";

    /// <summary>The project's name: the folder that holds the application's data folder (its resources).</summary>
    public static string GetProjectName() =>
        GetProjectName((World.Current.Settings.ResourcesFolder ?? AppContext.BaseDirectory).Replace('\\', '/').TrimEnd('/'));

    /// <summary>The second-to-last "/"-separated part of a data path.</summary>
    public static string GetProjectName(string dataPath)
    {
        var parts = dataPath.Split('/');
        return parts.Length >= 2 ? parts[^2] : string.Empty;
    }

    /// <summary>Copies every file of a folder and its sub-folders, except ".meta" files, flat into one folder.</summary>
    public static void CopyDirectoryExcludingMetaFiles(string sourceFolder, string destinationPath)
    {
        Directory.CreateDirectory(destinationPath);
        foreach (var file in Directory.EnumerateFiles(sourceFolder, "*", SearchOption.AllDirectories))
        {
            if (string.Equals(Path.GetExtension(file), MetaExtension, StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }
            File.Copy(file, Path.Combine(destinationPath, Path.GetFileName(file)), overwrite: true);
        }
    }
}
