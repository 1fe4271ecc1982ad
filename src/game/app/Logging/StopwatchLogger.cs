using System.Globalization;
using Hearth;

namespace Ostrel;

/// <summary>
/// Times a labelled piece of work until it is disposed: logs the time, or, with a running total, adds it to the
/// label's total for <see cref="TotalLog"/>. Timed on the host's real clock.
/// </summary>
public sealed class StopwatchLogger : IDisposable
{
    public static readonly Dictionary<string, long> m_totalTime = [];

    private readonly string m_label;
    private readonly bool m_total;
    private readonly double m_started;

    public StopwatchLogger(string label, bool total)
    {
        m_label = label;
        m_total = total;
        if (total)
            m_totalTime.TryAdd(label, 0);
        m_started = Time.RealTimeAsDouble;
    }

    public void Dispose()
    {
        long elapsed = (long)((Time.RealTimeAsDouble - m_started) * 1000d);
        if (m_total)
            m_totalTime[m_label] += elapsed;
        else
            Debug.LogFormat("StopwatchLogger {0} : {1} milliSec", m_label, elapsed);
    }

    /// <summary>Logs and returns the total of a label that was timed with its total on.</summary>
    public static long TotalLog(string label)
    {
        long total = m_totalTime[label];
        Debug.LogFormat("StopwatchLogger Total {0} : {1}", label, total.ToString(CultureInfo.InvariantCulture));
        return total;
    }
}
