using Hearth.Desktop;
using Hearth.Desktop.Window;
using Ostrel.Client;
using Ostrel.Content;

namespace Ostrel.Cli.Play;

/// <summary>
/// <c>play [--profile NAME] [--dev-tools]</c>: builds the content when it changed (with --dev-tools, a main scene that
/// shows the debug console), starts the sandbox unless one runs, opens the game window and, once it closes, stops what
/// it started.
/// </summary>
public static class PlayCommand
{
    /// <summary>
    /// When set, the game opens on the content already built, without starting the sandbox, runs one frame, writes
    /// this file and ends: how the start-up bench sees the first frame.
    /// </summary>
    public const string FirstFrameMark = "OSTREL_FIRST_FRAME_MARK";

    public static int Run(string[] args)
    {
        var at = Array.IndexOf(args, "--profile");
        var profile = at >= 0 && at + 1 < args.Length ? args[at + 1] : ClientOptions.DefaultProfile;
        if (!ClientOptions.IsProfileName(profile))
        {
            Console.Error.WriteLine($"play: '{profile}' is not a profile name: use letters, digits, '-' and '_'.");
            return 2;
        }
        if (Environment.GetEnvironmentVariable(FirstFrameMark) is { Length: > 0 } mark)
            return FirstFrame(profile, mark);
        var built = ContentBuild.Run(args.Contains("--dev-tools") ? ["--quiet", "--dev-tools"] : ["--quiet"]);
        if (built != 0)
            return built;
        var sandbox = LocalSandbox.StartUnlessRunning().GetAwaiter().GetResult();
        Console.WriteLine(sandbox is null ? "play: using the sandbox that is already running" : $"play: sandbox started at {sandbox.PatchAddress}");
        try
        {
            var options = ClientOptions.ForProfile(profile) with { BuiltInArchive = ContentBuild.BuiltInArchive(ContentBuild.DefaultOutput()) };
            using var host = DesktopHost.CreateOrExit(new WindowOptions(), options.DataFolder);
            using var signals = new StopSignals(Hearth.Engine.Quit);
            ClientApp.Run(host, options);
        }
        finally
        {
            sandbox?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        return 0;
    }

    private static int FirstFrame(string profile, string mark)
    {
        var options = ClientOptions.ForProfile(profile) with { BuiltInArchive = ContentBuild.BuiltInArchive(ContentBuild.DefaultOutput()) };
        using var host = DesktopHost.CreateOrExit(new WindowOptions(), options.DataFolder);
        ClientApp.Start(host, options);
        if (!Hearth.Engine.IsRunning || !ReferenceEquals(Hearth.Engine.Host, host))
            Hearth.Engine.Start(host);
        host.Frame();
        File.WriteAllText(mark, "first frame\n");
        return 0;
    }
}
