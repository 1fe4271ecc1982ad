/*
 * Runs the client's own assembly as a child process with its display variables removed or pointed
 * at ":987", then checks the exit code and the single line on its error output.
 */
using System.Diagnostics;

namespace Ostrel.Scenarios.Entry;

/// <summary>The game started where no window can open: one clear line on the error output and a non-zero exit.</summary>
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData(":987", "the display ':987' cannot be reached")]
    public async Task WithoutAUsableDisplayTheGameSaysWhyInOneLineAndExitsWithCode3(string? display, string reason)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(Ostrel.Client.Program).Assembly.Location);
        // Removed in both cases, so that DISPLAY alone decides the outcome even on a machine with
        // a Wayland session.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        var token = TestContext.Current.CancellationToken;
        using var game = Process.Start(start)!;
        // Both streams are drained from the start, since a child that fills an unread pipe would
        // block and never exit.
        var errors = game.StandardError.ReadToEndAsync(token);
        _ = game.StandardOutput.ReadToEndAsync(token);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(TimeSpan.FromSeconds(60));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            // Disposing a Process does not end it, so a game that outlives the limit is killed
            // here.
            game.Kill(entireProcessTree: true);
            throw;
        }
        Assert.Equal(3, game.ExitCode);
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(reason, Assert.Single(lines));
    }
}
