using Hearth.Desktop;
using Hearth.Desktop.Window;

namespace Ostrel.Client;

/// <summary>Starts the game in a desktop window: <c>Ostrel [--profile NAME]</c>.</summary>
public static class Program
{
    /// <summary>The exit code of a start whose data folder cannot be made or written, or whose disk has no room.</summary>
    public const int UNUSABLE_DATA_FOLDER = 4;

    // A start writes the platform's account of the device first: a folder that cannot take this much could not keep it.
    private const int PROBE_BYTES = 4096;

    public static int Main(string[] args)
    {
        var at = Array.IndexOf(args, "--profile");
        var profile = at >= 0 && at + 1 < args.Length ? args[at + 1] : ClientOptions.DefaultProfile;
        if (!ClientOptions.IsProfileName(profile))
        {
            Console.Error.WriteLine($"Ostrel: '{profile}' is not a profile name: use letters, digits, '-' and '_'.");
            return 2;
        }
        var options = ClientOptions.ForProfile(profile);
        if (DataFolderProblem(options.DataFolder) is { } problem)
        {
            Console.Error.WriteLine($"Ostrel: the game cannot keep its data in '{options.DataFolder}': {problem}");
            return UNUSABLE_DATA_FOLDER;
        }
        using var host = DesktopHost.CreateOrExit(new WindowOptions(), options.DataFolder);
        ClientApp.Run(host, options);
        return 0;
    }

    /// <summary>Why <paramref name="folder"/> cannot keep the game's files, or null when a small file can be written there.</summary>
    private static string? DataFolderProblem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var probe = new FileStream(Path.Combine(folder, ".write-probe"), FileMode.Create, FileAccess.Write, FileShare.None, 1,
                FileOptions.DeleteOnClose);
            probe.Write(new byte[PROBE_BYTES]);
            probe.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
