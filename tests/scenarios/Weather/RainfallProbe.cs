using System.Numerics;
using Hearth;
using Hearth.Particles;
using Hearth.Physics;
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
/// hides the rain's drops and takes as many more; then shows the drops again, turns the eye down to the ground ahead
/// and takes a run in the open, and a last one once a roof stands between the camera and where the drops are born,
/// logging "rain picture: " with each name.
/// </summary>
public sealed class RainfallProbe : FieldProbe<RainfallProbe.Probe>
{
    public const string PICTURE = "rain picture: ";
    public const string EMITTER = "rain emitter from camera: ";

    /// <summary>Pictures in each run: the drops are sparse, so one pair of frames may catch few of them in the band.</summary>
    public const int FRAMES = 5;

    /// <summary>Height of the roof above the main camera: below the drops' birth, 3 m up, and above the eye.</summary>
    public const float ROOF_ABOVE_CAMERA = 1.5f;

    public static readonly string[] Names =
        [.. Run("rain"), .. Run("dry"), .. Run("open"), .. Run("roof")];

    /// <summary>The pictures of one run: "rain" and "dry" look up at the sky, "open" and "roof" down at the ground.</summary>
    public static string[] Run(string name) => [.. Enumerable.Range(0, FRAMES).Select(i => $"{name}-{(char)('a' + i)}.png")];

    public static string Folder => ScenarioPictures.Folder;

    public static bool Written(Player player, string name) => ProbePicture.Written(player, PICTURE, name);

    public sealed class Probe : Behaviour
    {
        private const int SETTLE_FRAMES = 360;
        private const int GAP_FRAMES = 4;

        /// <summary>Game seconds after the roof goes up: longer than a drop lives, so every drop left was born over it.</summary>
        private const float ROOF_SETTLE_SECONDS = 3.5f;

        private int m_frames;
        private int m_next;
        private readonly ProbePicture m_picture = new(PICTURE);
        private Camera? m_eye;
        private float m_roofTime = float.NaN;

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
            if (m_picture.Asked)
            {
                if (m_picture.Waiting())
                    return;
                m_next++;
                m_frames = SETTLE_FRAMES;
                if (m_next == FRAMES)
                    ShowTheDrops(false);
                else if (m_next == 2 * FRAMES)
                    LookDownAtTheGround(m_eye!);
                else if (m_next == 3 * FRAMES)
                {
                    Roof(Camera.Main!.Transform.Position);
                    m_roofTime = Time.GameTime;
                }
                return;
            }
            if (m_frames - SETTLE_FRAMES < GAP_FRAMES)
                return;
            if (!float.IsNaN(m_roofTime) && Time.GameTime - m_roofTime < ROOF_SETTLE_SECONDS)
                return;
            m_picture.Take(Names[m_next]);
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

        private static int WeatherLayer =>
            SceneObject.FindComponent<WeatherFallingParticleKorvoScript3D>() is { } weather && weather.IsAlive() ? weather.SceneObject.Layer : ProjectLayers.Map_Effect;

        private static void ShowTheDrops(bool shown)
        {
            foreach (var weather in SceneObject.FindComponents<WeatherFallingParticleKorvoScript3D>())
                foreach (var renderer in weather.SceneObject.GetComponentsInChildren<ParticleSystemRenderer>())
                    renderer.Enabled = shown;
        }

        /// <summary>
        /// Shows the drops again at the rain's full strength and turns the eye down to the ground ahead, drawing only the
        /// ground, the buildings and the weather: what moves there by itself (walkers, swaying growth and trees) is left
        /// out, so that only drops move.
        /// </summary>
        private static void LookDownAtTheGround(Camera eye)
        {
            ShowTheDrops(true);
            foreach (var weather in SceneObject.FindComponents<WeatherFallingParticleKorvoScript3D>())
                weather.Intensity = 1f;
            eye.CullingMask = (1 << ProjectLayers.Map) | (1 << ProjectLayers.Map_Object) | (1 << WeatherLayer);
            eye.Transform.EulerAngles = new Vector3(12f, eye.Transform.EulerAngles.Y, 0f);
        }

        /// <summary>A wide roof without a look of its own over the camera, on the layer of the field's buildings.</summary>
        private static void Roof(Vector3 camera)
        {
            var roof = new SceneObject("Rain Roof") { Layer = ProjectLayers.Map_Object };
            roof.Transform.Position = camera + new Vector3(0f, ROOF_ABOVE_CAMERA, 0f);
            roof.AddComponent<BoxCollider>().Size = new Vector3(80f, 0.4f, 80f);
        }
    }
}
