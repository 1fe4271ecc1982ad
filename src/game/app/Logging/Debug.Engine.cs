using System.Numerics;
using Hearth;

namespace Ostrel;

public static partial class Debug
{
    // These go straight to the engine's log, past the facade's formatting.

    public static void LogException(Exception exception) => Hearth.Log.Exception(exception);

    public static void EngineLog(string message) => Hearth.Log.Info(message);

    public static void EngineLogWarning(string message) => Hearth.Log.Warning(message);

    public static void EngineLogError(string message) => Hearth.Log.Error(message);

    // Assertions are compiled in but check nothing: the client goes on whatever they would say.

    public static void Assert(bool condition)
    {
    }

    public static void Assert(bool condition, string message)
    {
    }

    public static void Assert(bool condition, string format, params object?[] args)
    {
    }

    /// <summary>
    /// A debug ray for the scene view. The engine keeps no overlay of debug lines, so camera and physics code may call
    /// it freely and nothing is drawn.
    /// </summary>
    public static void DrawRay(Vector3 start, Vector3 dir, Color? color = null, float duration = 0f, bool depthTest = true) =>
        DrawLine(start, start + dir, color, duration, depthTest);

    public static void DrawLine(Vector3 start, Vector3 end, Color? color = null, float duration = 0f, bool depthTest = true)
    {
    }

    /// <summary>Pauses in an attached debugger; without one the call does nothing.</summary>
    public static void Break()
    {
        if (System.Diagnostics.Debugger.IsAttached)
            System.Diagnostics.Debugger.Break();
    }

    /// <summary>Clears the console the engine's log echoes to, when it is a terminal.</summary>
    public static void ClearDeveloperConsole()
    {
        if (Console.IsOutputRedirected)
            return;
        try
        {
            Console.Clear();
        }
        catch (IOException)
        {
            // A console that cannot be cleared keeps its lines.
        }
    }
}
