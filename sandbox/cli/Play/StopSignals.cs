using System.Runtime.InteropServices;

namespace Ostrel.Cli.Play;

/// <summary>Turns Ctrl+C and a polite kill into one orderly stop, so that what a command started is stopped too.</summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] m_registrations;

    public StopSignals(Action stop) =>
        m_registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop();
        }))];

    public void Dispose()
    {
        foreach (var registration in m_registrations)
            registration.Dispose();
    }
}
