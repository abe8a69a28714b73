using System.Runtime.InteropServices;

namespace Stage.Desktop;

/// <summary>
/// Catches SIGINT and SIGTERM, which the runtime would otherwise act on before SDL sees them, and turns them into
/// a flag the loop reads, so that quitting runs the game's quit hooks and stores its preferences.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _raised;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _raised = true;
            }));
        }
    }

    public bool Raised => _raised;

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }
        _registrations.Clear();
    }
}
