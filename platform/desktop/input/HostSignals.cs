using System.Runtime.InteropServices;

namespace Stage.Desktop;

/// <summary>
/// Catches SIGINT and SIGTERM, which the runtime would otherwise act on before SDL sees them, and turns them into
/// a flag the loop reads, so that quitting runs the game's quit hooks and stores its preferences. SIGUSR1 asks a
/// timed run for its summary line so far, without stopping it.
/// </summary>
internal sealed class HostSignals : IDisposable
{
    // SIGUSR1 has no name of its own in the runtime's list; this is its number on Linux.
    private const PosixSignal ReportSignal = (PosixSignal)10;

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _raised;
    private volatile bool _reportAsked;

    public HostSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _raised = true;
            }));
        }
        if (OperatingSystem.IsLinux())
        {
            _registrations.Add(PosixSignalRegistration.Create(ReportSignal, context =>
            {
                context.Cancel = true;
                _reportAsked = true;
            }));
        }
    }

    public bool Raised => _raised;

    /// <summary>Whether a summary was asked for since the last call.</summary>
    public bool TakeReportRequest()
    {
        var asked = _reportAsked;
        _reportAsked = false;
        return asked;
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }
        _registrations.Clear();
    }
}
