using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Cli.Bench;

/// <summary>
/// field.load_s alone: a headless client enters the empire's first field the way the game's figures do it
/// (<see cref="FieldEntry"/>), without the crowd, the soak and the window after it.
/// </summary>
public sealed class LoadBench : IBench
{
    public string Name => "load";

    public void Run(BenchWriter writer) => RunAsync(writer).GetAwaiter().GetResult();

    private static async Task RunAsync(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        var realm = await Realm.Open();
        try
        {
            var (player, loadSeconds) = FieldEntry.Enter(realm, new CharacterRow { CharIndex = 1000004, Nick = "측정" }, typeof(CrowdRows));
            using (player)
                writer.Write("field.load_s", loadSeconds, 2);
        }
        finally
        {
            await realm.DisposeAsync();
            Log.ConsoleLevel = level;
        }
    }
}
