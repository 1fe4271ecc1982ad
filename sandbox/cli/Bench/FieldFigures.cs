using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Cli.Bench;

/// <summary>
/// The game's own figures, played by one headless client against a realm of the sandbox on its simulated clock.
/// field.load_s: real seconds from pressing select to the field standing with its HUD; the fixed waits of the
/// loading screen pass on the realm's clock and cost only their frames. field.idle_bytes_per_frame: what the
/// client allocates in a frame while its character stands in camp with the HUD on. Then a crowd of stand-in
/// characters fights monsters round the character (<see cref="CrowdStage"/>): crowd.logic_ms, the median of the
/// client's frame (the headless host draws nothing); crowd.logic_p99_ratio, its 99th percentile against the median;
/// crowd.growth, the median with twice the monsters against it; crowd.bytes_per_frame, the client's allocation a frame,
/// on its frames' thread and on the thread that reads its messages off the wire.
/// Then the same client plays the soak (<see cref="SoakFigures"/>), and last a client in the real window plays
/// the window's figures.
/// </summary>
internal static class FieldFigures
{
    private const int MeasuredFrames = 600;
    private const int StandIns = 30;
    private const int Monsters = 100;
    private const int WindowStandIns = 4;
    private const int WindowMonsters = 12;
    private const int WindowFrames = 240;
    private static readonly uint[] s_classes = [1000110, 1000004, 1000003];

    public static void Run(BenchWriter writer) => RunAsync(writer).GetAwaiter().GetResult();

    /// <summary>The window's figures alone.</summary>
    public static void RunWindow(BenchWriter writer) => RunWindowAsync(writer).GetAwaiter().GetResult();

    private static async Task RunAsync(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        var realm = await Realm.Open();
        try
        {
            var (player, loadSeconds) = FieldEntry.Enter(realm, new CharacterRow { CharIndex = 1000004, Nick = "측정" }, typeof(CrowdRows));
            using (player)
            {
                writer.Write("field.load_s", loadSeconds, 2);
                // The field's own arrivals (the quests offered, the monsters roaming in) settle first.
                player.Wait(5);
                writer.Write("field.idle_bytes_per_frame", Costs(player, MeasuredFrames).Average(c => (double)c.Bytes), 256);
                WriteCrowd(writer, realm, player);
                SoakFigures.Run(writer, player);
                SoakFigures.RunErrors(writer, player);
            }
        }
        finally
        {
            await realm.DisposeAsync();
            Log.ConsoleLevel = level;
        }
        await RunWindowAsync(writer);
    }

    /// <summary>The crowd's figures alone: the client enters the field and the crowd fights round it, without the
    /// sandbox's figures, the soak and the window.</summary>
    public static void RunCrowd(BenchWriter writer) => RunCrowdAsync(writer).GetAwaiter().GetResult();

    private static async Task RunCrowdAsync(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        var realm = await Realm.Open();
        try
        {
            var (player, _) = FieldEntry.Enter(realm, new CharacterRow { CharIndex = 1000004, Nick = "측정" }, typeof(CrowdRows));
            using (player)
            {
                player.Wait(5);
                WriteCrowd(writer, realm, player);
            }
        }
        finally
        {
            await realm.DisposeAsync();
            Log.ConsoleLevel = level;
        }
    }

    /// <summary>The crowd fights round the player, then twice the monsters; the crowd's four figures.</summary>
    private static void WriteCrowd(BenchWriter writer, Realm realm, Player player)
    {
        var standIns = SeedStandIns(realm, StandIns);
        var crowd = Fight(realm, player, standIns, Monsters, MeasuredFrames);
        var doubled = Fight(realm, player, standIns, 2 * Monsters, MeasuredFrames);
        double median = Percentile(crowd, 0.5);
        writer.Write("crowd.logic_ms", median, 3);
        writer.Write("crowd.logic_p99_ratio", Percentile(crowd, 0.99) / median, 3);
        writer.Write("crowd.growth", Percentile(doubled, 0.5) / median, 2.2);
        writer.Write("crowd.bytes_per_frame", crowd.Average(c => (double)c.Bytes), 16000);
    }

