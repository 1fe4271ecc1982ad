using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Weather;

namespace Ostrel.Scenarios.Weather;

/// <summary>
/// In the snowy pass, once the character stands there: takes a picture of the field's view, logs where the snow's
/// emitter rides against the main camera, then looks up at the sky from an open spot and up at the shelter's roof from under it with a camera of its own
/// (drawn over the main one), two pictures a few frames apart at each, logging "snow picture: " with each name.
/// </summary>
public sealed class SnowfallProbe : IClientSetup
{
    public const string PICTURE = "snow picture: ";
    public const string EMITTER = "snow emitter from camera: ";

    public static readonly string[] Names = ["snow-field.png", "snow-open-a.png", "snow-open-b.png", "snow-roof-a.png", "snow-roof-b.png"];

    public static string Folder => Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios");

    public static bool Written(Player player, string name) =>
        player.LogLines().Any(l => l.Contains(PICTURE + name, StringComparison.Ordinal));

    public void Prepare() => Hearth.Scenes.SceneLoaded += scene =>
    {
        if (scene.Name == FieldPass.SceneName)
            new SceneObject(nameof(Probe)).AddComponent<Probe>();
    };

    public sealed class Probe : Behaviour
    {
        private const int SETTLE_FRAMES = 360;
        private const int GAP_FRAMES = 4;

        // In the open east of the guard post, clear of its watchtower, which would fill the view looking up.
        private static readonly Vector3 s_open = FieldGround.On(1f, -13f) + new Vector3(0f, 1f, 0f);
        private static readonly Vector3 s_underRoof = FieldPass.ShelterCentre + new Vector3(0f, 1f, 0f);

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
            if (m_eye == null && m_next == 1)
                Begin();
            if (m_asked)
            {
                if (ScreenCapture.HasPending)
                    return;
                Debug.Log(PICTURE + Names[m_next]);
                m_asked = false;
                m_next++;
                m_frames = SETTLE_FRAMES;
                if (m_next == 3)
                    m_eye!.Transform.Position = s_underRoof;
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

        private void Begin()
        {
            WeatherPictures.LogEmitter(EMITTER);
            var main = Camera.Main!;
            m_eye = new SceneObject("Snow Eye").AddComponent<Camera>();
            m_eye.Depth = main.Depth + 10f;
            m_eye.FieldOfView = 70f;
            m_eye.NearClipPlane = 0.1f;
            m_eye.CullingMask = main.CullingMask;
            var sky = main.GetComponent<Skybox>();
            if (sky.IsAlive())
                m_eye.SceneObject.AddComponent<Skybox>().Material = sky!.Material;
            m_eye.Transform.Position = s_open;
            m_eye.Transform.EulerAngles = new Vector3(-80f, 20f, 0f);
        }
    }
}
