/*
 * Runs the built game under dotnet as a child process and gathers what it prints. Start launches
 * it and begins asynchronous reading, whose callbacks add lines to one buffer per stream. Output
 * and Errors can be read while the game runs, since they lock the same buffer as the callbacks;
 * they are complete only after WaitForExit has returned.
 */
using System.Diagnostics;
using System.Text;

namespace Stage.Desktop.Tests;

/// <summary>The built game started as its own process, with its output collected.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _out = new();
    private readonly StringBuilder _err = new();

    private GameProcess(Process process)
    {
        _process = process;
    }

    public int Id => _process.Id;

    public string Output
    {
        get
        {
            lock (_out)
            {
                return _out.ToString();
            }
        }
    }

    public string Errors
    {
        get
        {
            lock (_err)
            {
                return _err.ToString();
            }
        }
    }

    public static GameProcess Start(TestDisplay display, params string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "aisle-royale.dll");
        Assert.True(File.Exists(dll), $"The game is not built beside the tests: {dll}");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dll goes first because dotnet runs it and hands the rest on; ArgumentList keeps an
        // argument with spaces whole.
        info.ArgumentList.Add(dll);
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        display.Apply(info.Environment);
        var process = new Process { StartInfo = info };
        var game = new GameProcess(process);
        process.OutputDataReceived += (_, e) => game.Append(game._out, e.Data);
        process.ErrorDataReceived += (_, e) => game.Append(game._err, e.Data);
        process.Start();
        // Reading can begin only on a started process, and draining both pipes keeps a full one
        // from blocking the game.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits for the process to end and returns its exit code; fails the test if it outlives the timeout.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not end within {timeout.TotalSeconds} s. stderr: {Errors}");
        }
        // The timed wait can return before the last output callbacks have run; this one also waits
        // for both streams to end.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }

    private void Append(StringBuilder into, string? line)
    {
        // Null marks the end of the stream; a blank line arrives as an empty string and is kept.
        if (line is null)
        {
            return;
        }
        lock (into)
        {
            into.AppendLine(line);
        }
    }
}