    /// <summary>
    /// The figures of the real window on its virtual display (software OpenGL), 1280x720 at the lowest graphics quality:
    /// hud.draw_calls, the screen's UI standing in camp; field.frame_ms, the median frame of a fight of a few
    /// stand-ins and monsters round the character (field.frame_ms_low is the same figure); field.draw_calls, the most
    /// draw calls of a frame of that fight; field.frame_ms_high, the median frame of the same fight at the highest
    /// graphics quality, every image effect on.
    /// </summary>
    private static async Task RunWindowAsync(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        var realm = await Realm.Open();
        try
        {
            var (player, _) = FieldEntry.Enter(realm, new CharacterRow { CharIndex = 1000004, Nick = "측정" }, typeof(WindowFigures), window: true);
            using (player)
            {
                WindowFigures.AskForLowest();
                player.Wait(5);
                // The growth notices of the first entry fade first: they are no part of the HUD.
                player.Until(screen => !Tour.TourScreens.ShowsGrowthNotice(screen), timeout: 60);
                player.Frames(2);
                writer.Write("hud.draw_calls", WindowFigures.HudDrawCalls, 30);
                WindowFigures.ResetMostDrawCalls();
                var standIns = SeedStandIns(realm, WindowStandIns);
                var fight = Fight(realm, player, standIns, WindowMonsters, WindowFrames);
                writer.Write("field.frame_ms", Percentile(fight, 0.5), 33);
                writer.Write("field.frame_ms_low", Percentile(fight, 0.5), 25);
                writer.Write("field.draw_calls", WindowFigures.MostDrawCalls);
                WindowFigures.AskForHighest();
                player.Frames(2);
                var high = Fight(realm, player, standIns, WindowMonsters, WindowFrames);
                writer.Write("field.frame_ms_high", Percentile(high, 0.5), 40);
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

    private static List<(RealmUserRow User, CharacterRow Character)> SeedStandIns(Realm realm, int count)
    {
        var standIns = new List<(RealmUserRow, CharacterRow)>();
        for (int i = 0; i < count; i++)
        {
            var account = realm.Servers.SeedAccount("crowd" + i);
            var character = realm.Servers.SeedCharacter(account, E_REALM.EMPIRE,
                new CharacterRow { CharIndex = s_classes[i % s_classes.Length], Nick = "동료" + (i + 1), Level = 10 });
            lock (realm.Servers.World.Sync)
                standIns.Add((account.Users.Single(u => u.Realm == (byte)E_REALM.EMPIRE), character));
        }
        return standIns;
    }

    /// <summary>
    /// Seats the stand-ins and <paramref name="monsters"/> monsters round the character, lets the fight and the
    /// monsters' loading settle, measures its frames and takes the crowd away again.
    /// </summary>
    private static List<(double Milliseconds, long Bytes)> Fight(Realm realm, Player player,
        IReadOnlyList<(RealmUserRow, CharacterRow)> standIns, int monsters, int frames)
    {
        var master = FieldEntry.Guest(realm)!.Account.MasterNo;
        using var stage = CrowdStage.Seat(realm.Servers.World, master, standIns, monsters)
            ?? throw new InvalidOperationException("the bench's character stands in no field");
        CrowdRows.Publish(stage.Placements);
        player.Frames(2);
        stage.Show();
        player.Wait(5);
        var costs = Costs(player, frames);
        stage.Dispose();
        player.Wait(2);
        return costs;
    }

    private static double Percentile(List<(double Milliseconds, long Bytes)> costs, double share)
    {
        var sorted = costs.Select(c => c.Milliseconds).Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, Math.Ceiling(sorted.Count * share) - 1)];
    }
}
