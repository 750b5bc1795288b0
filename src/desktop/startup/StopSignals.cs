using System.Runtime.InteropServices;

namespace Amberlane.Desktop;

/// <summary>Turns Ctrl+C, a termination signal and a closed terminal into a request to stop in good order.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly ManualResetEventSlim _raised = new();
    private readonly PosixSignalRegistration[] _registrations;

    public StopSignals() => _registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP], signal => PosixSignalRegistration.Create(signal, Handle));

    public bool IsRaised => _raised.IsSet;

    public void Wait() => _raised.Wait();

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Handle(PosixSignalContext context)
    {
        // A second signal means that the player will wait no longer.
        context.Cancel = !IsRaised;
        _raised.Set();
    }
}
