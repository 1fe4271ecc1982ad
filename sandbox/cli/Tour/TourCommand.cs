using Ostrel.Content;
using Ostrel.Driver;
using TutorialOffer = Ostrel.Sandbox.Game.TutorialOffer;

namespace Ostrel.Cli.Tour;

/// <summary>
/// <c>tour</c>: plays the game in the real window from an empty data folder, by pointer and keys alone, against a
/// sandbox of its own, and writes a numbered PNG of each station to artifacts/tour/. Any error the client logs ends
/// the tour as a failure. <c>tour --to N</c> ends after station N, for a look at the stations on the way there.
/// </summary>
public static class TourCommand
{
    public static int Run(string[] args)
    {
        var last = TourStations.All.Length;
        if (args is ["--to", var to] && (!int.TryParse(to, out last) || last < 1 || last > TourStations.All.Length))
        {
            Console.Error.WriteLine($"tour: --to takes a station's number, 1 to {TourStations.All.Length}");
            return 2;
        }
        else if (args is not ([] or ["--to", _]))
        {
            Console.Error.WriteLine("usage: tour [--to N]");
            return 2;
        }
        return RunAsync(last).GetAwaiter().GetResult();
    }

    private static async Task<int> RunAsync(int last)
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
            foreach (var station in TourStations.All.Take(last))
            {
                var picture = Path.Combine(output, $"{++number:00}-{station.Name}.png");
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
        Console.WriteLine($"tour: {number} stations in {output}, {clock.Elapsed.TotalSeconds:0.0} s");
        if (broken.Count == 0)
            return 0;
        Console.Error.WriteLine($"tour: {broken.Count} thing(s) in the pictures that a player would see as broken:");
        foreach (var line in broken)
            Console.Error.WriteLine($"  {line}");
        return 1;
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
