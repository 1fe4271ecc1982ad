using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Cli.Bench;

/// <summary>
/// The game's own figures, played by one headless client against a realm of the sandbox on its simulated clock.
/// field.load_s: real seconds from pressing select to the field standing with its HUD; the fixed waits of the
/// loading screen pass on the realm's clock and cost only their frames. field.idle_bytes_per_frame: what the
/// client allocates in a frame while its character stands in camp with the HUD on.
/// </summary>
internal static class FieldFigures
{
    private const int IdleFrames = 600;

    public static void Run(BenchWriter writer) => RunAsync(writer).GetAwaiter().GetResult();

    private static async Task RunAsync(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        var realm = await Realm.Open();
        try
        {
            var (player, loadSeconds) = FieldEntry.Enter(realm, new CharacterRow { CharIndex = 1000002, Nick = "측정" });
            using (player)
            {
                writer.Write("field.load_s", loadSeconds, 2);
                // The field's own arrivals (the quests offered, the monsters roaming in) settle first.
                player.Wait(5);
                writer.Write("field.idle_bytes_per_frame", Costs(player, IdleFrames).Select(c => (double)c.Bytes).Average(), 256);
            }
        }
        finally
        {
            await realm.DisposeAsync();
            Log.ConsoleLevel = level;
        }
    }

    /// <summary>The client's own cost of each of the next <paramref name="frames"/> frames.</summary>
    internal static List<(double Milliseconds, long Bytes)> Costs(Player player, int frames)
    {
        var costs = new List<(double, long)>(frames);
        for (var i = 0; i < frames; i++)
        {
            player.Frames(1);
            costs.Add(player.LastFrameCost);
        }
        return costs;
    }
}
