namespace AisleRoyale.App;

/// <summary>
/// Keeps a data folder to one running game. The lock is the operating system's own lock on an open file, held for
/// as long as the process lives: it goes with the process however that ends, a crash or a kill included, so nothing
/// stale is ever left to clear. The file itself stays and means nothing when no process holds it open.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "aisle-royale.lock";

    private readonly FileStream _handle;

    private DataFolderLock(FileStream handle)
    {
        _handle = handle;
    }

    /// <summary>Takes the folder, or says plainly why it cannot be had.</summary>
    /// <exception cref="LaunchException">Another game holds the folder, or the lock cannot be made there.</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var handle = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            return new DataFolderLock(handle);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new LaunchException($"Aisle Royale is already running with the data folder {folder}; close that window first, or give this one another folder with --data-dir");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {folder} cannot be used: {e.Message}");
        }
    }

    public void Dispose() => _handle.Dispose();

    // Windows refuses with a sharing (32) or lock (33) violation; elsewhere the runtime locks the open file and a
    // lock that another process holds refuses with "would block" (11).
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 32 or 33 || e.HResult == 11;
}
