namespace Ostrel.Cli;

/// <summary>The developer's entry point: play, serve, content, gallery, tour and bench.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "play";
        Console.Error.WriteLine($"ostrel: '{command}' is not available yet.");
        return 2;
    }
}
