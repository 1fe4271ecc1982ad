using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// Once the player's character has stood in the field for a second and a half of game time, pauses game time and takes
/// one window picture of the same view at each camera-effect level, lowest first, logging "quality picture: " with the
/// picture's name when it is written; then lets time run again. A level is set only after the picture of the one
/// before has been written, and its picture is asked for a few frames later, when the level's effects have drawn.
/// With game time paused, what moves on it stands still between the pictures, whatever the frame length (the rain's
/// drops, the walkers), and the level is what differs. These four set only the camera effects' level: the graphics
/// quality, and with it the real-time lighting that gives the sun its shadows, stays as the settings hold it, and every
/// one shows the character's shadow. Two more pictures follow the same way at the lowest and at the high graphics
/// quality, and with the first of them the probe logs "shadow points: " and, for each of a few heights up the
/// character, two points of the window (x and y from the bottom left): where the sun puts the shadow of that height on
/// the ground, and a point of open ground as far to the side of the character.
/// </summary>
public sealed class CameraQualityProbe : FieldProbe<CameraQualityProbe.Probe>
{
    public const string PICTURE = "quality picture: ";

    public const string POINTS = "shadow points: ";

    public static readonly string[] Names = ["quality-low.png", "quality-middle.png", "quality-high.png", "quality-veryhigh.png"];

    public static readonly string[] ShadowNames = ["shadow-quality-low.png", "shadow-quality-high.png"];

    /// <summary>The graphics quality of each of <see cref="ShadowNames"/>.</summary>
    private static readonly Configuration.BasicOption[] s_shadowQualities = [Configuration.BasicOption.LOW, Configuration.BasicOption.HIGH];

    /// <summary>Heights up the character, in metres, whose shadows on the ground are looked at.</summary>
    public static readonly float[] ShadowHeights = [0.5f, 0.8f, 1.1f];

    private static readonly string[] s_pictures = [.. Names, .. ShadowNames];

    public static string Folder => ScenarioPictures.Folder;

    public static bool Written(Player player, string name) => ProbePicture.Written(player, PICTURE, name);

    public sealed class Probe : Behaviour
    {
        /// <summary>Seconds of game time the field is left to settle, from the character's arrival, before the first level is set.</summary>
        private const float SETTLE_SECONDS = 1.5f;

        /// <summary>Frames between setting a level and asking for its picture.</summary>
        private const int DRAW_FRAMES = 6;

        private int m_level = -1;
        private int m_frames;
        private float m_arrived = float.NaN;
        private readonly ProbePicture m_picture = new(PICTURE);

        protected override void LateUpdate()
        {
            if (m_level >= s_pictures.Length || !CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
                return;
            if (float.IsNaN(m_arrived))
                m_arrived = Time.GameTime;
            m_frames++;
            if (m_level < 0)
            {
                if (Time.GameTime - m_arrived >= SETTLE_SECONDS)
                {
                    Time.TimeScale = 0f;
                    SetLevel(0);
                }
                return;
            }
            if (m_picture.Asked)
            {
                // The picture asked for is written at the end of the frame that asked; only then may the next
                // level be set, or the picture would show it.
                if (m_picture.Waiting())
                    return;
                if (m_level + 1 < s_pictures.Length)
                    SetLevel(m_level + 1);
                else
                {
                    m_level = s_pictures.Length;
                    Time.TimeScale = 1f;
                }
                return;
            }
            if (m_frames < DRAW_FRAMES)
                return;
            if (m_level == Names.Length)
                LogShadowPoints();
            m_picture.Take(s_pictures[m_level]);
        }

        private void SetLevel(int level)
        {
            m_level = level;
            m_frames = 0;
            if (level < Names.Length)
                Configuration.CameraEffect = (Configuration.BasicOption)level;
            else
                Configuration.GraphicsQuality = s_shadowQualities[level - Names.Length];
        }

        private static void LogShadowPoints()
        {
            var sun = SceneManager.instance!.GetLight()!.Transform.Forward;
            var feet = CharacterManager.Player!.Transform.Position;
            // Along the ground, a metre up the character throws its shadow this far from its feet.
            var away = new Vector2(sun.X, sun.Z) / -sun.Y;
            var side = new Vector2(-away.Y, away.X);
            var text = new System.Text.StringBuilder(POINTS);
            foreach (var h in ShadowHeights)
                foreach (var along in new[] { away, side })
                {
                    var p = Camera.Main!.WorldToScreenPoint(FieldGround.On(feet.X + h * along.X, feet.Z + h * along.Y));
                    text.Append(CultureInfo.InvariantCulture, $"{p.X:0} {p.Y:0} ");
                }
            Debug.Log(text.ToString().TrimEnd());
        }
    }
}
