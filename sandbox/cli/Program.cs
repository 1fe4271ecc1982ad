/*
 * Takes the first argument as the command, hands the others to that command's Run and returns its
 * result as the process's exit code.
 */
using Ostrel.Cli.Bench;
using Ostrel.Cli.Gallery;
using Ostrel.Cli.Play;
using Ostrel.Cli.Tour;

namespace Ostrel.Cli;

/// <summary>The developer's entry point: play, serve, content, gallery, tour and bench.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Only an empty command line defaults to play: "--dev-tools" alone is read as an unknown
        // command and returns 2, while "play --dev-tools" passes the option on in rest.
        var command = args.Length > 0 ? args[0] : "play";
        var rest = args.Length > 1 ? args[1..] : [];
        switch (command)
        {
            case "bench":
                return BenchCommand.Run(rest);
            case "content":
                return Ostrel.Content.ContentBuild.Run(rest);
            case "play":
                return PlayCommand.Run(rest);
            case "serve":
                return ServeCommand.Run(rest);
            case "tour":
                return TourCommand.Run(rest);
            case "gallery":
                return GalleryCommand.Run(rest);
            default:
                Console.Error.WriteLine($"ostrel: unknown command '{command}'. Commands: play, serve, content, gallery, tour, bench.");
                return 2;
        }
    }
}
