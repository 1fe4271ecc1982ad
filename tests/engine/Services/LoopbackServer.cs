/*
 * Answers HTTP requests over a real loopback socket with fixed replies chosen by path. The
 * constructor starts the listener and a background accept loop; each accepted connection gets a
 * task of its own that reads one request, writes the answer and closes. The token source m_stop is
 * shared by these tasks: Dispose cancels it, which ends the accept loop and releases a stalled
 * answer. Dispose does not wait for answers still being written.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hearth.Tests.Services;

/// <summary>
/// A tiny HTTP/1.1 server on a free loopback port, one answer per connection: /hello, /echo (the body back),
/// /missing (404), /big (100,000 numbered bytes), /trickle (2,500,000 numbered bytes in pieces of 10,000, a moment
/// apart) and /stall (never answers).
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Byte i holds i modulo 256, so the last one, number 99,999, is 159. A receiver can thus check
    /// the order as well as the length.
    /// </summary>
    public const int BigLength = 100_000;

    /// <summary>
    /// Sent as 250 pieces of 10,000 bytes with a pause after each, so the transfer is spread out
    /// over time.
    /// </summary>
    public const int TrickleLength = 2_500_000;

    /// <summary>
    /// Port 0 lets the system choose a free port. The number is known only once the listener has
    /// started, so Url reads it from the endpoint.
    /// </summary>
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_stop = new();

    public LoopbackServer()
    {
        m_listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>
    /// The path is joined straight to the port, so it must begin with a slash.
    /// </summary>
    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)m_listener.LocalEndpoint).Port}{path}";

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!m_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
            }
            catch (Exception)
            {
                // Cancelling or stopping the listener surfaces here as an exception. Nothing
                // awaits this loop, so it simply ends.
                return;
            }
            // Not awaited, so that a stalled or slow answer does not hold up the next connection.
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var (path, headers, body) = await ReadRequestAsync(stream);
            switch (path)
            {
                case "/hello":
                    await WriteAsync(stream, 200, "OK", Encoding.UTF8.GetBytes("안녕"), ("X-Test", "yes"));
                    break;
                case "/echo":
                    // Header names are looked up in lower case, as ReadRequestAsync stores them. A
                    // header that was not sent gives an empty value, which WriteAsync leaves out.
                    await WriteAsync(stream, 200, "OK", body, ("X-Seen", headers.GetValueOrDefault("x-custom", "")),
                        ("Content-Type", headers.GetValueOrDefault("content-type", "")));
                    break;
                case "/big":
                    await WriteAsync(stream, 200, "OK", [.. Enumerable.Range(0, BigLength).Select(i => (byte)i)]);
                    break;
                case "/trickle":
                    await TrickleAsync(stream);
                    break;
                case "/stall":
                    // The empty continuation absorbs the cancellation, so on Dispose the task ends
                    // normally and the connection closes without an answer.
                    await Task.Delay(Timeout.Infinite, m_stop.Token).ContinueWith(_ => { });
                    break;
                default:
                    await WriteAsync(stream, 404, "Not Found", Encoding.UTF8.GetBytes("gone"));
                    break;
            }
        }
    }

    private static async Task<(string Path, Dictionary<string, string> Headers, byte[] Body)> ReadRequestAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte up to the blank line that ends the head, so that no part of the body
        // is taken with it.
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0)
                break;
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines.Skip(1).Select(l => l.Split(':', 2)).ToDictionary(p => p[0].Trim().ToLowerInvariant(), p => p[1].Trim());
        var body = new byte[int.Parse(headers.GetValueOrDefault("content-length", "0"))];
        var read = 0;
        while (read < body.Length)
            read += await stream.ReadAsync(body.AsMemory(read));
        // The request line "GET /hello HTTP/1.1" splits at its spaces, and the second piece is the
        // path.
        return (lines[0].Split(' ')[1], headers, body);
    }

    private static async Task TrickleAsync(NetworkStream stream)
    {
        var body = Enumerable.Range(0, TrickleLength).Select(i => (byte)i).ToArray();
        // The full length is announced before the first piece, so a client knows the total while
        // the body is still arriving.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {TrickleLength}\r\nConnection: close\r\n\r\n"));
        for (var at = 0; at < body.Length; at += 10_000)
        {
            await stream.WriteAsync(body.AsMemory(at, Math.Min(10_000, body.Length - at)));
            await stream.FlushAsync();
            await Task.Delay(1);
        }
    }

    private static async Task WriteAsync(NetworkStream stream, int status, string reason, byte[] body, params (string Name, string Value)[] headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} {reason}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n");
        foreach (var (name, value) in headers.Where(h => h.Value.Length > 0))
            head.Append($"{name}: {value}\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        await stream.WriteAsync(body);
    }
}
