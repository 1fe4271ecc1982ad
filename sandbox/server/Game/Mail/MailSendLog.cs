namespace Ostrel.Sandbox.Game;

/// <summary>When each character last sent messages, so that a sender is held to a rate on every game server alike.</summary>
public sealed class MailSendLog
{
    private readonly Dictionary<long, Queue<DateTimeOffset>> _sent = [];

    /// <summary>Whether the character has sent fewer than the window's number of messages within it.</summary>
    public bool MaySend(long charNo, DateTimeOffset now)
    {
        if (!_sent.TryGetValue(charNo, out var times))
            return true;
        while (times.Count > 0 && now - times.Peek() >= MailRules.SEND_WINDOW)
            times.Dequeue();
        if (times.Count == 0)
            _sent.Remove(charNo);
        return times.Count < MailRules.SENDS_PER_WINDOW;
    }

    public void Count(long charNo, DateTimeOffset now)
    {
        if (!_sent.TryGetValue(charNo, out var times))
            _sent[charNo] = times = new Queue<DateTimeOffset>();
        times.Enqueue(now);
    }
}
