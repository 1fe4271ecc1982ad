using System.Runtime.CompilerServices;

namespace Ostrel.Driver;

public sealed partial class Player
{
    private readonly List<string> m_heard = [];

    /// <summary>The clips the client has started playing since it began, in order, by clip name.</summary>
    public IReadOnlyList<string> Heard => m_heard;

    /// <summary>Forgets what was heard so far, so that a wait hears only what comes next.</summary>
    public void ForgetHeard() => m_heard.Clear();

    /// <summary>
    /// Runs frames until the client starts the clip <paramref name="clip"/>, or fails after <paramref name="timeout"/>
    /// seconds of the client's clock with what it did play meanwhile.
    /// </summary>
    public void UntilHeard(string clip, double timeout = 10, [CallerArgumentExpression(nameof(clip))] string expectation = "") =>
        UntilHeard(name => name == clip, timeout, expectation);

    /// <summary>Runs frames until the client starts a clip whose name <paramref name="clip"/> accepts.</summary>
    public void UntilHeard(Func<string, bool> clip, double timeout = 10, [CallerArgumentExpression(nameof(clip))] string expectation = "")
    {
        var end = Seconds + timeout;
        while (!m_heard.Any(clip))
        {
            if (Seconds >= end)
                throw new ScenarioFailure($"waited {timeout:0.##} s to hear {expectation}; the client played: "
                    + (m_heard.Count == 0 ? "nothing" : string.Join(", ", m_heard)));
            Step();
        }
    }
}
