using QarnLib;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// The lines a server writes when it refuses or drops a connection: at most one a second, the next one counting
/// those left out, so that a flood of connections does not become a flood of lines.
/// </summary>
public sealed class RefusalLog(INetHost host, TimeProvider clock, string server)
{
    private static readonly TimeSpan s_interval = TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private DateTimeOffset _lastWritten = DateTimeOffset.MinValue;
    private int _leftOut;

    public void Note(string what)
    {
        string line;
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            if (now - _lastWritten < s_interval)
            {
                _leftOut++;
                return;
            }
            line = _leftOut > 0 ? $"{server}: {what} (and {_leftOut} more since the last line)" : $"{server}: {what}";
            _lastWritten = now;
            _leftOut = 0;
        }
        try
        {
            host.Log(line);
        }
        catch (Exception)
        {
            // The line is lost; the server goes on.
        }
    }
}
