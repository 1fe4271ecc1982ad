/*
 * Gives a loaded scene its camera and touch input. BuildSceneControllers either builds a rig of
 * nested nodes around the main camera or takes the camera the scene already has, then adds the
 * touch object and hands the player to the scene's info object. Both camera paths end by setting
 * CameraSwitch, which may be null or dead where the scene has no switch. The rig nests Camera
 * Controller, Transformer, the move node, the shake node and the camera, so motion applied to each
 * node adds up in the camera.
 */
using Hearth;
using Hearth.Animation;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>The camera rig and the touch input object of each loaded scene.</summary>
public partial class SceneManager
{
    public const string CAMERA_CONTROLLER_NAME = "Camera Controller";

    public const string CAMERA_TRANSFORMER_NAME = "Transformer";

    public const string CAMERA_MOVE_NODE_NAME = "iTweenMoveController";

    public const string CAMERA_SHAKE_NODE_NAME = "iTweenShakeController";

    public const string MAIN_CAMERA_NAME = "Main Camera";

    public const string TOUCH_INPUT_NAME = "TouchInput";

    public const string CAMERA_TRANSFORMER_CONTROLLER_PATH = "Effect/Controller/CameraTransformer_";

    public const string CAMERA_SHAKER_CONTROLLER_PATH = "Effect/Controller/CameraShaker";

    private void BuildSceneControllers()
    {
        // Outside play mode no camera or touch object is created.
        if (!GameApp.IsPlayMode())
            return;
        if (IsBattleScene() || TypeIs(null, SceneData.SceneType.GameSystem, SceneData.SceneType.TutorialIntro))
            BuildCameraRig();
        else
            TakeSceneCamera();
        var touch = new SceneObject(TOUCH_INPUT_NAME);
        touch.AddComponent<Hearth.TouchControls.TouchGestures>().AutoSelect = false;
        // Must follow the camera step: the setter reaches the camera's listeners through the
        // controller's CameraSwitch, which the rig sets. Tool mode is left out because the info
        // object creates no listener of its own there, and switching the camera's off would leave
        // silence.
        if (sceneInfoObject.IsAlive() && !IsToolMode())
            sceneInfoObject!.playerCharacter = CharacterManager.Player;
    }

    private void BuildCameraRig()
    {
        var rig = new SceneObject(CAMERA_CONTROLLER_NAME);
        var controller = rig.AddComponent<CameraController>();
        rig.AddComponent<CameraEffector>();

        var transformer = Child(rig, CAMERA_TRANSFORMER_NAME);
        var transformerAnimator = transformer.AddComponent<Animator>();
        var player = CharacterManager.Player;
        // The motion is chosen by the player's prefab: a PrefabFileName of "Abc" loads
        // "Effect/Controller/CameraTransformer_Abc". Without a player, its data or that asset, the
        // animator stays without a controller and the rig still works as plain nodes.
        if (player.IsAlive() && player!.LivingData is { } data
            && LoadAnimatorController(CAMERA_TRANSFORMER_CONTROLLER_PATH + data.PrefabFileName) is { } transformerMotion)
            transformerAnimator.RuntimeAnimatorController = transformerMotion;
        controller.Transformer = transformerAnimator;
        var move = Child(transformer, CAMERA_MOVE_NODE_NAME);
        var shake = Child(move, CAMERA_SHAKE_NODE_NAME);
        controller.MoveNode = move;
        controller.ShakeNode = shake;

        var cameraSwitch = SceneObject.FindComponent<MainCameraSwitch>();
        // Looked up before a holder of the same name is created, since a later search could return
        // the holder instead of the scene's camera.
        var cameraObject = SceneObject.Find(MAIN_CAMERA_NAME);
        if (!cameraSwitch.IsAlive())
        {
            // The new object carries the switch and stands in for the camera from here on.
            var holder = new SceneObject(MAIN_CAMERA_NAME);
            cameraSwitch = holder.AddComponent<MainCameraSwitch>();
            if (cameraObject.IsAlive())
                PlaceUnder(cameraObject!, holder);
            cameraObject = holder;
        }
        if (cameraObject.IsAlive())
        {
            // Resets the camera's local pose, so its authored position is dropped and the rig
            // alone decides where it stands.
            PlaceUnder(cameraObject!, shake);
            // Reuses an animator already on the object and adds one only where there is none.
            var shaker = cameraObject!.GetComponent<Animator>() ?? cameraObject.AddComponent<Animator>();
            if (LoadAnimatorController(CAMERA_SHAKER_CONTROLLER_PATH) is { } shakerMotion)
                shaker.RuntimeAnimatorController = shakerMotion;
            controller.Shaker = shaker;
            // Searches the children too, because with a new holder the real camera sits one level
            // below.
            controller.CameraComponent = cameraObject.GetComponentInChildren<Camera>();
            controller.CameraSwitch = cameraSwitch;
        }
        if (IsSceneType(SceneData.SceneType.GameSystem))
            controller.SetViewMode(CameraController.ViewModes.Normal);
        // Set even when no camera object was found, in which case the controller's own shaker,
        // camera and switch stay unset.
        CameraSwitch = cameraSwitch;
    }

    /// <summary>A scene without the rig keeps its own camera; the application root hears of it.</summary>
    private void TakeSceneCamera()
    {
        var camera = Camera.Main;
        var app = GameApp.instance;
        if (camera.IsAlive() && app.IsAlive())
            app!.OnMainCameraChanged(camera!);
        CameraSwitch = SceneObject.FindComponent<MainCameraSwitch>();
    }

    private bool IsSceneType(SceneData.SceneType type) => TypeIs(null, type);

    private static SceneObject Child(SceneObject parent, string name)
    {
        // Created at the top level and then moved, with its local pose reset by PlaceUnder.
        var child = new SceneObject(name);
        PlaceUnder(child, parent);
        return child;
    }

    /// <summary>Under the new parent at its origin, unturned and unscaled.</summary>
    private static void PlaceUnder(SceneObject obj, SceneObject parent)
    {
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        obj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// Gives null without a resource manager; callers then leave the animator's controller as it
    /// is.
    /// </summary>
    private static RuntimeAnimatorController? LoadAnimatorController(string path)
    {
        var resources = GameResourceManager.instance;
        return resources.IsAlive() ? resources!.Load<RuntimeAnimatorController>(path) : null;
    }
}
