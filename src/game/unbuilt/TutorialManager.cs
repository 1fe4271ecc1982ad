/*
 * Keeps static tutorial state shared by the whole program. Callers set the play flags themselves;
 * PlayTutorial does not touch them, and IsDoingTutorial stays false whatever they hold.
 */
namespace Ostrel;

public class TutorialManager
{
    public static bool IsPlayTutorial { get; set; }

    public static bool IsPlayIntroTutorial { get; set; }

    public static bool IsPlayMission { get; set; }

    /// <summary>
    /// A public delegate field, not an event: add with += because plain assignment drops earlier
    /// handlers. It is null until one is added.
    /// </summary>
    public static Action<TutorialPalyerLevelEventArgs>? OnPlayerLevelup;

    public static TutorialModel Model { get; } = new();

    public class TutorialModel
    {
        public List<int> RemainTutorialIndices { get; } = [];
    }

    public static void PlayTutorial(int tutorialIndex, bool bypassServerHandshake)
    {
    }

    public static bool IsDoingTutorial => false;

    public static event Action? OnTutorialsCompleted { add { } remove { } }
}
