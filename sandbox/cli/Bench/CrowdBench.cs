namespace Ostrel.Cli.Bench;

/// <summary>
/// The crowd's part of the game's figures alone (crowd.logic_ms, crowd.logic_p99_ratio, crowd.growth,
/// crowd.bytes_per_frame), without the sandbox's figures, the soak and the window round it.
/// </summary>
public sealed class CrowdBench : IBench
{
    public string Name => "crowd";

    public void Run(BenchWriter writer) => FieldFigures.RunCrowd(writer);
}
