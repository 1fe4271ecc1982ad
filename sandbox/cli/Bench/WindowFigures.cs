using Hearth;
using Hearth.Rendering;
using Ostrel.Driver;

namespace Ostrel.Cli.Bench;

/// <summary>
/// Runs inside the bench's window client: the crowd's map placements (<see cref="CrowdRows"/>), the lowest graphics
/// quality once the bench asks for it, and after every frame the draw calls of the screen's UI, which the bench
/// reads through <see cref="HudDrawCalls"/>, and the most draw calls of any whole frame since the bench last asked
/// (<see cref="MostDrawCalls"/>).
/// </summary>
public sealed class WindowFigures : IClientSetup
{
    private const string DrawCallsKey = "Ostrel.Cli.Bench.WindowFigures.HudDrawCalls";
    private const string LowestKey = "Ostrel.Cli.Bench.WindowFigures.Lowest";
    private const string MostKey = "Ostrel.Cli.Bench.WindowFigures.MostDrawCalls";

    /// <summary>The draw calls of the screen's UI in the client's last drawn frame.</summary>
    public static int HudDrawCalls => AppContext.GetData(DrawCallsKey) is int calls ? calls : -1;

    /// <summary>The most draw calls of a whole frame the client drew since <see cref="ResetMostDrawCalls"/>.</summary>
    public static int MostDrawCalls => AppContext.GetData(MostKey) is int calls ? calls : -1;

    public static void ResetMostDrawCalls() => AppContext.SetData(MostKey, 0);

    /// <summary>Asks the client to turn its graphics quality to the lowest in its next frame.</summary>
    public static void AskForLowest() => AppContext.SetData(LowestKey, (int)Configuration.BasicOption.LOW);

    /// <summary>Asks the client to turn its graphics quality (and with it the camera effect) to the highest in its next frame.</summary>
    public static void AskForHighest() => AppContext.SetData(LowestKey, (int)Configuration.BasicOption.VERYHIGH);

    public void Prepare()
    {
        new CrowdRows().Prepare();
        Engine.RegisterStage(FramePhase.Input, Look);
    }

    private static void Look()
    {
        // The stats still hold the frame drawn last, as the renderer clears them when it starts the next.
        AppContext.SetData(DrawCallsKey, SceneRenderer.Instance.Stats.WindowCanvasDrawCalls);
        if (AppContext.GetData(MostKey) is int most && SceneRenderer.Instance.Stats.DrawCalls > most)
            AppContext.SetData(MostKey, SceneRenderer.Instance.Stats.DrawCalls);
        // The quality goes over as a number: the client's copy of the settings type is not the bench's.
        if (AppContext.GetData(LowestKey) is int quality)
        {
            AppContext.SetData(LowestKey, null);
            Configuration.GraphicsQuality = (Configuration.BasicOption)quality;
        }
    }
}
