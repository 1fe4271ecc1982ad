/*
 * Runs a repeating capture and places the object between captures. OnEnable saves the main
 * camera's far clip plane, UpdateParam copies the settings into the SkyboxMesh, that camera and
 * the depth-of-field effects, and the Capture task then loops until OnDisable stops it and puts
 * the saved plane back. Each capture records the target's pose in capturedPosition and
 * capturedRoration, which LateUpdate reads every frame.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.ImageEffect;

namespace Ostrel;

/// <summary>
/// A cheap depth-of-field background for cutscenes: the main camera draws only up to <see cref="radius"/>, while
/// capture cameras that start at the patch's radius draw the far scenery through their depth-of-field effects into
/// the texture the backdrop patch shows, one frame every <see cref="captureDelay"/> seconds. The object keeps to the
/// main camera between captures.
/// </summary>
[Hearth.Graph.Authored]
public class CubemapGenerator : Behaviour
{
    public Camera[] cameras = [];
    public DepthOfFieldKorvo[] depthOfField = [];
    public float captureDelay = 0.3f;
    public SceneObject? followTarget;
    /// <summary>
    /// Share of the target's movement since the last capture that the object follows: with a
    /// capture at x = 10 and the target now at 14, 0.5 gives 12 and 1 gives 14, before followOffset
    /// is added.
    /// </summary>
    public float followFactor = 1f;
    public Vector3 followOffset;
    public float radius;
    public float forcalDistance;
    public float forcalSize;
    public float aperture;
    public SkyboxMesh.Shape shape = SkyboxMesh.Shape.Sphere;
    public float nearClipFactor = 1f;

    [Hearth.Graph.NotAuthored]
    public SkyboxMesh? skyBoxMesh;

    [Hearth.Graph.NotAuthored]
    public Vector3 capturedPosition;

    [Hearth.Graph.NotAuthored]
    public Quaternion capturedRoration = Quaternion.Identity;

    [Hearth.Graph.NotAuthored]
    public float origCameraFarClipPlane;

    private FrameTask? m_capture;

    private static Camera? RigCamera
    {
        get
        {
            var rig = CameraController.instance;
            return rig.IsAlive() && rig!.CameraComponent.IsAlive() ? rig.CameraComponent : null;
        }
    }

    protected override void OnEnable()
    {
        var rig = RigCamera;
        if (rig != null)
        {
            followTarget = rig.SceneObject;
            // Must be read before UpdateParam sets the plane to radius; afterwards it would save
            // radius, and OnDisable would restore that.
            origCameraFarClipPlane = rig.FarClipPlane;
        }
        UpdateParam();
        m_capture = StartTask(Capture());
    }

    protected override void OnDisable()
    {
        StopTask(m_capture);
        m_capture = null;
        var rig = RigCamera;
        if (rig != null)
            rig.FarClipPlane = origCameraFarClipPlane;
    }

    /// <summary>
    /// Call again after changing a setting while enabled, since the values are only copied here.
    /// Throws when the object has no SkyboxMesh.
    /// </summary>
    public void UpdateParam()
    {
        skyBoxMesh = GetComponent<SkyboxMesh>() ?? throw new InvalidOperationException($"'{Name}' has no {nameof(SkyboxMesh)}");
        skyBoxMesh.radius = radius;
        skyBoxMesh.shape = shape;
        skyBoxMesh.nearClipFactor = nearClipFactor;
        skyBoxMesh.UpdateMesh();
        var rig = RigCamera;
        if (rig != null)
            rig.FarClipPlane = radius;
        foreach (var dof in depthOfField)
        {
            if (!dof.IsAlive())
                continue;
            dof.focalLength = forcalDistance;
            dof.focalSize = forcalSize;
            dof.aperture = aperture;
        }
    }

    private IEnumerator Capture()
    {
        while (true)
        {
            if (followTarget.IsAlive())
            {
                Transform.Position = followTarget!.Transform.Position;
                capturedPosition = followTarget.Transform.Position;
                capturedRoration = followTarget.Transform.Rotation;
            }
            SetCameras(true);
            // Leaves the capture cameras on until this frame ends, so a full cycle lasts that
            // frame plus captureDelay.
            yield return WaitFrameEnd.Instance;
            SetCameras(false);
            yield return new WaitSeconds(captureDelay);
        }
    }

    private void SetCameras(bool on)
    {
        foreach (var camera in cameras)
            if (camera.IsAlive())
                camera.Enabled = on;
    }

    protected override void LateUpdate()
    {
        if (!followTarget.IsAlive())
            return;
        var target = followTarget!.Transform.Position;
        Transform.Position = capturedPosition + (target - capturedPosition) * followFactor + followOffset;
        // The rotation stays as captured, so the backdrop does not turn with the target until the
        // next capture.
        Transform.Rotation = capturedRoration;
    }
}
