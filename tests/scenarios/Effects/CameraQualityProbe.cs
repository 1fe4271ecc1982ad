using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Effects;

/// <summary>
/// Once the player's character has stood in the field for a second and a half of game time, pauses game time and takes
/// one window picture of the same view at each camera-effect level, lowest first, logging "quality picture: " with the
/// picture's name when it is written; then lets time run again. A level is set only after the picture of the one
/// before has been written, and its picture is asked for a few frames later, when the level's effects have drawn.
/// With game time paused, what moves on it stands still between the pictures, whatever the frame length (the rain's
/// drops, the walkers), and the level is what differs.
/// </summary>
public sealed class CameraQualityProbe : FieldProbe<CameraQualityProbe.Probe>
{
    public const string PICTURE = "quality picture: ";

    public static readonly string[] Names = ["quality-low.png", "quality-middle.png", "quality-high.png", "quality-veryhigh.png"];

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
            if (m_level >= Names.Length || !CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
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
                if (m_level + 1 < Names.Length)
                    SetLevel(m_level + 1);
                else
                {
                    m_level = Names.Length;
                    Time.TimeScale = 1f;
                }
                return;
            }
            if (m_frames >= DRAW_FRAMES)
                m_picture.Take(Names[m_level]);
        }

        private void SetLevel(int level)
        {
            m_level = level;
            m_frames = 0;
            Configuration.CameraEffect = (Configuration.BasicOption)level;
        }
    }
}
