using System.Diagnostics;

namespace Benchmarks;

/// <summary>A finger on the game's real window, through xdotool, and the signal that asks the game to quit.</summary>
internal static class Finger
{
    private static bool s_down;

    /// <summary>Waits for the game's window, puts it in the top left corner and gives it the focus; null when it never came.</summary>
    public static string? FindWindow(Process game)
    {
        for (var i = 0; i < 600 && !game.HasExited; i++)
        {
            var found = Xdotool("search", "--name", "Aisle Royale").Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (found is not null)
            {
                Xdotool("windowmove", found, "0", "0");
                Xdotool("windowfocus", "--sync", found);
                return found;
            }
            Thread.Sleep(100);
        }
        return null;
    }

    public static void Press(string window, int x, int y)
    {
        Xdotool("mousemove", "--window", window, x.ToString(), y.ToString());
        Xdotool("mousedown", "1");
        s_down = true;
    }

    /// <summary>Slides the finger that is down along a row, a step a frame's worth of time, as a thumb moves.</summary>
    public static void Drag(string window, int fromX, int toX, int y)
    {
        const int Steps = 12;
        for (var i = 1; i <= Steps; i++)
        {
            Xdotool("mousemove", "--window", window, (fromX + ((toX - fromX) * i / Steps)).ToString(), y.ToString());
            Thread.Sleep(16);
        }
    }

    /// <summary>A short press and lift where a player taps a button.</summary>
    public static void Tap(string window, int x, int y)
    {
        Press(window, x, y);
        Thread.Sleep(80);
        Lift();
    }

    public static void Lift()
    {
        if (s_down)
        {
            Xdotool("mouseup", "1");
            s_down = false;
        }
    }

    public static void Interrupt(Process game)
    {
        using var kill = Process.Start("kill", ["-INT", game.Id.ToString()]);
        kill.WaitForExit();
    }

    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }
        using var tool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var text = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return text;
    }
}
