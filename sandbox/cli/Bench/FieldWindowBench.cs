namespace Ostrel.Cli.Bench;

/// <summary>
/// The real window's part of the game's figures alone (hud.draw_calls, field.frame_ms, field.frame_ms_low,
/// field.draw_calls, field.frame_ms_high), without the crowd, the soak and the sandbox's figures before it.
/// </summary>
public sealed class FieldWindowBench : IBench
{
    public string Name => "field";

    public void Run(BenchWriter writer) => FieldFigures.RunWindow(writer);
}
