using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Rendering;
using Ostrel.Content.CameraRig;
using Ostrel.Content.Characters;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// Puts a warrior just north of a fir with the game's camera rig built as a field builds it, so that the fir stands
/// between the camera and the warrior; after two seconds the warrior walks north, so that the window shows the field
/// seen from the rig as it follows. A few times a second the client logs "faded: " and the names of the map objects
/// the rig shows see-through.
/// </summary>
public class CameraRigStage : IClientSetup
{
    public const string FADED_PREFIX = "faded: ";

    private const float WalkSpeed = 2.2f;

    /// <summary>Where the warrior stands on the ground (x, z) before it walks.</summary>
    protected virtual Vector2 Start => new(-14f, -5f);

    /// <summary>The names of the map objects the client last logged as faded, or null before it has logged any.</summary>
    public static string[]? Faded(Player player)
    {
        var line = player.LogLines().LastOrDefault(l => l.Contains(FADED_PREFIX, StringComparison.Ordinal));
        return line?[(line.IndexOf(FADED_PREFIX, StringComparison.Ordinal) + FADED_PREFIX.Length)..].Trim()
            .Split(", ", StringSplitOptions.RemoveEmptyEntries);
    }

    public void Prepare()
    {
        Lobby.ClassModelStage.OpenSampleField();
        var start = Start;
        void OnLoaded(Scene scene)
        {
            if (scene.Name != FieldSample.SceneName)
                return;
            Hearth.Scenes.SceneLoaded -= OnLoaded;
            Stage(start);
        }
        Hearth.Scenes.SceneLoaded += OnLoaded;
    }

    private static void Stage(Vector2 start)
    {
        ProjectLayers.Apply();
        var look = ClassLook.All[0];
        var data = new CharacterObjectData { CharacterNumber = 1, CharacterNick = look.ClassName };
        data.SetTableData(new CharacterDataRecord
        {
            Index = 1000110,
            PrefabFileName = look.Prefab,
            PrefabFace = "Face_" + look.ClassName + "_01",
            PrefabHair = "Hair_01",
        });
        var hero = CharacterManager.CreateCharacter(data, CharacterTypes.Player, true);
        if (!hero.IsAlive())
            return;
        hero!.Transform.Position = FieldGround.On(start.X, start.Y);
        var follow = hero.Controllers?.NController;
        if (!follow.IsAlive())
            follow = hero.SceneObject.AddComponent<NController>();
        hero.SceneObject.AddComponent<Walker>();
        BuildRig(follow!, look.Prefab);
    }

    /// <summary>The rig as the scene manager builds it: transformer, move and shake nodes, then the main camera under its switch.</summary>
    private static void BuildRig(NController follow, string prefab)
    {
        var rig = new SceneObject(SceneManager.CAMERA_CONTROLLER_NAME);
        var controller = rig.AddComponent<CameraController>();
        rig.AddComponent<CameraEffector>();
        var transformer = Child(rig, SceneManager.CAMERA_TRANSFORMER_NAME).AddComponent<Animator>();
        transformer.RuntimeAnimatorController = CameraMotions.Transformer(prefab);
        var move = Child(transformer.SceneObject, SceneManager.CAMERA_MOVE_NODE_NAME);
        var shake = Child(move, SceneManager.CAMERA_SHAKE_NODE_NAME);
        var sceneCamera = SceneObject.Find(SceneManager.MAIN_CAMERA_NAME)!;
        var holder = new SceneObject(SceneManager.MAIN_CAMERA_NAME);
        var cameraSwitch = holder.AddComponent<MainCameraSwitch>();
        sceneCamera.Transform.SetParent(holder.Transform, worldPositionStays: false);
        sceneCamera.Transform.LocalPosition = Vector3.Zero;
        sceneCamera.Transform.LocalRotation = Quaternion.Identity;
        holder.Transform.SetParent(shake.Transform, worldPositionStays: false);
        var shaker = holder.AddComponent<Animator>();
        shaker.RuntimeAnimatorController = CameraMotions.Shaker();
        controller.Transformer = transformer;
        controller.MoveNode = move;
        controller.ShakeNode = shake;
        controller.Shaker = shaker;
        controller.CameraComponent = sceneCamera.GetComponent<Camera>();
        controller.CameraSwitch = cameraSwitch;
        controller.Player = follow;
        controller.SetViewMode(CameraController.ViewModes.Normal);
        controller.UpdateTransform();
        rig.AddComponent<FadeLog>();
    }

    /// <summary>Logs the map objects the rig shows see-through, four times a second.</summary>
    private sealed class FadeLog : Behaviour
    {
        private float m_next;

        protected override void LateUpdate()
        {
            if (Time.UnscaledTime < m_next)
                return;
            m_next = Time.UnscaledTime + 0.25f;
            var names = GetComponent<CameraController>()!.FadedRenderers.Keys.Where(r => r.IsAlive()).Select(r => r.SceneObject.Name).Order(StringComparer.Ordinal);
            Debug.Log(FADED_PREFIX + string.Join(", ", names));
        }
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>Stands for two seconds, then walks north, turning a little to the east after a few more.</summary>
    private sealed class Walker : Behaviour
    {
        private const float StandSeconds = 2f;

        private float m_time;

        protected override void Update()
        {
            m_time += Time.DeltaTime;
            if (m_time < StandSeconds)
                return;
            float yaw = m_time < StandSeconds + 2f ? 0f : MathF.Min(35f, (m_time - StandSeconds - 2f) * 20f);
            Transform.Rotation = Euler.ToQuaternion(0f, yaw, 0f);
            var next = Transform.Position + Transform.Forward * WalkSpeed * Time.DeltaTime;
            Transform.Position = FieldGround.On(next.X, next.Z);
        }
    }
}

/// <summary>The camera rig's warrior just north of the wall's western half, so that the wall stands between it and the camera.</summary>
public sealed class WallRigStage : CameraRigStage
{
    protected override Vector2 Start => new(-8f, FieldProps.WALL_Z + 1.2f);
}
