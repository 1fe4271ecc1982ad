/*
 * Lets other code drive the camera rig: animator and tween shakes, triggered moves on the
 * transformer, skill cameras, cutscene look-at and follow targets, and a timed background
 * blackout. Most calls test a lock flag or a live node, then fire an animator or store state for
 * later. Update watches a triggered move until it is over, and UpdateMovieSceneFollow pulls the
 * rig toward the stored cutscene targets. Shaker lock and unlock, skill camera start and end, and
 * movie scene start and end are pairs, where the second call releases what the first one set.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.TouchControls;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>What other features call to drive the camera from outside the follow: shakes, scripted moves, skill cameras, cutscene mode.</summary>
public partial class CameraController
{
    private static readonly int s_camShake01 = NameHash.Of("CamShake01");
    private static readonly int s_camShake02 = NameHash.Of("CamShake02");
    private static readonly int s_camShake03 = NameHash.Of("CamShake03");
    private static readonly int s_waitCamShake = NameHash.Of("WaitCamShake");
    private static readonly int s_intro = NameHash.Of("Intro");
    private static readonly int s_outro = NameHash.Of("Outro");
    private static readonly int s_bossShowUp = NameHash.Of("BossShowUp");
    private static readonly int s_golemBossShowUp = NameHash.Of("GolemBossShowUp");
    private static readonly int s_armadilloBossShowUp = NameHash.Of("ArmadilloBossShowUp");
    /// <summary>
    /// Hashes of "Skill1" to "Skill20", computed once. API_ClearTransformerSkillParam clears
    /// exactly these, so a skill numbered above 20 needs a wider range here.
    /// </summary>
    private static readonly int[] s_skillParameters = [.. Enumerable.Range(1, 20).Select(i => NameHash.Of("Skill" + i))];

    public void API_SetTriggerOfShaker(int triggerHash)
    {
        if (m_shaker.IsAlive() && !m_lockShaker)
            m_shaker!.SetTrigger(triggerHash);
    }

    /// <summary>
    /// Without a live shaker this returns early and the lock stays as it was.
    /// </summary>
    public void API_LockShaker()
    {
        if (!m_shaker.IsAlive())
            return;
        // A trigger stays set until the animator consumes it, so shakes already requested are
        // withdrawn before the wait trigger is fired; otherwise one could still play under the
        // lock.
        m_shaker!.ResetTrigger(s_camShake01);
        m_shaker.ResetTrigger(s_camShake02);
        m_shaker.ResetTrigger(s_camShake03);
        m_shaker.SetTrigger(s_waitCamShake);
        if (m_iTweenMoveController.IsAlive())
            m_iTweenMoveController!.LocalPosition = Vector3.Zero;
        if (m_iTweenShakeController.IsAlive())
            m_iTweenShakeController!.LocalPosition = Vector3.Zero;
        m_lockShaker = true;
    }

    public void API_UnlockShaker()
    {
        // A wait trigger not yet consumed would cut into the first shake after the unlock. The
        // lock itself is released even when the shaker is gone.
        if (m_shaker.IsAlive())
            m_shaker!.ResetTrigger(s_waitCamShake);
        m_lockShaker = false;
    }

    /// <summary>A fading random shake of the shake node, as strong on both axes.</summary>
    public void API_ShakeWithITween(float power, float time, Ease ease) => API_ShakeWithITween(new Vector3(power, power, power), time, ease);

    /// <summary>
    /// Scales the amount by the game-wide shake power, or by 1 without a live app: an amount of 0.4
    /// at power 0.5 shakes by 0.2. Refused under the shaker lock, like the animator shakes.
    /// </summary>
    public void API_ShakeWithITween(Vector3 amount, float time, Ease ease)
    {
        if (m_lockShaker || !m_iTweenShakeController.IsAlive())
            return;
        var node = m_iTweenShakeController!;
        // Drops any offset an earlier shake left, so this one starts from the rest position.
        node.LocalPosition = Vector3.Zero;
        var app = GameApp.instance;
        float power = app.IsAlive() ? app!.cameraShakePower : 1f;
        node.DOShakePositionSimple(time, amount * power).SetEase(ease).OnComplete(() =>
        {
            // The node can be destroyed while the tween runs. The callback holds the node it
            // started with, so assigning another ShakeNode meanwhile does not redirect this reset.
            if (node.IsAlive())
                node.LocalPosition = Vector3.Zero;
        });
    }

    public void API_SetTriggerOfTransformer(string triggerName) => API_SetTriggerOfTransformer(NameHash.Of(triggerName));

    public void API_SetTriggerOfTransformer(int triggerHash)
    {
        if (m_LockAnimation || !m_transformer.IsAlive())
            return;
        // Both flags are set together: the first makes Update watch the move, the second makes it
        // wait until the transformer has left its rest state. Without the second reset, a flag
        // left from an earlier move would end the watch while the animator still rests.
        m_cameraAnimatorScene = true;
        m_checkWaitCameShake = false;
        m_transformer!.SetTrigger(triggerHash);
    }

    public void API_SetSkillTriggerOfTransformer(int triggerHash)
    {
        // This lock is rewritten from the active setting on each effective SetViewMode, so a view
        // mode can forbid skill cameras while other scripted moves still run.
        if (m_lockSkillAnimation)
            return;
        API_SetTriggerOfTransformer(triggerHash);
    }

    /// <summary>
    /// Withdraws requested moves but leaves m_cameraAnimatorScene alone; Update still decides when
    /// a running move is over.
    /// </summary>
    public void API_ClearTransformerParameters()
    {
        if (!m_transformer.IsAlive())
            return;
        m_transformer!.ResetTrigger(s_intro);
        m_transformer.ResetTrigger(s_outro);
        m_transformer.ResetTrigger(s_bossShowUp);
        m_transformer.SetBool(s_golemBossShowUp, false);
        m_transformer.SetBool(s_armadilloBossShowUp, false);
        API_ClearTransformerSkillParam();
    }

    public void API_ClearTransformerSkillParam()
    {
        if (!m_transformer.IsAlive())
            return;
        foreach (int parameter in s_skillParameters)
            m_transformer!.SetBool(parameter, false);
    }

    public void API_SkillCamAnimationStart(string parameterName) => API_SkillCamAnimationStart(NameHash.Of(parameterName));

    public void API_SkillCamAnimationStart(int parameterHash)
    {
        // Both locks are tested here as well as in the trigger calls, because a refused skill
        // camera must not raise its flag or snap the framing.
        if (m_LockAnimation || m_lockSkillAnimation)
            return;
        m_skillCamAnimation = true;
        API_SetSkillTriggerOfTransformer(parameterHash);
        API_SetMovieScenePosition(true);
    }

    /// <summary>
    /// Tests no animation lock, so a skill camera that began before a lock was set can still be
    /// ended.
    /// </summary>
    public void API_SkillCamAnimationEnd()
    {
        m_skillCamAnimation = false;
        API_ClearTransformerSkillParam();
        API_SetMovieScenePosition(false);
    }

    /// <summary>True snaps to the standard framing behind the player; false returns to the mode's targets.</summary>
    public void API_SetMovieScenePosition(bool movieScene)
    {
        if (!movieScene)
        {
            // Only the targets are restored, so distance and pitch ease back instead of jumping.
            // Nothing changes while the view mode is locked.
            SetViewMode(m_ViewMode);
            return;
        }
        var normal = SettingOf(ViewModes.Normal);
        // Current and target values are written as pairs, which leaves the smoothing nothing to
        // travel. m_ViewMode is not touched, so the call with false knows which mode to return to.
        m_cameraDist = m_targetCameraDist = normal.DefaultCameraDistance;
        m_CameraAngleVerticalTarget = m_CameraAngleVerticalAdjusted = normal.DefaultCameraAngle;
        m_originalFieldOfView = normal.FieldOfView;
        m_targetFieldOfView = m_originalFieldOfView + m_adjustFieldOfView;
        ResetFieldOfView();
        // Comes last because the placement reads the distance and pitch set above.
        InitCameraPosFromPlayer(normal, null);
    }

    public void API_StartMovieSceneMode() => m_MovieSceneMode = true;

    public void API_EndMovieSceneMode()
    {
        m_MovieSceneMode = false;
        ResetNode(m_iTweenMoveController);
        ResetNode(m_iTweenShakeController);
        if (m_CameraSwitch.IsAlive() && m_iTweenShakeController.IsAlive())
        {
            var cameraNode = m_CameraSwitch!.Transform;
            // Puts the camera back under the shake node, wherever a cutscene had parented it; the
            // reset that follows then places it exactly on that node.
            cameraNode.SetParent(m_iTweenShakeController, worldPositionStays: false);
            ResetNode(cameraNode);
        }
    }

    private static void ResetNode(Transform? node)
    {
        if (!node.IsAlive())
            return;
        node!.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
    }

    /// <summary>
    /// A null target ends the look-at. The blend factor is shared with the follow, so the later of
    /// the two calls sets it for both.
    /// </summary>
    public void API_SetMovieSceneLookAt(Transform? target, float lerpDelta)
    {
        lookLerpDelta = lerpDelta;
        m_MovieSceneInfo.LookAtTransform = target;
    }

    public void API_SetMovieSceneFollow(Transform? target, float lerpDelta)
    {
        lookLerpDelta = lerpDelta;
        m_MovieSceneInfo.FollowTransform = target;
        // Keeps the rig's present displacement: a rig at (0, 5, -8) and a target at (0, 1, 0)
        // store (0, 4, -8). For a dead target the old offset stays, unread, since the follow tests
        // the target first.
        if (target.IsAlive())
            m_MovieSceneInfo.FollowTransformOffset = Transform.Position - target!.Position;
    }

    public void API_TouchEnable(bool enable) => TouchGestures.GesturesEnabled = enable;

    /// <summary>
    /// Each call covers the fraction lookLerpDelta of the remaining way: 1 arrives at once, while
    /// 0.1 goes a tenth and so slows down as it nears.
    /// </summary>
    private void UpdateMovieSceneFollow()
    {
        var info = m_MovieSceneInfo;
        if (info.LookAtTransform.IsAlive())
            LerpRotation(info.LookAtTransform!.Position, lookLerpDelta);
        if (info.FollowTransform.IsAlive())
            Transform.Position = Vector3.Lerp(Transform.Position, info.FollowTransform!.Position + info.FollowTransformOffset, lookLerpDelta);
    }

    /// <summary>The camera-animation watch: a move runs from its trigger until the transformer rests again.</summary>
    protected override void Update()
    {
        if (!m_cameraAnimatorScene || !m_transformer.IsAlive())
            return;
        // For the sequence rest, rest, moving, moving, rest, the third update sets
        // m_checkWaitCameShake and the fifth ends the watch.
        bool resting = m_transformer!.GetCurrentAnimatorStateInfo(0).ShortNameHash == s_transformerRestHash;
        if (!m_checkWaitCameShake)
        {
            if (!resting)
                m_checkWaitCameShake = true;
        }
        else if (resting)
            m_cameraAnimatorScene = false;
    }

    public void API_FadeBackground(float delayTime)
    {
        if (m_LockAnimation)
            return;
        StartTask(CO_FadeBackground(delayTime));
    }

    /// <summary>
    /// The animation lock is tested only before the start, so one set during the delay does not
    /// keep the API flag from being released.
    /// </summary>
    private IEnumerator CO_FadeBackground(float delayTime)
    {
        m_blackOutBackGroundType.Lock(BlackOutBackgroundTypes.API);
        yield return new WaitSeconds(delayTime);
        m_blackOutBackGroundType.Unlock(BlackOutBackgroundTypes.API);
    }
}
