/*
 * Carries out a cutscene's camera events on the rig, on the transformer node and on the camera
 * switch. World moves act on the rig and local ones on the transformer node, so both can run
 * together. Each tweened channel has its own id, and a new event first kills the running tween
 * with that id, so two tweens never pull at the same value. Look-at and follow targets are handed
 * to the CameraController and released after a set time. An event that finds no camera or target
 * does nothing visible.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>The camera events: tweened moves of the rig and its transformer node, clips, look-at and follow targets, shakes and filters.</summary>
public partial class MovieSceneEventPlayer
{
    /// <summary>
    /// Tween ids, one per channel. A move and its restore share an id, so either one replaces the
    /// other.
    /// </summary>
    public const string CAM_POSITION = "CamPosition";
    public const string CAM_LOCAL_POSITION = "CamLocalPosition";
    public const string CAM_ROTATION = "CamRotation";
    public const string CAM_LOCAL_ROTATION = "CamLocalRotation";
    public const string CAMERA_FOV = "CameraFov";
    public const string CAMERA_LOCAL_LOOK_AT_PLAYER = "CameraLocalLookAtPlayer";
    /// <summary>
    /// Added to the blend factor per second: a factor that starts at 0.1 reaches 1 after about 3
    /// seconds.
    /// </summary>
    public const float LOOK_AT_GROWTH = 0.3f;

    /// <summary>
    /// Turns a destroyed controller into a plain null, so callers can use ?. and null patterns,
    /// which do not test whether an object is alive.
    /// </summary>
    private static CameraController? Cameras()
    {
        var cameras = CameraController.instance;
        return cameras.IsAlive() ? cameras : null;
    }

    /// <summary>
    /// The camera a zoom reaches: the rig's camera, or in a scene that keeps its own camera without the rig (the
    /// character lobby, where the classes' entrances play) the scene's main camera.
    /// </summary>
    private static Camera? FovCamera()
    {
        var camera = Cameras() is { } cameras ? cameras.CameraComponent : Camera.Main;
        return camera.IsAlive() ? camera : null;
    }

    private static Transform? TransformerNode()
    {
        var transformer = Cameras()?.Transformer;
        return transformer.IsAlive() ? transformer!.Transform : null;
    }

    public void CamPosition(Vector3 position, float duration, Ease ease)
    {
        // The old tween is killed before the camera is looked up, so it stops even if no new one
        // can start.
        Tweens.Kill(CAM_POSITION);
        var cameras = Cameras();
        if (cameras is not null)
            cameras.Transform.DOMove(position, duration).SetEase(ease).SetId(CAM_POSITION);
    }

    /// <summary>Back to the position the rig had when the cutscene began.</summary>
    public void CamPositionRestore(float duration, Ease ease)
    {
        Tweens.Kill(CAM_POSITION);
        var cameras = Cameras();
        // The start position is kept by the owner, so without a living owner the rig stays where
        // the killed tween left it.
        if (cameras is not null && owner.IsAlive())
            cameras.Transform.DOMove(owner!.OriginalValue.Position, duration).SetEase(ease).SetId(CAM_POSITION);
    }

    /// <summary>
    /// Moves the transformer node relative to its parent and leaves CamPosition's tween on the rig
    /// alone.
    /// </summary>
    public void CamLocalPosition(Vector3 position, float duration, Ease ease)
    {
        Tweens.Kill(CAM_LOCAL_POSITION);
        TransformerNode()?.DOLocalMove(position, duration).SetEase(ease).SetId(CAM_LOCAL_POSITION);
    }

    /// <summary>Turns the rig to the angles by the shortest way.</summary>
    public void CamRotation(Vector3 rotation, float duration, Ease ease)
    {
        Tweens.Kill(CAM_ROTATION);
        var cameras = Cameras();
        if (cameras is not null)
            cameras.Transform.DORotateQuaternion(Euler.ToQuaternion(rotation), duration).SetEase(ease).SetId(CAM_ROTATION);
    }

    public void CamRotationRestore(float duration, Ease ease)
    {
        Tweens.Kill(CAM_ROTATION);
        var cameras = Cameras();
        // Uses the same id as CamRotation, so a restore takes over from a turn that is still
        // running.
        if (cameras is not null && owner.IsAlive())
            cameras.Transform.DORotateQuaternion(owner!.OriginalValue.Rotation, duration).SetEase(ease).SetId(CAM_ROTATION);
    }

    public void CamLocalRotation(Vector3 rotation, float duration, Ease ease)
    {
        Tweens.Kill(CAM_LOCAL_ROTATION);
        TransformerNode()?.DOLocalRotate(rotation, duration).SetEase(ease).SetId(CAM_LOCAL_ROTATION);
    }

    /// <summary>Plays a preloaded camera clip on the camera's clip player, under the clip's file name.</summary>
    public void CamAnimation(string path)
    {
        // The clip has to be in the owner's pool already; nothing is loaded here, and a path that
        // is not found plays nothing.
        var clip = owner.IsAlive() ? owner!.GetAnimationFromPool(path) : null;
        var player = Cameras()?.CamAnimation;
        if (clip is null || !player.IsAlive())
            return;
        // AddClip and Play must use the same name; a path ending in "shots/intro.anim" gives
        // "intro".
        string name = System.IO.Path.GetFileNameWithoutExtension(path);
        player!.Enabled = true;
        player.AddClip(clip, name);
        player.Play(name);
        RecordClip(clip);
    }

    public void CameraFov(float fov, float duration)
    {
        Tweens.Kill(CAMERA_FOV);
        // Goes through FovCamera and not the rig, so zooms also work in a scene without a
        // CameraController.
        var camera = FovCamera();
        if (camera.IsAlive())
            camera!.DOFieldOfView(fov, duration).SetId(CAMERA_FOV);
    }

    public void CameraTransformRestore()
    {
        if (owner.IsAlive())
            owner!.RestoreCameraTransform();
    }

    /// <summary>Turns the transformer node towards a node of the player for a while, the blend growing to a full follow.</summary>
    public void CameraLocalLookAtPlayer(string bone, float length, float lerpDelta)
    {
        var player = LocalPlayer();
        if (player is null)
            return;
        // The node is looked up once and then followed for the whole length; if it is destroyed,
        // the updates do nothing.
        var target = Bone(player, bone);
        Tweens.Kill(CAMERA_LOCAL_LOOK_AT_PLAYER);
        // Captured by the update below, so it keeps growing from one update to the next.
        float factor = lerpDelta;
        // The tween serves only as a timer of the given length; its value is ignored and the
        // callback does the turning.
        Tweens.Virtual(0f, 1f, length, _ =>
        {
            // Fetched again on each update, since the rig may disappear while the tween runs.
            var node = TransformerNode();
            if (node is null || !target.IsAlive())
                return;
            var direction = target!.Position - node.Position;
            // When both nodes are at the same point there is no direction to look in, so the
            // rotation is kept.
            if (direction.LengthSquared() > 0f)
            {
                var desired = Transform.LookRotation(direction, Vector3.UnitY);
                // The factor is the share of the remaining turn made in one update: 0.1 closes a
                // tenth of it, 1 snaps to the target.
                node.Rotation = Quaternion.Lerp(node.Rotation, desired, factor);
            }
            factor = factor < 1f ? factor + Time.DeltaTime * LOOK_AT_GROWTH : 1f;
        }).SetTarget(this).SetId(CAMERA_LOCAL_LOOK_AT_PLAYER);
    }

    public void CameraLookAtPlayer(string bone, float length, float lerpDelta)
    {
        var player = LocalPlayer();
        if (player is not null)
            LookAt(Bone(player, bone), length, lerpDelta);
    }

    /// <summary>
    /// A monster that is not found leaves the current look-at target unchanged.
    /// </summary>
    public void CameraLookAtMob(uint id, string bone, float length, float lerpDelta)
    {
        var monster = FindMonster(id);
        if (monster is not null)
            LookAt(Bone(monster, bone), length, lerpDelta);
    }

    public void CameraFollowPlayer(string bone, float length, float lerpDelta)
    {
        var player = LocalPlayer();
        if (player is not null)
            Follow(Bone(player, bone), length, lerpDelta);
    }

    public void CameraFollowMob(uint id, string bone, float length, float lerpDelta)
    {
        var monster = FindMonster(id);
        if (monster is not null)
            Follow(Bone(monster, bone), length, lerpDelta);
    }

    // Each release clears whatever target is set by then.
    private void LookAt(Transform? target, float length, float lerpDelta)
    {
        var cameras = Cameras();
        if (cameras is null)
            return;
        cameras.API_SetMovieSceneLookAt(target, lerpDelta);
        // The release is a delayed task and not part of the controller call, so the target stays
        // set until the task runs.
        StartTask(CoAfter(length, () =>
        {
            // The controller is looked up again, because the one used at the start may be gone
            // after the wait.
            if (CameraController.instance.IsAlive())
                CameraController.instance!.API_SetMovieSceneLookAt(null, 1f);
        }));
    }

    private void Follow(Transform? target, float length, float lerpDelta)
    {
        var cameras = Cameras();
        if (cameras is null)
            return;
        cameras.API_SetMovieSceneFollow(target, lerpDelta);
        // Works like the release in LookAt but clears only the follow target, so both kinds can
        // overlap.
        StartTask(CoAfter(length, () =>
        {
            if (CameraController.instance.IsAlive())
                CameraController.instance!.API_SetMovieSceneFollow(null, 1f);
        }));
    }

    /// <summary>
    /// The controller takes the amount before the time, the reverse of this method's order.
    /// </summary>
    public void CamShake(float time, float amount) => Cameras()?.API_ShakeWithITween(amount, time, Ease.InExpo);

    public void CamState(string trigger)
    {
        var transformer = Cameras()?.Transformer;
        if (transformer.IsAlive())
            transformer!.SetTrigger(trigger);
    }

    public void CamEffectLUT(string texturePath)
    {
        var texture = GameResourceManager.LoadAsset<Texture>(texturePath);
        var cameraSwitch = CameraSwitch();
        // Either one missing leaves the current colour grading in place.
        if (texture is null || cameraSwitch is null)
            return;
        cameraSwitch.ChangePostProcessingLUT(texture);
    }

    public void CamEffectLUTRestore() => CameraSwitch()?.RestorePostProcessingLUT();

    public void CamCullingMask(bool on, string layerName) => CameraSwitch()?.SetCullingMask(on, layerName);

    public void RestoreCamCullingMask() => CameraSwitch()?.RestoreCullingMask();

    public void BackGroundFade(float delayTime) => Cameras()?.API_FadeBackground(delayTime);

    /// <summary>
    /// Prefers the switch of the scene manager and falls back to the rig's own; null when neither
    /// is alive, which turns the callers into no-ops.
    /// </summary>
    private static MainCameraSwitch? CameraSwitch()
    {
        var scenes = SceneManager.instance;
        var cameraSwitch = scenes.IsAlive() ? scenes!.CameraSwitch : null;
        if (!cameraSwitch.IsAlive())
            cameraSwitch = Cameras()?.CameraSwitch;
        return cameraSwitch.IsAlive() ? cameraSwitch : null;
    }
}
