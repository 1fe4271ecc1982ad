/*
 * Resets the rig, applies view modes, handles the field of view and switches between the main
 * camera and a preview copy. InitCamera places the rig at the normal framing and then applies the
 * configured mode. SetViewMode mostly writes targets that smoothing approaches later, as
 * UpdateFieldOfView does for the field of view, while the reset and placement methods write
 * current values at once. Mode values come through Setting, which depends on m_ViewMode and
 * isFieldBossBattle, so both must be up to date before it is read.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

public partial class CameraController
{
    private const string PREVIEW_CONTAINER_NAME = "CameraContainer(Inventory)";
    private const float PREVIEW_FIELD_OF_VIEW = 40f;
    private const float FIELD_OF_VIEW_SMOOTHING = 0.2f;

    /// <summary>Full reset for a newly entered scene or after a cutscene.</summary>
    public void InitCamera()
    {
        m_ViewMode = Configuration.CameraViewMode;
        var normal = SettingOf(ViewModes.Normal);
        m_originalFieldOfView = normal.FieldOfView;
        m_cameraDist = m_targetCameraDist = normal.DefaultCameraDistance;
        m_CameraAngleVerticalTarget = m_CameraAngleVerticalAdjusted = normal.DefaultCameraAngle;
        // Leftover velocities would carry the motion of the previous scene into the first smoothed
        // frames.
        m_cameraFieldOfViewVelocity = 0f;
        m_cameraAngleVelocity = 0f;
        m_targetHeightVelocity = 0f;
        m_ShowCharacterBack_Velocity = Setting.RotateBackwardSpeed;
        m_cameraAngleSmoothing = DEFAULT_SMOOTHING;
        m_targetHeightSmoothing = DEFAULT_HEIGHT_SMOOTHING;
        m_targetDistSmoothing = DEFAULT_SMOOTHING;
        // Needs the distance and pitch set above. The mode is applied afterwards, so the camera
        // starts at the normal framing and eases toward the mode's own.
        InitCameraPosFromPlayer(Setting, null);
        SetViewMode(m_ViewMode);
        // Nothing would fade them back once forgotten: renderers faded at this moment get their own materials again.
        if (m_oldTransRenderers is not null)
            foreach (var (renderer, materials) in m_oldTransRenderers)
                Restore(renderer, materials);
        m_oldTransRenderers = null;
        m_newTransRenderers = null;
        m_hitMeshRenderers = null;
    }

    /// <summary>Places the rig behind the character (the local player when none is given) and makes a new interpolator.</summary>
    public void InitCameraPosFromPlayer(CameraControllerSetting? setting, CharacterObject? character)
    {
        // A null or dead character falls back to the local player; if that is missing too, the rig
        // stays where it is.
        if (!character.IsAlive())
            character = CharacterManager.Player;
        setting ??= Setting;
        if (!character.IsAlive())
            return;
        var controller = character!.Controllers?.NController;
        // A character without a live controller still serves for the placement, but the previous
        // Player remains the one followed.
        if (controller.IsAlive())
            Player = controller;
        var actor = character.Transform;
        Vector3 p = actor.Position;
        m_playerHeight = p.Y;
        Vector3 back = CameraMath.Flat(actor.Forward) * -m_cameraDist;
        // Tilts the level vector behind the actor by the pitch: distance 10 at pitch 30 gives
        // about 8.7 back and 5 up.
        Vector3 offset = CameraMath.Rotate(back, actor.Right, m_CameraAngleVerticalAdjusted);
        Vector3 position = p + offset;
        // Keeps the rig at least 0.1 above the actor's position. Pitch -30 at distance 10 would
        // put it 5 below, so it is lifted to 0.1 above.
        position.Y = MathF.Max(position.Y, p.Y + 0.1f);
        Transform.Position = position;
        Transform.LookAt(p + actor.Up * setting.TargetHeight, Vector3.UnitY);
        m_interpolator = new CameraInterpolator(this);
    }

    /// <summary>
    /// Does nothing while the mode is locked. During a field-boss battle the requested mode is
    /// remembered, but the values applied are those of the far view. m_cameraDist and the current
    /// pitch are left alone, which is what makes a mode change glide.
    /// </summary>
    public void SetViewMode(ViewModes mode)
    {
        if (m_ViewModeLock)
            return;
        m_ViewMode = mode;
        var setting = Setting;
        m_targetCameraDist = setting.DefaultCameraDistance;
        m_CameraAngleVerticalTarget = setting.DefaultCameraAngle;
        m_ShowCharacterBack_Velocity = setting.RotateBackwardSpeed;
        m_originalFieldOfView = setting.FieldOfView;
        m_targetFieldOfView = setting.FieldOfView + m_adjustFieldOfView;
        m_lockSkillAnimation = setting.LockSkillAnimation;
    }

    public void UpdateViewMode() => SetViewMode(m_ViewMode);

    /// <summary>
    /// Releasing the lock applies nothing by itself, and modes requested meanwhile were dropped;
    /// UpdateViewMode reapplies the stored one.
    /// </summary>
    public void SetViewModeLock(bool locked) => m_ViewModeLock = locked;

    /// <summary>Follows another character from now on; the rig is not moved.</summary>
    public void ChangePlayer(CharacterObject? character)
    {
        if (!character.IsAlive())
            return;
        var controller = character!.Controllers?.NController;
        if (controller.IsAlive())
            Player = controller;
    }

    /// <summary>
    /// The adjustment is kept apart from the mode's own value so that SetViewMode can add it again
    /// after a change. Only the target moves here.
    /// </summary>
    public void SetAdjustFov(float adjust)
    {
        m_adjustFieldOfView = adjust;
        m_targetFieldOfView = m_originalFieldOfView + adjust;
    }

    /// <summary>
    /// Expresses an absolute value as an adjustment: with an original of 60, SetFov(45) stores -15.
    /// The adjustment outlasts a mode change, so a mode of 50 would then aim for 35.
    /// </summary>
    public void SetFov(float fov) => SetAdjustFov(fov - m_originalFieldOfView);

    /// <summary>
    /// Jumps straight to the target, where UpdateFieldOfView would ease toward it.
    /// </summary>
    public void ResetFieldOfView()
    {
        if (m_CameraComponet.IsAlive() && m_CameraComponet!.FieldOfView != m_targetFieldOfView)
            m_CameraComponet.FieldOfView = m_targetFieldOfView;
    }

    public float AdjustFieldOfView => m_adjustFieldOfView;

    public float TargetFieldOfView => m_targetFieldOfView;

    public void SetViewTarget(ViewTargets target)
    {
        var light = MainLight();
        var cameraObject = m_CameraComponet.IsAlive() ? m_CameraComponet!.SceneObject : null;
        if (target == ViewTargets.FieldCharacter)
        {
            if (cameraObject.IsAlive())
                cameraObject!.SetActive(true);
            // The preview copy is hidden, not destroyed, so the next preview can use it again.
            if (CameraComponentCloneContainer.IsAlive())
                CameraComponentCloneContainer!.SetActive(false);
            if (light.IsAlive() && cameraObject.IsAlive())
                light!.Enabled = true;
            return;
        }
        // The copy is made on the first preview that finds a live main camera, and made again if
        // its container has been destroyed.
        if (!CameraComponentCloneContainer.IsAlive() && cameraObject.IsAlive())
        {
            var container = new SceneObject(PREVIEW_CONTAINER_NAME);
            var copy = EngineObject.Instantiate(cameraObject!);
            copy.Transform.SetParent(container.Transform, worldPositionStays: true);
            copy.Transform.Rotation = Quaternion.Identity;
            var clone = copy.GetComponentInChildren<Camera>();
            if (clone.IsAlive())
                clone!.FieldOfView = PREVIEW_FIELD_OF_VIEW;
            // Makes sure the copy is switched on even when the main camera object was inactive as
            // it was copied.
            copy.SetActive(true);
            CameraComponentClone = clone;
            CameraComponentCloneContainer = container;
        }
        if (CameraComponentCloneContainer.IsAlive())
            CameraComponentCloneContainer!.SetActive(true);
        if (cameraObject.IsAlive())
            cameraObject!.SetActive(false);
        if (light.IsAlive())
            light!.Enabled = false;
    }

    /// <summary>
    /// Reapplies the stored target; the ViewTarget setter cannot do this, as it ignores an
    /// unchanged value.
    /// </summary>
    public void UpdateViewTarget() => SetViewTarget(m_ViewTarget);

    /// <summary>Puts the rig at its follow position looking at the player at once.</summary>
    public void UpdateTransform()
    {
        if (!Player.IsAlive())
            return;
        // A blend factor of 1 goes the whole way in one call.
        LerpTransform(GetTargetPosition(), GetLookAt(), 1f, false);
    }

    public void OnMainWillCameraChange(Camera camera)
    {
        if (camera.IsAlive())
            camera.FieldOfView = m_originalFieldOfView;
    }

    public void OnMainCameraChanged(Camera camera)
    {
        // Stored first because SetViewTarget acts on this field: while a preview is shown, the new
        // camera has to be hidden as well.
        m_CameraComponet = camera;
        SetViewMode(m_ViewMode);
        SetViewTarget(m_ViewTarget);
    }

    public void OnCameraTypeChanaged() => SetViewMode(Configuration.CameraViewMode);

    private void UpdateFieldOfView()
    {
        if (!m_CameraComponet.IsAlive() || m_CameraComponet!.FieldOfView == m_targetFieldOfView)
            return;
        // The velocity lives in a field because the smoothing needs it from one call to the next.
        m_CameraComponet.FieldOfView = CameraMath.SmoothDamp(m_CameraComponet.FieldOfView, m_targetFieldOfView,
            ref m_cameraFieldOfViewVelocity, FIELD_OF_VIEW_SMOOTHING, Time.DeltaTime);
    }

    /// <summary>Entering or leaving a field-boss battle switches to or from the far view and restarts the blend.</summary>
    private void UpdateFieldBossSwitch()
    {
        bool battle = IsFieldBossBattleNow();
        // Acts only when the battle state changes; otherwise the blend would be set back to 0 on
        // each call.
        if (battle == isFieldBossBattle)
            return;
        // Set before SetViewMode, which picks the far view or the stored mode by this flag.
        // m_ViewMode keeps the player's mode through the battle.
        isFieldBossBattle = battle;
        lookLerpDelta = 0f;
        SetViewMode(m_ViewMode);
    }

    private static bool IsFieldBossBattleNow()
    {
        var field = FieldManager.instance;
        // Without a live field manager the answer is false, so losing it in a battle counts as
        // leaving the battle.
        return field.IsAlive() && field!.IsFieldBossBattle;
    }

    private static Light? MainLight()
    {
        var scenes = SceneManager.instance;
        var info = scenes.IsAlive() ? scenes!.SceneInfo : null;
        // Null when no scene is ready, so callers test the light before using it.
        return info.IsAlive() ? info!.mainLight : null;
    }
}
