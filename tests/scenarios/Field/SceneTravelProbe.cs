using System.Globalization;
using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Logs what a scene change shows, frame by frame: "scene travel: loading tip …" with the tip the loading screen
/// shows (or "none" when its tip box is hidden) each time the screen opens, and "scene travel: {scene} fader {state}"
/// whenever the cutscene manager's screen fader changes state, with the overlay's alpha and, once it has cleared, where
/// the player stands.
/// </summary>
public sealed class SceneTravelProbe : IClientSetup
{
    public const string LOG_PREFIX = "scene travel: ";
    public const string LOADING_TIP = LOG_PREFIX + "loading tip ";
    public const string NO_TIP = "none";

    public void Prepare() => Scenes.SceneLoaded += _ => new SceneObject(nameof(SceneTravelProbe)).AddComponent<Probe>();

    /// <summary>The probe's lines, in the order the client logged them, without the log's own prefix.</summary>
    public static List<string> Lines(Player player) =>
        [.. player.LogLines().Select(l => l.IndexOf(LOG_PREFIX, StringComparison.Ordinal) is var at and >= 0 ? l[at..] : null)
            .OfType<string>()];

    /// <summary>A fader line of <paramref name="scene"/> reads "{prefix}{scene} fader {state} …".</summary>
    public static string FaderLine(int scene, ScreenFader.FaderState state) =>
        LOG_PREFIX + scene.ToString(CultureInfo.InvariantCulture) + " fader " + state;

    public sealed class Probe : Behaviour
    {
        // Static: the probe of each scene carries on from the one before it.
        private static bool s_loadingShown;
        private static ScreenFader.FaderState? s_lastState;

        protected override void LateUpdate()
        {
            HearLoadingScreen();
            HearFader();
        }

        private static void HearLoadingScreen()
        {
            var ui = UIManager.instance;
            var screen = ui.IsAlive() ? ui!.GetLoadedUI<UI_LoadScene>() : null;
            bool shown = screen.IsAlive() && screen!.SceneObject.ActiveInHierarchy;
            if (shown && !s_loadingShown)
            {
                var tip = screen!.m_txtTip;
                bool tipShown = tip.IsAlive() && tip!.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(tip.Text);
                Debug.Log(LOADING_TIP + (tipShown ? tip!.Text : NO_TIP));
            }
            s_loadingShown = shown;
        }

        private static void HearFader()
        {
            var movies = MovieSceneManager.instance;
            var fader = movies.IsAlive() ? movies!.m_screenFader : null;
            if (!fader.IsAlive() || fader!.State == s_lastState)
                return;
            s_lastState = fader.State;
            int scene = SceneManager.instance is { } scenes && scenes.IsAlive() ? scenes.m_curSceneData?.SceneID ?? 0 : 0;
            var line = FaderLine(scene, fader.State) + " alpha " + fader.OverlayColor.A.ToString("0.00", CultureInfo.InvariantCulture);
            var player = CharacterManager.Player;
            if (fader.State == ScreenFader.FaderState.Clear && player.IsAlive())
            {
                var at = player!.Transform.Position;
                line += string.Create(CultureInfo.InvariantCulture, $" at {at.X:0.0},{at.Z:0.0}");
            }
            Debug.Log(line);
        }
    }
}
