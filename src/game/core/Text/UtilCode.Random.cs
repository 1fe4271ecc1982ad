using System.Globalization;
using Hearth;
using Share;

namespace Ostrel;

public static partial class UtilCode
{
    // Made on first use rather than with the class: the host's clock that seeds it exists only once the engine runs.
    private static SyncRandom? m_systemRandom;

    /// <summary>A uniform integer in [_minIn, _maxEx); _minIn when the range is empty.</summary>
    public static int GetRandom(int _minIn, int _maxEx)
    {
        if (_maxEx <= _minIn)
            return _minIn;
        m_systemRandom ??= new SyncRandom(unchecked((int)Time.WallTime.UtcTicks));
        long range = (long)_maxEx - _minIn;
        // Three 15-bit draws give 45 bits; values past the last whole multiple of the range are drawn again so that
        // every result is equally likely.
        const long Span = 1L << 45;
        long limit = Span - Span % range;
        long value;
        do
        {
            value = ((long)m_systemRandom.Random() << 30) | ((long)m_systemRandom.Random() << 15) | (long)m_systemRandom.Random();
        }
        while (value >= limit);
        return (int)(_minIn + value % range);
    }

    /// <summary>A suffix that makes every download address new, so that no cache between answers in the server's place.</summary>
    public static string GetRandomUrlParameter(bool withQuestionMark)
    {
        DateTime now = Time.WallTime.LocalDateTime;
        var random = new SyncRandom(now.Millisecond);
        int r1 = random.Random();
        int r2 = random.Random();
        return string.Format(CultureInfo.InvariantCulture, "{0}t={1}{2}{3}", withQuestionMark ? "?" : "", now.Ticks, r1, r2);
    }
}
