using Hearth;

namespace Ostrel.Network;

/// <summary>The way back to the start-up scene when a connection cannot go on.</summary>
internal static class ConnectionScenes
{
    public const string INTRO_SCENE = "Intro";

    public static void LoadIntro()
    {
        try
        {
            Scenes.Load(INTRO_SCENE);
        }
        catch (ArgumentException e)
        {
            // The connection has already failed; a start-up scene missing from the build must not add a second fault.
            Debug.LogError(e.Message);
        }
    }
}
