using System.Runtime.InteropServices;

namespace Stage;

/// <summary>Reads the files that the program itself stores, refusing anything else before it can hang or flood the program.</summary>
public static class StoredFile
{
    // The type bits of a file's mode, and the bits of a regular file.
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>
    /// The bytes of a stored file, or null with the reason. Only a regular file of at most the given size is opened:
    /// a pipe would wait for a writer for ever and a device may never end. Where the system cannot say what kind of
    /// file a path is, a file that reports no size is read as empty without being opened, as pipes and devices report none.
    /// </summary>
    public static byte[]? ReadRegular(string path, long maxBytes, out string problem)
    {
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is null || !target.Exists)
        {
            problem = "it is a link to nothing that can be read";
            return null;
        }
        if (IsRegular(target.FullName) is false)
        {
            problem = "it is not a regular file (a pipe, a device or a socket)";
            return null;
        }
        var length = target.Length;
        if (length == 0)
        {
            problem = string.Empty;
            return [];
        }
        if (length > maxBytes)
        {
            problem = $"it holds {length:N0} bytes, more than the {maxBytes:N0} this program ever writes";
            return null;
        }
        using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[length];
        var read = 0;
        while (read < bytes.Length)
        {
            var n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0)
            {
                break;
            }
            read += n;
        }
        problem = string.Empty;
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>Whether the path names a regular file once links are followed; null where the system cannot say.</summary>
    private static bool? IsRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows keeps no pipes or devices among a folder's files.
            return true;
        }
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the kind is not read here; the size check keeps pipes and devices unopened.
            return null;
        }
        try
        {
            // The extended status record has one layout on every processor; its mode is the 16 bits at byte 28.
            var status = new byte[256];
            if (Statx(AtCurrentFolder, path, 0, StatxType, status) != 0)
            {
                return null;
            }
            return (BitConverter.ToUInt16(status, 28) & TypeMask) == RegularType;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 1;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}
