/*
 * Builds the content, starts the shared sandbox and blocks until a stop signal sets an event, then
 * disposes the servers; a failed build or a sandbox already running ends it early with a nonzero
 * code.
 */
namespace Ostrel.Cli.Play;

/// <summary><c>serve</c>: the sandbox's servers alone, until Ctrl+C.</summary>
public static class ServeCommand
{
    public static int Run(string[] args)
    {
        var built = Ostrel.Content.ContentBuild.Run(["--quiet"]);
        if (built != 0)
            return built;
        var sandbox = LocalSandbox.StartUnlessRunning().GetAwaiter().GetResult();
        if (sandbox is null)
        {
            Console.Error.WriteLine($"serve: a sandbox is already running (see {LocalSandbox.LockFile})");
            return 1;
        }
        using var stop = new ManualResetEventSlim();
        // The handler cancels the signal's default ending of the process and only sets the event,
        // so the disposal below still runs, on this thread.
        using var signals = new StopSignals(stop.Set);
        Console.WriteLine($"serve: patch server at {sandbox.PatchAddress}; Ctrl+C stops it");
        stop.Wait();
        sandbox.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }
}
