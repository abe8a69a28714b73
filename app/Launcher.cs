using System.Reflection;
using System.Runtime;
using Orvane;
using Stage;
using Stage.Desktop;

namespace AisleRoyale.App;

/// <summary>Turns a launch request into a world running in a window, or into one clear line about what is wrong.</summary>
public static class Launcher
{
    private const string ProductName = "Aisle Royale";
    private const string SamplesFolder = "samples";

    public static int Run(LaunchRequest request)
    {
        if (request.ListScenes)
        {
            foreach (var entry in SceneList.All)
            {
                Console.Out.WriteLine(entry.Name);
            }
            return 0;
        }
        try
        {
            return Play(request);
        }
        catch (LaunchException e)
        {
            return Fail(e.Message);
        }
        catch (DesktopStartupException e)
        {
            return Fail(e.Message);
        }
        catch (AssetFormatException e)
        {
            return Fail(e.Message);
        }
    }

    private static int Play(LaunchRequest request)
    {
        var scene = request.Scene ?? SceneList.All[0].Name;
        var entry = SceneList.All.FirstOrDefault(s => s.Name == scene)
            ?? throw new LaunchException($"There is no scene named '{scene}'; --list-scenes prints the choices");
        var width = 0;
        var height = 0;
        if (request.Size is { } size && !DesktopHostOptions.TryParseSize(size, out width, out height))
        {
            throw new LaunchException($"'{size}' is not a window size; write it as WxH, such as 540x960, each side from {DesktopHostOptions.MinSide} to {DesktopHostOptions.MaxSide} pixels");
        }
        if (request.Seconds is <= 0)
        {
            throw new LaunchException($"--seconds needs a positive number, not {request.Seconds}");
        }

        var dataFolder = request.DataDir is { } dir ? FullFolderPath(dir) : EngineSettings.DefaultDataFolder(ProductName);
        if (entry.IsSample)
        {
            // A sample plays with its own files, so that it can never touch the player's progress.
            dataFolder = Path.Combine(dataFolder, SamplesFolder);
        }
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new LaunchException($"The data folder {dataFolder} cannot be made: {e.Message}");
        }

        if (request.Screenshot is { } screenshot)
        {
            CheckWritable("--screenshot", "a PNG file", screenshot);
        }
        if (request.FrameTimes is { } frameTimes)
        {
            CheckWritable("--frame-times", "a text file", frameTimes);
        }
        // Two games on one folder would each store their own progress over the other's.
        using var folderLock = DataFolderLock.Take(dataFolder);
        // The runtime notes which code this scene's launch compiled, and on the next launch compiles it ahead on
        // threads of its own, so that a returning player's first frames do not stop to compile it.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(scene + ".jitprofile");

        var settings = new EngineSettings
        {
            ProductName = ProductName,
            Version = VersionOf(request.Entry),
            DataFolder = dataFolder,
            ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "OrvaneConfig", "Resources"),
            IsDebugBuild = IsDebugBuild,
        };
        Orvane.Programming.GameAssembly.Name = typeof(brightfen.VLX.GameManager).Assembly.GetName().Name!;
        InstallCheck.Run(settings.ResourcesFolder);
        var host = new DesktopHost(new DesktopHostOptions(width, height, request.Seconds, request.Screenshot, request.FrameTimes));
        return host.Run(settings, () => MakeWorld(settings, scene));
    }

    private static string FullFolderPath(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            throw new LaunchException("--data-dir needs the path of a folder, not an empty text");
        }
        try
        {
            return Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new LaunchException($"--data-dir '{folder}' is not a usable path: {e.Message}");
        }
    }

    /// <summary>Makes sure the picture of the last frame can be written, before anything is played.</summary>
    private static void CheckWritable(string option, string kind, string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new LaunchException($"{option} needs the path of {kind}, not an empty text");
        }
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new LaunchException($"{option} '{path}' is not a usable path: {e.Message}");
        }
        if (Directory.Exists(full) || full.EndsWith(Path.DirectorySeparatorChar))
        {
            throw new LaunchException($"{option} needs the path of {kind}, and '{path}' is a folder");
        }
        var existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"{option} {full} cannot be written: {e.Message}");
        }
    }

    private static World MakeWorld(EngineSettings settings, string scene)
    {
        var world = new World(settings);
        try
        {
            FrameworkResources.Register(world);
            SceneList.Register(world);
            world.Scenes.Load(scene);
            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    private static string VersionOf(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? informational : informational[..plus];
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    private static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"aisle-royale: {message}");
        return 1;
    }
}
