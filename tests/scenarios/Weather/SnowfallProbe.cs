using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Weather;

namespace Ostrel.Scenarios.Weather;

/// <summary>
/// In the snowy pass, once the character has stood there a while: takes a picture of the field's view and logs where
/// the snow's emitter rides against the main camera. Then, every tenth of a second of game time for ten seconds, it
/// counts the snow's flakes that hang in the air under the shelter's roof, inside its posts, and in boxes of the same
/// size in the open round the shelter, and logs the sums ("snow flakes: roof 3 open 412 boxes 4 samples 100"). Last it
/// looks up at the sky from an open spot and up at the roof from under it with a camera of its own (drawn over the
/// main one), a picture at each, logging "snow picture: " with each name.
/// </summary>
public sealed class SnowfallProbe : IClientSetup
{
    public const string PICTURE = "snow picture: ";
    public const string EMITTER = "snow emitter from camera: ";
    public const string FLAKES = "snow flakes: ";

    public static readonly string[] Names = ["snow-field.png", "snow-open.png", "snow-roof.png"];

    public static string Folder => ScenarioPictures.Folder;

    public static bool Written(Player player, string name) => ProbePicture.Written(player, PICTURE, name);

    /// <summary>The counted flakes under the roof and in all the open boxes, the open boxes' number and the samples taken.</summary>
    public static (int Roof, int Open, int Boxes, int Samples) Flakes(Player player)
    {
        var line = player.LogLines().First(l => l.Contains(FLAKES, StringComparison.Ordinal));
        var v = line[(line.IndexOf(FLAKES, StringComparison.Ordinal) + FLAKES.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int At(string name) => int.Parse(v[Array.IndexOf(v, name) + 1], CultureInfo.InvariantCulture);
        return (At("roof"), At("open"), At("boxes"), At("samples"));
    }

    public void Prepare() => Hearth.Scenes.SceneLoaded += scene =>
    {
        if (scene.Name == FieldPass.SceneName)
            new SceneObject(nameof(Probe)).AddComponent<Probe>();
    };

    public sealed class Probe : Behaviour
    {
        private const float SETTLE_SECONDS = 6f;
        private const float SAMPLE_SECONDS = 0.1f;
        private const int SAMPLES = 100;

        // Half a metre inside the posts, 0.8 m inside the roof's edge: a flake that drifts sideways (at most 0.6 m/s)
        // in past the edge reaches the ground before it gets that far.
        private const float INSIDE = FieldPass.SHELTER_HALF - 0.5f;

        // From just over the ground to just under the roof's beams.
        private const float LOW = 0.2f;
        private const float HIGH = FieldPass.SHELTER_ROOF_HEIGHT - 0.3f;

        // Open ground six metres west, east and north of the shelter and north-west of it, clear of rocks, trees and the post.
        private static readonly Vector2[] s_openMiddles = [new(1f, -3f), new(13f, -3f), new(7f, 3f), new(1f, 3f)];

        // In the open east of the guard post, clear of its watchtower, which would fill the view looking up.
        private static readonly Vector3 s_open = FieldGround.On(1f, -13f) + new Vector3(0f, 1f, 0f);
        private static readonly Vector3 s_underRoof = FieldPass.ShelterCentre + new Vector3(0f, 1f, 0f);

        // 0: the field's picture; 1: counting; 2: the open sky's picture; 3: the roof's picture; 4: done.
        private int m_step;
        private float m_standing = -1f;
        private int m_samples;
        private float m_nextSample;
        private int m_roof;
        private int m_openCount;
        private readonly ProbePicture m_picture = new(PICTURE);
        private int m_still;
        private Camera? m_eye;

        protected override void LateUpdate()
        {
            if (m_step > 3 || !CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
                return;
            if (m_standing < 0f)
                m_standing = Time.GameTime;
            if (Time.GameTime - m_standing < SETTLE_SECONDS)
                return;
            if (m_picture.Asked)
            {
                if (m_picture.Waiting())
                    return;
                m_step++;
                m_nextSample = Time.GameTime;
                if (m_step == 3)
                {
                    m_eye!.Transform.Position = s_underRoof;
                    m_still = 2;
                }
                return;
            }
            switch (m_step)
            {
                case 0:
                    WeatherPictures.LogEmitter(EMITTER);
                    m_picture.Take(Names[0]);
                    return;
                case 1:
                    if (Time.GameTime + 1e-4f < m_nextSample)
                        return;
                    Count();
                    m_nextSample += SAMPLE_SECONDS;
                    if (++m_samples < SAMPLES)
                        return;
                    Debug.Log(string.Create(CultureInfo.InvariantCulture,
                        $"{FLAKES}roof {m_roof} open {m_openCount} boxes {s_openMiddles.Length} samples {m_samples}"));
                    Begin();
                    m_still = 2;
                    m_step = 2;
                    return;
                default:
                    // The eye draws from a frame after the one that placed it.
                    if (m_still-- > 0)
                        return;
                    m_picture.Take(Names[m_step - 1]);
                    return;
            }
        }

        /// <summary>Adds the flakes now under the roof and in the open boxes to the sums.</summary>
        private void Count()
        {
            var weather = SceneObject.FindComponent<WeatherFallingParticleKorvoScript3D>();
            if (!weather.IsAlive() || !weather!.ParticleSystem.IsAlive())
                return;
            var shelter = FieldPass.ShelterCentre;
            foreach (var flake in weather.ParticleSystem!.Particles)
            {
                var p = flake.Position;
                if (Inside(p, new Vector2(shelter.X, shelter.Z), shelter.Y))
                    m_roof++;
                foreach (var middle in s_openMiddles)
                    if (Inside(p, middle, FieldGround.On(middle.X, middle.Y).Y))
                        m_openCount++;
            }
        }

        private static bool Inside(Vector3 p, Vector2 middle, float ground) =>
            MathF.Abs(p.X - middle.X) < INSIDE && MathF.Abs(p.Z - middle.Y) < INSIDE && p.Y > ground + LOW && p.Y < ground + HIGH;

        private void Begin()
        {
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
