using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content;
using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.ImageEffect;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Water;

/// <summary>
/// Once the character stands in the sample field: puts it on the pond's west bank, looks west across the pond at it
/// from a person's eye height on the east bank with a camera of its own (drawn over the main one), takes a picture with the water as it is and
/// one with it made simple, and logs where the mirror images of the nearest fir's crown and of the character's chest
/// fall on the screen ("pond mirror: " x y x y).
/// </summary>
public sealed class PondProbe : FieldProbe<PondProbe.Probe>
{
    public const string PICTURE = "pond picture: ";
    public const string MIRROR = "pond mirror: ";

    public static readonly string[] Names = ["pond-water.png", "pond-simple.png"];

    public static string Folder => ScenarioPictures.Folder;

    public static bool Written(Player player, string name) => ProbePicture.Written(player, PICTURE, name);

    public sealed class Probe : Behaviour
    {
        private const int SETTLE_FRAMES = 600;
        private const int DRAW_FRAMES = 6;

        /// <summary>Where the character waits on the west bank, clear of the water's rim.</summary>
        public static readonly Vector3 WestBank = FieldGround.On(FieldGround.Pond.X - FieldGround.Pond.Radius - 0.6f, FieldGround.Pond.Z + 2.5f);

        private int m_frames;
        private int m_next;
        private readonly ProbePicture m_picture = new(PICTURE);
        private Camera? m_eye;

        protected override void LateUpdate()
        {
            if (m_next >= Names.Length || !CharacterManager.Player.IsAlive() || !Camera.Main.IsAlive())
                return;
            m_frames++;
            if (m_next == 0)
                Stand(CharacterManager.Player!.Transform);
            if (m_frames < SETTLE_FRAMES)
                return;
            m_eye ??= Eye();
            if (m_picture.Asked)
            {
                if (m_picture.Waiting())
                    return;
                m_next++;
                m_frames = SETTLE_FRAMES;
                foreach (var water in SceneObject.FindComponents<WaterKorvo>())
                    water.waterMode = WaterKorvo.WaterMode.Simple;
                return;
            }
            if (m_frames - SETTLE_FRAMES < DRAW_FRAMES)
                return;
            if (m_next == 0)
                LogMirrors();
            m_picture.Take(Names[m_next]);
        }

        /// <summary>Keeps the character still on the west bank, facing the water.</summary>
        private static void Stand(Transform player)
        {
            player.Position = WestBank;
            player.EulerAngles = new Vector3(0f, 90f, 0f);
        }

        private static Camera Eye()
        {
            var main = Camera.Main!;
            var eye = new SceneObject("Pond Eye").AddComponent<Camera>();
            eye.Depth = main.Depth + 10f;
            eye.FieldOfView = 55f;
            eye.CullingMask = main.CullingMask;
            var sky = main.GetComponent<Skybox>();
            if (sky.IsAlive())
                eye.SceneObject.AddComponent<Skybox>().Material = sky!.Material;
            var pond = FieldGround.Pond;
            // At a standing person's eyes on the high east bank, from where the fir's crown and the character both mirror in
            // open water rather than behind the near bank.
            eye.Transform.Position = FieldGround.On(pond.X + 8f, pond.Z - 3f) + new Vector3(0f, 1.6f, 0f);
            eye.Transform.LookAt(new Vector3(pond.X - 4f, FieldSample.PondLevel, pond.Z + 1.5f));
            return eye;
        }

        private void LogMirrors()
        {
            float level = FieldSample.PondLevel;
            var tree = FieldGround.On(15.5f, 6.5f) + new Vector3(0f, 2.4f, 0f);
            var player = CharacterManager.Player!.Transform.Position + new Vector3(0f, 1.2f, 0f);
            var a = m_eye!.WorldToScreenPoint(tree with { Y = 2f * level - tree.Y });
            var b = m_eye.WorldToScreenPoint(player with { Y = 2f * level - player.Y });
            Debug.Log(MIRROR + string.Create(CultureInfo.InvariantCulture, $"{a.X:0} {a.Y:0} {b.X:0} {b.Y:0}"));
        }
    }
}
