namespace Ostrel;

/// <summary>
/// What the chat connection has moved, so that whoever steps the client by hand can tell when its chat traffic has
/// come to rest: the client id it connected with, the bytes of every packet it wrote, the bytes of every packet it read
/// and handed on (a line once it waits for the main thread), and the broker requests still under way. The counts start
/// again with each connection, and each connection reports under the number <see cref="Began"/> gave it: a client let go
/// of may still report its last packets, its requests or its end after a newer one has begun, and those reports leave
/// the newer counts alone.
/// </summary>
public static class ChatTraffic
{
    private static readonly Lock s_lock = new();
    private static readonly Queue<int> s_publishes = new();
    private static string s_clientId = "";
    private static bool s_open;
    private static long s_sent;
    private static long s_read;
    private static int s_requests;
    private static long s_connection;

    /// <summary>A look at the counts, or null while no connection stands or is being made.</summary>
    public static ChatWire? Look()
    {
        lock (s_lock)
            return s_open ? new ChatWire(s_clientId, s_sent, s_read, s_requests) : null;
    }

    /// <summary>A connection is being made; gives the number it reports under from now on.</summary>
    internal static long Began(string clientId)
    {
        lock (s_lock)
        {
            (s_clientId, s_open, s_sent, s_read, s_requests) = (clientId, true, 0, 0, 0);
            s_publishes.Clear();
            return ++s_connection;
        }
    }

    internal static void Ended(long connection)
    {
        lock (s_lock)
        {
            if (connection == s_connection)
                s_open = false;
        }
    }

    internal static void Wrote(long connection, int bytes)
    {
        lock (s_lock)
        {
            if (connection == s_connection)
                s_sent += bytes;
        }
    }

    /// <summary>A packet read whole; a line counts only once <see cref="Delivered"/> has queued it.</summary>
    internal static void Read(long connection, int bytes, bool publish)
    {
        lock (s_lock)
        {
            if (connection != s_connection)
                return;
            if (publish)
                s_publishes.Enqueue(bytes);
            else
                s_read += bytes;
        }
    }

    /// <summary>The line read first and not yet counted is queued for the main thread.</summary>
    internal static void Delivered(long connection)
    {
        lock (s_lock)
        {
            if (connection == s_connection && s_publishes.TryDequeue(out var bytes))
                s_read += bytes;
        }
    }

    internal static void RequestStarted(long connection)
    {
        lock (s_lock)
        {
            if (connection == s_connection)
                s_requests++;
        }
    }

    internal static void RequestEnded(long connection)
    {
        lock (s_lock)
        {
            if (connection == s_connection)
                s_requests--;
        }
    }
}

/// <summary>The chat connection's counts at one look.</summary>
public readonly record struct ChatWire(string ClientId, long Sent, long Read, int Requests);
