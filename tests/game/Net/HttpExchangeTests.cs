/*
 * Sends HTTPPacket exchanges to a real HttpListener on loopback and checks what goes over the wire
 * and which callback runs. The constructor starts the listener and points BoardRequest.Address at
 * it; Serve then answers each request with the current m_answer and m_status. A test sets those
 * fields before Send, then steps the host with RunUntil until a callback or a recorded body shows
 * how far the exchange got.
 */
using System.Net;
using System.Text;
using Hearth;
using Ostrel.Network;

namespace Ostrel.Tests.Net;

public sealed class HttpExchangeTests : ConnectionFixture, IDisposable
{
    private readonly HttpListener m_server;
    private readonly int m_port;
    private readonly List<string> m_bodies = [];
    private readonly List<string?> m_headers = [];
    private string m_answer = "{}";
    private int m_status = 200;

    public HttpExchangeTests()
    {
        (m_server, m_port) = LoopbackPorts.Start();
        // The task is not awaited: it loops beside the test and ends when Dispose closes the
        // listener, which makes the pending GetContextAsync throw.
        _ = Serve();
        BoardRequest.Address = $"http://127.0.0.1:{m_port}/board";
    }

    public new void Dispose()
    {
        m_server.Close();
        base.Dispose();
    }

    public sealed class BoardRequest : HTTPRequest
    {
        /// <summary>
        /// Static because TokenRequest reads it too, so one assignment in the constructor directs
        /// both kinds of request.
        /// </summary>
        public static string Address = "";

        public int page;
        public string? title;

        public override string GetURI() => Address;
    }

    public sealed class TokenRequest : HTTPRequest
    {
        public override string GetURI() => BoardRequest.Address;

        public override Dictionary<string, string>? GetHeader() => new() { ["X-Board"] = "abc" };
    }

    public sealed class BoardPage
    {
        public int total;
        public string[] titles = [];
    }

    private async Task Serve()
    {
        while (m_server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await m_server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            // Body and header are added as a pair, so the same index in both lists means the same
            // request, and before the answer goes out, so a test that has its answer finds them
            // recorded.
            lock (m_bodies)
            {
                m_bodies.Add(context.Request.HttpMethod + " " + reader.ReadToEnd());
                m_headers.Add(context.Request.Headers["X-Board"]);
            }
            context.Response.StatusCode = m_status;
            var bytes = Encoding.UTF8.GetBytes(m_answer);
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
    }

    /// <summary>
    /// Gives up after ten seconds without failing; the assertion after the call is what reports a
    /// timeout.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Host.StepFrames(1);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void TheRequestIsPostedAsJsonAndTheAnswerMappedOntoTheResponse()
    {
        m_answer = "{\"total\":2,\"titles\":[\"공지\",\"모집\"]}";
        var exchange = new HTTPPacket<BoardRequest, BoardPage>();
        exchange.Request.page = 3;
        exchange.Request.title = "길드";
        BoardPage? got = null;
        exchange.Send(page => got = page);
        RunUntil(() => got is not null);
        Assert.NotNull(got);
        Assert.Equal(2, got.total);
        Assert.Equal(["공지", "모집"], got.titles);
        Assert.Equal("POST {\"page\":3,\"title\":\"길드\"}", m_bodies.Single());
        // BoardRequest does not override GetHeader, so X-Board is missing and Serve records null
        // for it.
        Assert.Null(m_headers.Single());
    }

    [Fact]
    public void HeadersOfTheRequestAreSent()
    {
        var exchange = new HTTPPacket<TokenRequest, BoardPage>();
        BoardPage? got = null;
        exchange.Send(page => got = page);
        RunUntil(() => got is not null);
        Assert.Equal("abc", m_headers.Single());
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    public void AnAnswerThatMapsToNothingCallsNothing(string answer)
    {
        m_answer = answer;
        var exchange = new HTTPPacket<BoardRequest, BoardPage>();
        int calls = 0;
        exchange.Send(_ => calls++, _ => calls++);
        // No callback is expected, so the recorded body is the signal to wait for; the frames and
        // the pause after it give the answer time to come back and be handled before the calls are
        // counted.
        RunUntil(() => m_bodies.Count == 1);
        Host.StepFrames(30);
        Thread.Sleep(50);
        Host.StepFrames(30);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AnHttpErrorReachesOnlyTheErrorCallback()
    {
        m_status = 500;
        var exchange = new HTTPPacket<BoardRequest, BoardPage>();
        string? error = null;
        bool data = false;
        exchange.Send(_ => data = true, e => error = e);
        RunUntil(() => error is not null);
        Assert.False(string.IsNullOrEmpty(error));
        Assert.False(data);
    }
}
