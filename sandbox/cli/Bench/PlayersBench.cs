namespace Ostrel.Cli.Bench;

/// <summary>
/// sandbox.players alone: the crowd one field of the sandbox's game server holds (<see cref="FieldCrowdFigure"/>),
/// without the game bench's other figures.
/// </summary>
public sealed class PlayersBench : IBench
{
    public string Name => "players";

    public void Run(BenchWriter writer) => FieldCrowdFigure.Run(writer);
}
