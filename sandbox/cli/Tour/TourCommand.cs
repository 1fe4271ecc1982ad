using Ostrel.Content;
using Ostrel.Driver;
using TutorialOffer = Ostrel.Sandbox.Game.TutorialOffer;

namespace Ostrel.Cli.Tour;

/// <summary>
/// <c>tour</c>: plays the game in the real window from an empty data folder, by pointer and keys alone, against a
/// sandbox of its own, and writes a numbered PNG of each station to artifacts/tour/. Any error the client logs ends
/// the tour as a failure. For a look at a few stations, <c>--to N</c> ends after station N, and <c>--from N</c> goes
/// from the start-up's stations (up to character select) straight on to station N: a station that stands on state the
/// stations between have made fails there.
/// </summary>
public static class TourCommand
{
    /// <summary>The last station of the start-up, which every tour plays.</summary>
    private const string StartUp = "character-select";

    public static int Run(string[] args)
    {
        int count = TourStations.All.Length, from = 1, to = count;
        for (var i = 0; i < args.Length; i += 2)
        {
            var known = args[i] is "--from" or "--to";
            if (!known || i + 1 >= args.Length || !int.TryParse(args[i + 1], out var value) || value < 1 || value > count)
            {
                Console.Error.WriteLine($"usage: tour [--from N] [--to N], with station numbers 1 to {count}");
                return 2;
            }
            if (args[i] == "--from")
                from = value;
            else
                to = value;
        }
        var startUp = Array.FindIndex(TourStations.All, station => station.Name == StartUp) + 1;
        var played = Enumerable.Range(1, to).Where(number => number <= startUp || number >= from).ToArray();
        return RunAsync(played).GetAwaiter().GetResult();
    }

    /// <summary>Plays the stations of the given numbers (counted from 1), in their order.</summary>
    private static async Task<int> RunAsync(int[] played)
    {
        var output = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "tour");
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        Directory.CreateDirectory(output);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The tour plays as a stranger would, who meets every tutorial of the sample.
        await using var realm = await Realm.Open(tutorials: TutorialOffer.All);
        Console.WriteLine($"tour: sandbox ready in {clock.Elapsed.TotalSeconds:0.0} s");
        var number = 0;
        // Every picture is taken before the tour fails for what they show, so that all of them can be looked at.
        var broken = new List<string>();
        try
        {
            // The window belongs to the thread that opened it: it closes on this one too.
            using var run = new TourRun(realm);
            foreach (var next in played)
            {
                number = next;
                var station = TourStations.All[number - 1];
                var picture = Path.Combine(output, $"{number:00}-{station.Name}.png");
                var reached = clock.Elapsed;
                try
                {
                    station.Reach(run);
                }
                catch (ScenarioFailure)
                {
                    CaptureFailure(run.Player, Path.Combine(output, $"{number:00}-{station.Name}-failed.png"));
                    throw;
                }
                if (station.Picture is { } shows)
                    CaptureWhen(run.Player, shows, picture, station.Name);
                else
                    run.Player.Capture(picture);
                if (!File.Exists(picture))
                    throw new ScenarioFailure($"the window gave no picture for '{station.Name}'");
                Console.WriteLine($"tour: {Path.GetFileName(picture)} (+{(clock.Elapsed - reached).TotalSeconds:0.0} s)");
                foreach (var problem in ScreenChecks.Problems(run.Player.Screen))
                    broken.Add($"{Path.GetFileName(picture)}: {problem}");
            }
        }
        catch (ScenarioFailure failure)
        {
            Console.Error.WriteLine($"tour: failed at station {number} ({TourStations.All[Math.Max(0, number - 1)].Name}): {failure.Message}");
            return 1;
        }
        Console.WriteLine($"tour: {played.Length} stations in {output}, {clock.Elapsed.TotalSeconds:0.0} s");
        if (broken.Count == 0)
            return 0;
        Console.Error.WriteLine($"tour: {broken.Count} thing(s) in the pictures that a player would see as broken:");
        foreach (var line in broken)
            Console.Error.WriteLine($"  {line}");
        return 1;
    }

    /// <summary>Seconds of the realm's clock a station waits for a moment that its picture must show.</summary>
    private const double MomentWithin = 15;

    /// <summary>How often a picture that came out otherwise is taken again before the station fails.</summary>
    private const int Takes = 5;

    /// <summary>
    /// Takes the picture at a moment that shows what it must. The window draws the picture in the frame after the one
    /// looked at, in which the screen may have changed, so the frame it was drawn from is looked at too.
    /// </summary>
    private static void CaptureWhen(Player player, Func<Screen, bool> shows, string picture, string name)
    {
        for (var take = 1; ; take++)
        {
            player.Until(shows, MomentWithin, $"a moment for the picture of '{name}'");
            player.Capture(picture);
            if (shows(player.Screen))
                return;
            if (take == Takes)
                throw new ScenarioFailure($"{Takes} pictures of '{name}' came out otherwise than the moment they were taken at");
        }
    }

    // What the window showed when a station failed, for whoever reads a red CI run; a client that has ended gives none.
    private static void CaptureFailure(Player player, string picture)
    {
        try
        {
            player.Capture(picture);
            Console.Error.WriteLine($"tour: the screen at the failure is in {picture}");
        }
        catch (ScenarioFailure)
        {
        }
    }
}
