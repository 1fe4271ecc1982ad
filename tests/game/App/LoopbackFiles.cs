/*
 * Answers HTTP requests from a dictionary of fixed bodies, for tests that need something to
 * download. The constructor obtains the listener and its port from LoopbackPorts and starts Serve
 * in the background, which handles one request at a time until Dispose closes the listener. Serve
 * runs beside the caller's thread, so m_files and m_requested are used only under m_gate.
 */
using System.Net;

namespace Ostrel.Tests.App;

/// <summary>A plain file server on a loopback port: paths map to fixed bodies, anything else is 404.</summary>
public sealed class LoopbackFiles : IDisposable
{
    private readonly HttpListener m_listener;
    private readonly Dictionary<string, byte[]> m_files = new(StringComparer.Ordinal);
    private readonly Lock m_gate = new();
    private readonly List<string> m_requested = [];

    public LoopbackFiles()
    {
        (m_listener, Port) = LoopbackPorts.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Root => $"http://127.0.0.1:{Port}/";

    public IReadOnlyList<string> Requested
    {
        get
        {
            lock (m_gate)
                return [.. m_requested];
        }
    }

    /// <summary>
    /// The key must start with a slash, as AbsolutePath does, and match in case. A second Put
    /// replaces the body.
    /// </summary>
    public void Put(string path, byte[] body)
    {
        lock (m_gate)
            m_files[path] = body;
    }

    public void Put(string path, string body) => Put(path, System.Text.Encoding.UTF8.GetBytes(body));

    private async Task Serve()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw; that is the normal end of the
                // loop.
                return;
            }
            var path = context.Request.Url!.AbsolutePath;
            byte[]? body;
            lock (m_gate)
            {
                // Noted before the lookup, so paths answered with 404 are listed too.
                m_requested.Add(path);
                m_files.TryGetValue(path, out body);
            }
            context.Response.StatusCode = body is null ? 404 : 200;
            if (body is not null)
                await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    public void Dispose() => m_listener.Close();
}
