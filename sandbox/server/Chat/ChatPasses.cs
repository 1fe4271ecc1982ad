using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Sandbox.Chat;

/// <summary>The board credential last given to each realm user; the chat broker takes it as that user's password.</summary>
public sealed class ChatPasses
{
    private readonly Dictionary<long, string> m_byUser = [];
    private readonly Lock m_lock = new();

    /// <summary>A fresh credential for <paramref name="userNo"/>, replacing the one it had.</summary>
    public string Issue(long userNo)
    {
        var pass = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        lock (m_lock)
            m_byUser[userNo] = pass;
        return pass;
    }

    public bool Matches(long userNo, string? pass)
    {
        string? expected;
        lock (m_lock)
            expected = m_byUser.GetValueOrDefault(userNo);
        return expected is not null && pass is not null
            && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(pass));
    }
}
