using Ostrel.Content;
using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>
/// <c>tour</c>: plays the game in the real window from an empty data folder, by pointer and keys alone, against a
/// sandbox of its own, and writes a numbered PNG of each station to artifacts/tour/. Any error the client logs ends
/// the tour as a failure.
/// </summary>
public static class TourCommand
{
    public static int Run(string[] args) => RunAsync().GetAwaiter().GetResult();

    private static async Task<int> RunAsync()
    {
        var output = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "tour");
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        Directory.CreateDirectory(output);
        await using var realm = await Realm.Open();
        var number = 0;
        try
        {
            // The window belongs to the thread that opened it: it closes on this one too.
            using var player = realm.Join(new PlayerOptions { Window = true });
            foreach (var station in TourStations.All)
            {
                var picture = Path.Combine(output, $"{++number:00}-{station.Name}.png");
                station.Reach(player);
                player.Capture(picture);
                if (!File.Exists(picture))
                    throw new ScenarioFailure($"the window gave no picture for '{station.Name}'");
                Console.WriteLine($"tour: {Path.GetFileName(picture)}");
            }
        }
        catch (ScenarioFailure failure)
        {
            Console.Error.WriteLine($"tour: failed at station {number} ({TourStations.All[Math.Max(0, number - 1)].Name}): {failure.Message}");
            return 1;
        }
        Console.WriteLine($"tour: {number} stations in {output}");
        return 0;
    }
}
