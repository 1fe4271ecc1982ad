using System.Numerics;
using Hearth;
using Hearth.Particles;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;
using Ostrel.Weather;

namespace Ostrel.Scenarios.Weather;

/// <summary>
/// Once the character stands in the sample field: logs where the rain's emitter rides against the main camera, then
/// from the main camera's place looks up at the sky ahead with a camera of its own, clear of the people walking in the
/// field (drawn over the main one), takes a run of pictures a few frames apart,
/// hides the rain's drops and takes as many more, logging "rain picture: " with each name.
/// </summary>
public sealed class RainfallProbe : FieldProbe<RainfallProbe.Probe>
{
    public const string PICTURE = "rain picture: ";
    public const string EMITTER = "rain emitter from camera: ";

    /// <summary>Pictures in each run: the drops are sparse, so one pair of frames may catch few of them in the band.</summary>
    public const int FRAMES = 5;

    public static readonly string[] Names =
        [.. Enumerable.Range(0, FRAMES).Select(i => $"rain-{(char)('a' + i)}.png"), .. Enumerable.Range(0, FRAMES).Select(i => $"dry-{(char)('a' + i)}.png")];

    public static string Folder => Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios");

    public static bool Written(Player player, string name) =>
        player.LogLines().Any(l => l.Contains(PICTURE + name, StringComparison.Ordinal));

    public sealed class Probe : Behaviour
    {
        private const int SETTLE_FRAMES = 360;
        private const int GAP_FRAMES = 4;

        private int m_frames;
        private int m_next;
        private bool m_asked;
        private Camera? m_eye;

        protected override void LateUpdate()
        {
            if (m_next >= Names.Length || !CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
                return;
            m_frames++;
            if (m_frames < SETTLE_FRAMES)
                return;
            if (m_eye == null)
            {
                WeatherPictures.LogEmitter(EMITTER);
                m_eye = Eye();
            }
            if (m_asked)
            {
                if (ScreenCapture.HasPending)
                    return;
                Debug.Log(PICTURE + Names[m_next]);
                m_asked = false;
                m_next++;
                m_frames = SETTLE_FRAMES;
                if (m_next == FRAMES)
                    HideTheDrops();
                return;
            }
            if (m_frames - SETTLE_FRAMES < GAP_FRAMES)
                return;
            var path = Path.Combine(Folder, Names[m_next]);
            Directory.CreateDirectory(Folder);
            File.Delete(path);
            ScreenCapture.CaptureScreenshot(path);
            m_asked = true;
        }

        private static Camera Eye()
        {
            var main = Camera.Main!;
            var eye = new SceneObject("Rain Eye").AddComponent<Camera>();
            eye.Depth = main.Depth + 10f;
            eye.FieldOfView = main.FieldOfView;
            eye.CullingMask = main.CullingMask;
            var sky = main.GetComponent<Skybox>();
            if (sky.IsAlive())
                eye.SceneObject.AddComponent<Skybox>().Material = sky!.Material;
            eye.Transform.Position = main.Transform.Position;
            eye.Transform.EulerAngles = new Vector3(-30f, main.Transform.EulerAngles.Y, 0f);
            return eye;
        }

        private static void HideTheDrops()
        {
            foreach (var weather in SceneObject.FindComponents<WeatherFallingParticleKorvoScript3D>())
                foreach (var renderer in weather.SceneObject.GetComponentsInChildren<ParticleSystemRenderer>())
                    renderer.Enabled = false;
        }
    }
}
