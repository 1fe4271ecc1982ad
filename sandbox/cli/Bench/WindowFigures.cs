using Hearth;
using Hearth.Rendering;
using Ostrel.Driver;

namespace Ostrel.Cli.Bench;

/// <summary>
/// Runs inside the bench's window client: the crowd's map placements (<see cref="CrowdRows"/>), the lowest graphics
/// quality once the bench asks for it, and after every frame the draw calls of the screen's UI, which the bench
/// reads through <see cref="HudDrawCalls"/>.
/// </summary>
public sealed class WindowFigures : IClientSetup
{
    private const string DrawCallsKey = "Ostrel.Cli.Bench.WindowFigures.HudDrawCalls";
    private const string LowestKey = "Ostrel.Cli.Bench.WindowFigures.Lowest";

    /// <summary>The draw calls of the screen's UI in the client's last drawn frame.</summary>
    public static int HudDrawCalls => AppContext.GetData(DrawCallsKey) is int calls ? calls : -1;

    /// <summary>Asks the client to turn its graphics quality to the lowest in its next frame.</summary>
    public static void AskForLowest() => AppContext.SetData(LowestKey, true);

    public void Prepare()
    {
        new CrowdRows().Prepare();
        Engine.RegisterStage(FramePhase.Input, Look);
    }

    private static void Look()
    {
        // The stats still hold the frame drawn last, as the renderer clears them when it starts the next.
        AppContext.SetData(DrawCallsKey, SceneRenderer.Instance.Stats.WindowCanvasDrawCalls);
        if (AppContext.GetData(LowestKey) is true)
        {
            AppContext.SetData(LowestKey, false);
            Configuration.GraphicsQuality = Configuration.BasicOption.LOW;
        }
    }
}
