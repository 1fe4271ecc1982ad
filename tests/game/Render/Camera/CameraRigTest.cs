using System.Numerics;
using Hearth;
using Hearth.Physics;
using Hearth.Rendering;

namespace Ostrel.Tests.Render.Camera;

/// <summary>
/// A rig over flat ground on the "Map" layer, following a hero at the origin facing north: the rig's object with
/// the controller, the camera under it, and the hero's AI controller as the followed actor.
/// </summary>
public abstract class CameraRigTest : EngineTest, IDisposable
{
    protected readonly CameraController m_rig;
    protected readonly NController m_hero;
    protected readonly Hearth.Rendering.Camera m_camera;

    protected CameraRigTest()
    {
        ProjectLayers.Apply();
        Configuration.CameraViewMode = CameraController.ViewModes.Near;
        var ground = new SceneObject("Ground") { Layer = ProjectLayers.Map };
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(200f, 1f, 200f);
        box.Center = new Vector3(0f, -0.5f, 0f);
        m_hero = new SceneObject("Hero").AddComponent<NController>();
        var rig = new SceneObject(SceneManager.CAMERA_CONTROLLER_NAME);
        m_rig = rig.AddComponent<CameraController>();
        var cameraObject = new SceneObject(SceneManager.MAIN_CAMERA_NAME) { Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.SetParent(rig.Transform, worldPositionStays: false);
        m_camera = cameraObject.AddComponent<Hearth.Rendering.Camera>();
        m_rig.CameraComponent = m_camera;
        m_rig.Player = m_hero;
        m_rig.SetViewMode(CameraController.ViewModes.Near);
        m_rig.UpdateTransform();
        Host.StepFrames(1);
    }

    protected Vector3 Rig => m_rig.Transform.Position;

    protected Vector3 HeroHead => m_hero.Transform.Position + new Vector3(0f, m_rig.Setting.TargetHeight, 0f);

    /// <summary>The rig's heading seen from above, in degrees clockwise from north.</summary>
    protected float RigYaw
    {
        get
        {
            var f = m_rig.Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
    }

    public new void Dispose()
    {
        Configuration.CameraViewMode = CameraController.ViewModes.Near;
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
