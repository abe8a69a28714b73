using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace AisleRoyale.App;

/// <summary>
/// The Windows program is a windowed one, so that a double click opens the game's window and no console beside
/// it, whose closing would end the game before it stores the player's record. Such a program starts with no
/// console: started from one, it joins it, so that Ctrl+C there still quits the game as it quits a console
/// program, and the scene list, a timed run's summary and the one-line errors show there. Output already sent to a
/// file or a pipe stays where it was sent.
/// </summary>
[SupportedOSPlatform("windows")]
internal static class WindowsConsole
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint ParentProcess = uint.MaxValue;
    private const uint FileTypeDisk = 1;
    private const uint FileTypeCharacter = 2;
    private const uint FileTypePipe = 3;
    private const uint GenericRead = 0x80000000;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareReadWrite = 3;
    private const uint OpenExisting = 3;

    /// <summary>Joins the console of the process that started this one, when there is one; call it before any output.</summary>
    public static void JoinParent()
    {
        // The handles as the game was given them, before joining a console can fill in any that are missing.
        var given = new[] { (StandardOutput, GetStdHandle(StandardOutput)), (StandardError, GetStdHandle(StandardError)) };
        // Fails when nothing started the game from a console: a double click, or another windowed program.
        if (!AttachConsole(ParentProcess))
        {
            return;
        }
        nint console = 0;
        foreach (var (stream, handle) in given)
        {
            if (SentElsewhere(handle))
            {
                continue;
            }
            if (console == 0)
            {
                console = CreateFile("CONOUT$", GenericRead | GenericWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
            }
            if (console != -1)
            {
                SetStdHandle(stream, console);
            }
        }
    }

    /// <summary>
    /// Whether output was sent somewhere on purpose: to a file, a pipe or a device such as NUL, which unlike the
    /// console, now joined, takes no console mode.
    /// </summary>
    private static bool SentElsewhere(nint handle) => GetFileType(handle) switch
    {
        FileTypeDisk or FileTypePipe => true,
        FileTypeCharacter => !GetConsoleMode(handle, out _),
        _ => false,
    };

    [DllImport("kernel32.dll")]
    private static extern nint GetStdHandle(int stream);

    [DllImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool SetStdHandle(int stream, nint handle);

    [DllImport("kernel32.dll")]
    private static extern uint GetFileType(nint handle);

    [DllImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetConsoleMode(nint handle, out uint mode);

    [DllImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(uint process);

    [DllImport("kernel32.dll", EntryPoint = "CreateFileW", CharSet = CharSet.Unicode)]
    private static extern nint CreateFile(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
