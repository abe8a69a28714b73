namespace AisleRoyale.App;

/// <summary>
/// Keeps a data folder to one running game. The lock is the operating system's own lock on an open file, held for
/// as long as the process lives: it goes with the process however that ends, a crash or a kill included, so nothing
/// stale is ever left to clear. The file itself stays and means nothing when no process holds it open.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "aisle-royale.lock";

    private readonly FileStream? _handle;

    private DataFolderLock(FileStream? handle)
    {
        _handle = handle;
    }

    /// <summary>
    /// Takes the folder. A folder where not even the lock can be written (read-only, or on a full disk) is played
    /// without it: nothing can be stored there either, so two games on it cannot put each other's progress back,
    /// and the store says for itself that it cannot write.
    /// </summary>
    /// <exception cref="LaunchException">Another game holds the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && !IsHeldElsewhere(e))
        {
            // An existing lock can still be held through a handle that only reads.
            try
            {
                return new DataFolderLock(File.Exists(path) ? Open(path, FileMode.Open, FileAccess.Read) : null);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException && !IsHeldElsewhere(again))
            {
                return new DataFolderLock(null);
            }
        }
    }

    public void Dispose() => _handle?.Dispose();

    private static FileStream Open(string path, FileMode mode, FileAccess access)
    {
        try
        {
            return new FileStream(path, mode, access, FileShare.None, 1, FileOptions.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new LaunchException($"Aisle Royale is already running with the data folder {Path.GetDirectoryName(path)}; close that window first, or give this one another folder with --data-dir");
        }
    }

    // Windows refuses with a sharing (32) or lock (33) violation; elsewhere the runtime locks the open file and a
    // lock that another process holds refuses with "would block" (11).
    private static bool IsHeldElsewhere(Exception e) => e is IOException && ((e.HResult & 0xFFFF) is 32 or 33 || e.HResult == 11);
}
