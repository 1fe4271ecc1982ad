using System.Globalization;
using Hearth;

namespace Ostrel;

public static partial class UtilCode
{
    // Made on first use rather than with the class: the host's clock that seeds it exists only once the engine runs.
    private static RandomGenerator? m_systemRandom;

    /// <summary>A uniform integer in [_minIn, _maxEx); _minIn when the range is empty.</summary>
    public static int GetRandom(int _minIn, int _maxEx)
    {
        m_systemRandom ??= new RandomGenerator(unchecked((int)Time.WallTime.UtcTicks));
        return m_systemRandom.Range(_minIn, _maxEx);
    }

    /// <summary>A suffix that makes every download address new, so that no cache answers in the server's place.</summary>
    public static string GetRandomUrlParameter(bool withQuestionMark)
    {
        DateTime now = Time.WallTime.LocalDateTime;
        var random = new RandomGenerator(now.Millisecond);
        int r1 = (int)(random.NextUInt() >> 1);
        int r2 = (int)(random.NextUInt() >> 1);
        return string.Format(CultureInfo.InvariantCulture, "{0}t={1}{2}{3}", withQuestionMark ? "?" : "", now.Ticks, r1, r2);
    }
}
