using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Cutscenes;

/// <summary>
/// In the sample field, once a cutscene's depth-of-field background stands and the camera has come to rest before the
/// guard captain: holds the game's time, has the background take a fresh capture, takes a picture with it, another
/// with it switched off, and lets time run again. Logs "dof picture: " with each name and, before the first,
/// "dof points: " with the screen points of the captain's chest and of the ground far behind her (x y pairs); logs
/// "dof gone" once the background has been removed.
/// </summary>
public sealed class StaticDofProbe : FieldProbe<StaticDofProbe.Probe>
{
    public const string PICTURE = "dof picture: ";
    public const string POINTS = "dof points: ";
    public const string GONE = "dof gone";

    public static readonly string[] Names = ["dof-on.png", "dof-off.png"];

    /// <summary>Where the quest opening's camera comes to rest, before the captain at the gate.</summary>
    public static readonly Vector3 RestingCamera = new(1f, 2f, 3f);

    /// <summary>The captain's place in the first field's object file, and the height of her chest.</summary>
    public static readonly Vector3 Captain = new(-4f, 1.2f, 9f);

    public static string Folder => Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios");

    public static bool Written(Player player, string name) =>
        player.LogLines().Any(l => l.Contains(PICTURE + name, StringComparison.Ordinal));

    /// <summary>The logged screen points, counted from the top of the picture.</summary>
    public static (int X, int Y)[] Points(Player player, int height)
    {
        var line = player.LogLines().First(l => l.Contains(POINTS, StringComparison.Ordinal));
        var v = line[(line.IndexOf(POINTS, StringComparison.Ordinal) + POINTS.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return Enumerable.Range(0, v.Length / 2).Select(i => (v[2 * i], height - v[2 * i + 1])).ToArray();
    }

    public sealed class Probe : Behaviour
    {
        private const int GAP_FRAMES = 6;

        private int m_next = -1;
        private int m_wait;
        private bool m_asked;
        private bool m_gone;
        private float m_timeScale = 1f;
        private CubemapGenerator? m_backdrop;

        protected override void LateUpdate()
        {
            if (m_next >= Names.Length)
            {
                if (!m_gone && !m_backdrop.IsAlive())
                {
                    Debug.Log(GONE);
                    m_gone = true;
                }
                return;
            }
            if (!Camera.Main.IsAlive())
                return;
            if (m_next < 0)
            {
                m_backdrop = SceneObject.FindComponent<CubemapGenerator>();
                if (!m_backdrop.IsAlive() || Vector3.Distance(Camera.Main!.Transform.Position, RestingCamera) > 0.02f)
                    return;
                m_timeScale = Time.TimeScale;
                Time.TimeScale = 0f;
                // The shower's streaks right before the camera are sharp with or without the background.
                ShowTheRain(false);
                // A capture of the camera at rest, not of its way there.
                m_backdrop!.SceneObject.SetActive(false);
                m_backdrop.SceneObject.SetActive(true);
                m_next = 0;
                m_wait = GAP_FRAMES;
                return;
            }
            if (m_asked)
            {
                if (ScreenCapture.HasPending)
                    return;
                Debug.Log(PICTURE + Names[m_next]);
                m_asked = false;
                m_next++;
                m_wait = GAP_FRAMES;
                m_backdrop!.SceneObject.SetActive(m_next != 1);
                if (m_next == Names.Length)
                {
                    Time.TimeScale = m_timeScale;
                    ShowTheRain(true);
                }
                return;
            }
            if (--m_wait > 0)
                return;
            if (m_next == 0)
                LogPoints();
            var path = Path.Combine(Folder, Names[m_next]);
            Directory.CreateDirectory(Folder);
            File.Delete(path);
            ScreenCapture.CaptureScreenshot(path);
            m_asked = true;
        }

        private static void ShowTheRain(bool show)
        {
            foreach (var weather in SceneObject.FindComponents<Ostrel.Weather.WeatherFallingParticleKorvoScript3D>())
                foreach (var renderer in weather.SceneObject.GetComponentsInChildren<Hearth.Particles.ParticleSystemRenderer>())
                    renderer.Enabled = show;
        }

        /// <summary>
        /// The captain first, then the far field well past where the main camera's view ends: the ground 35 m away and
        /// the sky above it, to either side of her, along headings 10 and 20 degrees off the camera's.
        /// </summary>
        private void LogPoints()
        {
            var eye = Camera.Main!;
            var points = new List<Vector3> { eye.WorldToScreenPoint(Captain) };
            var at = eye.Transform.Position;
            float heading = MathF.Atan2(eye.Transform.Forward.X, eye.Transform.Forward.Z);
            foreach (float off in new[] { -20f, -10f, 10f, 20f })
                foreach (float rise in new[] { 0.5f, 7f })
                {
                    float turn = heading + off * MathF.PI / 180f;
                    var far = FieldGround.On(at.X + 35f * MathF.Sin(turn), at.Z + 35f * MathF.Cos(turn)) + new Vector3(0f, rise, 0f);
                    var view = eye.WorldToViewportPoint(far);
                    if (view.Z > m_backdrop!.radius && view.X is > 0.05f and < 0.95f && view.Y is > 0.16f and < 0.84f)
                        points.Add(eye.WorldToScreenPoint(far));
                }
            Debug.Log(POINTS + string.Join(' ', points.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:0} {p.Y:0}"))));
        }
    }
}
