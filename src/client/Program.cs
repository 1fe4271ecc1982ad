using Hearth.Desktop;
using Hearth.Desktop.Window;

namespace Ostrel.Client;

/// <summary>Starts the game in a desktop window: <c>Ostrel [--profile NAME]</c>.</summary>
public static class Program
{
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
        using var host = DesktopHost.CreateOrExit(new WindowOptions(), options.DataFolder);
        ClientApp.Run(host, options);
        return 0;
    }
}
