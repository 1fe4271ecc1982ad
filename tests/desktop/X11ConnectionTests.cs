using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Hearth.Desktop.Window;

namespace Hearth.Desktop.Tests;

/// <summary>The asks for an X connection end about when the pauses between them would, however long each ask takes.</summary>
public sealed class X11ConnectionTests
{
    [Fact]
    public void A_display_that_takes_a_second_to_turn_each_ask_away_is_given_up_within_the_pauses()
    {
        // A server on a display's port on this machine that hangs up each connection a second after taking it, as a
        // display on a host that does not answer keeps each ask waiting.
        var (listener, number) = DisplayPort();
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = Task.Delay(TimeSpan.FromSeconds(1), stop.Token).ContinueWith(_ => client.Dispose(), TaskScheduler.Default);
            }
        }, stop.Token);
        try
        {
            var asking = Stopwatch.StartNew();
            Assert.Equal(0, X11Connection.Open($"127.0.0.1:{number}"));
            var pauses = X11Connection.Pauses.Aggregate(TimeSpan.Zero, (sum, pause) => sum + pause);
            // Each of the nine asks waited a second before: nine seconds and the pauses' two and a half.
            Assert.True(asking.Elapsed < pauses + TimeSpan.FromSeconds(4), $"gave up after {asking.Elapsed}");
        }
        finally
        {
            stop.Cancel();
            listener.Stop();
        }
    }

    /// <summary>A listener on loopback at the port of a display number that nothing else listens at.</summary>
    private static (TcpListener Listener, int Number) DisplayPort()
    {
        for (var number = 150; number < 250; number++)
        {
            var listener = new TcpListener(IPAddress.Loopback, 6000 + number);
            try
            {
                listener.Start();
                return (listener, number);
            }
            catch (SocketException)
            {
            }
        }
        throw new InvalidOperationException("no display port between 6150 and 6250 is free");
    }
}
