/*
 * Carries out the trigger functions that move the performer or change camera, sound, map and
 * interface. Each one reads the performer and its controllers afresh, returns quietly when
 * something it needs is missing or the performer may not trigger it, and otherwise delegates to a
 * manager or controller. Camera functions use the small guard properties here, while the movement
 * functions first build a collision mask from the scene's layers. Temporary speed changes go back
 * to the parent controller, which owns their restore.
 */
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Ostrel.DataTypes;
using Ostrel.IO;

namespace Ostrel;

/// <summary>The movement, camera and presentation functions: mostly guards on who may trigger them, then a hand-over.</summary>
public sealed partial class AnimationEventController_FunctionPlayer
{
    /// <summary>
    /// Korean for "casting"; CastingBar appends it directly to the skill name.
    /// </summary>
    public const string CASTING_TEXT = "캐스팅중";

    /// <summary>
    /// Bots count as remote along with network players. Monsters and a missing performer do not, so
    /// they pass guards that test only this.
    /// </summary>
    private bool IsRemote
    {
        get
        {
            return Performer is BotObject || Performer is CharacterObject { m_characterType: CharacterTypes.NetPlayer };
        }
    }

    private static bool IsFieldBossBattle
    {
        get
        {
            var fields = FieldManager.instance;
            return fields.IsAlive() && fields!.IsFieldBossBattle;
        }
    }

    /// <summary>
    /// The pattern rejects a null performer first; otherwise null would equal an unset Player and
    /// count as local.
    /// </summary>
    private bool IsLocalPlayer => Performer is { } performer && ReferenceEquals(performer, CharacterManager.Player);

    /// <summary>
    /// A missing controller anywhere in the chain means no permission.
    /// </summary>
    private bool CamShakeAllowed => PerformerControllers?.LivingObjectUtilityController?.IsCamShakeAllowedPlayer() ?? false;

    private bool CamAnimationAllowed => PerformerControllers?.LivingObjectUtilityController?.IsCamAnimationAllowedPlayer() ?? false;

    [SkillTriggerFuncType("plays a sound object by short name")]
    public void PlaySound(string shortFileName)
    {
        var performer = Performer;
        var sounds = SoundManager.instance;
        if (performer is null || IsRemote || !sounds.IsAlive())
            return;
        // Prefers the visible model's transform and falls back to the actor's own when there is no
        // model.
        var model = performer.BaseObject.IsAlive() ? performer.BaseObject!.Transform : performer.Transform;
        sounds!.Play(PathUtility.Combine(PathUtility.GetSpecialFolderPath(PathUtility.SpecialFolder.SoundPrefab), shortFileName), model, SoundManager.OutputType.SFX);
    }

    [SkillTriggerFuncType("plays a catalogue sound at the actor")]
    public void PlaySoundByKey(AudioKey key, float delay, bool stopAndPlay)
    {
        var performer = Performer;
        var sounds = SoundManager.instance;
        // An empty key means no sound was chosen. The actor must also have a live audio source,
        // which PlaySound does not ask for.
        if (string.IsNullOrEmpty(key.Key) || performer is null || IsRemote || !performer.m_AudioSource.IsAlive() || !sounds.IsAlive())
            return;
        // The manager's flag has the opposite sense, hence the negation: stopAndPlay true is
        // passed as false.
        sounds!.PlayByKey(key, performer, delay, !stopAndPlay, null, LOAD_PRIORITY.SOUND);
    }

    [SkillTriggerFuncType("fires a preset camera shake")]
    public void CamShake(int power)
    {
        var camera = CameraController.instance;
        if (!CamShakeAllowed || !camera.IsAlive())
            return;
        // Only 2 selects the second preset; every other value, 0 and 3 included, plays the first.
        camera!.API_SetTriggerOfShaker(power == 2 ? AnimatorHash.CamShake02 : AnimatorHash.CamShake01);
    }

    [SkillTriggerFuncType("shakes the camera by power and time")]
    public void CamShakeWithITween(CamShakeParam param)
    {
        var camera = CameraController.instance;
        if (CamShakeAllowed && camera.IsAlive())
            camera!.API_ShakeWithITween(param.Power, param.Time, param.EaseType);
    }

    [SkillTriggerFuncType("shakes the camera per axis")]
    public void CamShakeXYZWithITween(CamShakeXYZParam param)
    {
        var camera = CameraController.instance;
        if (CamShakeAllowed && camera.IsAlive())
            camera!.API_ShakeWithITween(param.Amount, param.Time, param.EaseType);
    }

    [SkillTriggerFuncType("starts a skill camera animation")]
    public void CamAnimationStart(string parameterName)
    {
        var camera = CameraController.instance;
        // Skill camera animations are held back during field boss battles, even for a performer
        // otherwise allowed to play them.
        if (CamAnimationAllowed && !IsFieldBossBattle && camera.IsAlive())
            camera!.API_SkillCamAnimationStart(parameterName);
    }

    [SkillTriggerFuncType("turns the skill camera behind the player")]
    public void CamLookAtFront(float velocity)
    {
        var camera = CameraController.instance;
        // Turns the camera only while it is in the Skill view point, leaving the other view points
        // alone.
        if (IsLocalPlayer && camera.IsAlive() && camera!.ViewPointMode == CameraController.ViewPointModes.Skill)
            camera.SetOnCameraToBackward(velocity, false);
    }

    [SkillTriggerFuncType("fades a screen colour filter in and back")]
    public void CamColorFilter(CamColorFilterParam param)
    {
        var camera = CameraController.instance;
        var effector = camera.IsAlive() ? camera!.GetComponent<CameraEffector>() : null;
        var filter = effector.IsAlive() ? effector!.PhotoFilter : null;
        if (filter is null)
            return;
        // Clears fades left from an earlier trigger before the new pairs are queued; stopping
        // later would cancel the new ones as well.
        filter.FadeStop();
        filter.FadeColor(param.Color, param.StartTime);
        // The return colour is given as a function, not a value, so the filter can ask for the
        // area's colour after this call has returned. The density below works the same way and
        // uses 0 when there is no AreaManager.
        filter.FadeColor(() => AreaManager.instance?.GetCameraColor(), param.EndTime, param.DelayTime);
        filter.FadeDensity(param.Density, param.StartTime);
        filter.FadeDensity(() => AreaManager.instance?.GetCameraColorDensity() ?? 0f, param.EndTime, param.DelayTime);
    }

    [SkillTriggerFuncType("fades the background behind the player")]
    public void BackgroundFade(float delayTime)
    {
        var camera = CameraController.instance;
        if (camera.IsAlive() && !IsRemote && IsLocalPlayer)
            camera!.API_FadeBackground(delayTime);
    }

    /// <summary>
    /// Shared gate for the zoom and the view mode: only the local player's own skills, outside
    /// field boss battles, and while the camera does not lock skill animation.
    /// </summary>
    private bool CameraPresentationAllowed
    {
        get
        {
            var camera = CameraController.instance;
            return camera.IsAlive() && !IsFieldBossBattle && !IsRemote && !camera!.LockSkillAnimation && IsLocalPlayer;
        }
    }

    [SkillTriggerFuncType("zooms the camera and back")]
    public void CameraZoom(ZoomParam param)
    {
        if (CameraPresentationAllowed)
            MovieSceneManager.CameraZoom(param.Distance, param.ZoomingTime, param.DelayTime, param.ReturningTime, param.ZoomingEaseType, param.ReturningEaseType);
    }

    [SkillTriggerFuncType("switches the camera view mode for a time")]
    public void CameraViewMode(CameraController.ViewModes mode, float length)
    {
        if (CameraPresentationAllowed)
            MovieSceneManager.CameraViewMode(mode, length);
    }

    /// <summary>
    /// Works in two passes over the map's colour effects. The first tints them using StartTime; the
    /// second, scheduled for StartTime + DelayTime, starts them again with the flag reversed and
    /// EndTime. With a StartTime of 0.5 and a DelayTime of 2, the return begins after 2.5 seconds.
    /// </summary>
    [SkillTriggerFuncType("tints the map and fades back")]
    public void MapColorFade(MapColorParam param)
    {
        var owner = SceneObject.FindComponent<MapMaterialEffectOwner>();
        if (!owner.IsAlive())
            return;
        var color = param.Color;
        var startTime = param.StartTime;
        var endTime = param.EndTime;
        owner!.Iterate<DiffuseColorEffect>(effect =>
        {
            effect.Init(MaterialEffect.DestroyType.Keep, false, null);
            effect.SetTime(startTime);
            effect.SetColor(color);
        });
        owner.Invoke(() =>
        {
            // The map object may have been destroyed during the delay.
            if (owner.IsAlive())
                owner.Iterate<DiffuseColorEffect>(effect =>
                {
                    effect.Init(MaterialEffect.DestroyType.Keep, true, null);
                    effect.SetTime(endTime);
                    effect.SetColor(color);
                });
        }, param.StartTime + param.DelayTime);
    }

    [SkillTriggerFuncType("stops the actor's movement"), SkillTriggerFuncServer]
    public void ForceStop() => PerformerControllers?.MovingController?.InitMovement();

    /// <summary>
    /// Reads one mask from the scene's layer settings. Without a scene manager or masks it gives 0,
    /// which adds no layer when combined with OR.
    /// </summary>
    private static int LayerMask(Func<SceneLayerMaskCollection, int> pick)
    {
        var scenes = SceneManager.instance;
        var masks = scenes.IsAlive() ? scenes!.LayerMasks : null;
        return masks is null ? 0 : pick(masks);
    }

    /// <summary>
    /// Moves by tween, with a mask of the layers that count as obstacles. Map objects are always in
    /// it; each flag in ignoreCollisionType leaves one kind of actor out. A character that ignores
    /// Monster, for example, still collides with map objects, bosses and characters.
    /// </summary>
    [SkillTriggerFuncType("moves the actor forward or toward its target"), SkillTriggerFuncServer]
    public void Move(float distance, float time, CollisionTypes ignoreCollisionType)
    {
        var performer = Performer;
        var controllers = PerformerControllers;
        if (performer is null || controllers?.NavigationController is null)
            return;
        int mask = LayerMask(m => m.MapObject);
        // Monsters get no boss layer at all, so the FieldBoss flag makes no difference to them.
        if (performer is MonsterObject)
        {
            if (!ignoreCollisionType.HasFlag(CollisionTypes.Character))
                mask |= LayerMask(m => m.Character);
            if (!ignoreCollisionType.HasFlag(CollisionTypes.Monster))
                mask |= LayerMask(m => m.NormalMonster);
        }
        else
        {
            if (!ignoreCollisionType.HasFlag(CollisionTypes.Monster))
                mask |= LayerMask(m => m.NormalMonster);
            if (!ignoreCollisionType.HasFlag(CollisionTypes.FieldBoss))
                mask |= LayerMask(m => m.Boss);
            if (!ignoreCollisionType.HasFlag(CollisionTypes.Character))
                mask |= LayerMask(m => m.Character);
        }
        var moving = controllers.MovingController;
        if (moving is null)
            return;
        // The order of these branches decides who steers. A local player moving by hand gets no
        // target, so the skill does not pull them toward one. Network players are not moved here
        // at all. Everyone else, including a local player not moving by hand, is given the current
        // target.
        if (IsLocalPlayer && controllers.NController is PlayerController player && player.IsAlive() && player.IsManualMoving)
            moving.MoveUsingTween(distance, time, 0f, Vector3.Zero, mask, Ease.Linear, true, null, null, null, MovingController.enumMoveReason.skillMove);
        else if (performer is CharacterObject { m_characterType: CharacterTypes.NetPlayer })
            return;
        else
            moving.MoveUsingTween(distance, time, 0f, Vector3.Zero, mask, Ease.Linear, true, null, null, m_Parent.CurrentTarget, MovingController.enumMoveReason.skillMove);
    }

    /// <summary>
    /// Differs from Move in that the direction is given by the caller and no target is passed. The
    /// LivingObject layer is always an obstacle, and the Character flag is not consulted.
    /// </summary>
    [SkillTriggerFuncType("moves the actor along a direction of its own frame"), SkillTriggerFuncServer]
    public void MoveWithDirection(float distance, float time, Vector3 direction, CollisionTypes ignoreCollisionType)
    {
        var performer = Performer;
        var controllers = PerformerControllers;
        if (performer is null || controllers?.NavigationController is null || controllers.MovingController is not { } moving)
            return;
        int mask = LayerMask(m => m.MapObject) | LayerMask(m => m.LivingObject);
        if (!ignoreCollisionType.HasFlag(CollisionTypes.Monster))
            mask |= LayerMask(m => m.NormalMonster);
        if (!ignoreCollisionType.HasFlag(CollisionTypes.FieldBoss))
            mask |= LayerMask(m => m.Boss);
        var model = performer.BaseObject.IsAlive() ? performer.BaseObject!.Transform : performer.Transform;
        // Rotates the direction from the model's frame into the world: with the model turned 180
        // degrees about Y, (0, 0, 1) becomes (0, 0, -1). The vector is not normalised here.
        var world = Vector3.Transform(direction, model.Rotation);
        moving.MoveUsingTween(distance, time, 0f, world, mask, Ease.Linear, true, null, null, null, MovingController.enumMoveReason.baseValue);
    }

    [SkillTriggerFuncType("changes the animation speed for a time"), SkillTriggerFuncServer]
    public void ChangeAnimationSpeed(float time, float speed) => m_Parent.ChangeAnimationSpeed(time, speed);

    /// <summary>
    /// Takes speed before time, the reverse of ChangeAnimationSpeed. Both are floats, so swapped
    /// arguments would still compile.
    /// </summary>
    [SkillTriggerFuncType("changes a monster's turning speed for a time")]
    public void ChangeLookAtSpeed(float speed, float time) => m_Parent.ChangeLookAtSpeed(speed, time);

    [SkillTriggerFuncType("scales the actor and back")]
    public void ChangeScale(float scale, float changingTime, float delayTime, float returningTime, Ease chaningEase, Ease returningEase)
    {
        var performer = Performer;
        var passives = PerformerControllers?.PassiveSkillController;
        if (performer is null || passives is null)
            return;
        // The scaling is handed over as a passive skill component, which receives all the times
        // and easings; this method only adds it to the list and returns.
        passives.Skills.Add(new PassiveSkillComponentScaling(performer, scale, changingTime, delayTime, returningTime, chaningEase, returningEase));
    }

    /// <summary>
    /// Only opens the window; nothing here closes it again.
    /// </summary>
    [SkillTriggerFuncType("opens the action-cancel window")]
    public void EnableActionCancelable()
    {
        var ai = PerformerControllers?.NController;
        if (ai.IsAlive())
            ai!.SetActionCancelable(true);
    }

    [SkillTriggerFuncType("does nothing")]
    public void SetMeshTrailRecord(bool enable, float delay, int frame)
    {
    }

    [SkillTriggerFuncType("starts a tutorial")]
    public void PlayTutorial(int tutorialIndex)
    {
        var tutorials = TutorialManager.instance;
        if (tutorials.IsAlive())
            tutorials!.PlayTutorial(tutorialIndex, true);
    }

    [SkillTriggerFuncType("shows the boss casting bar")]
    public void CastingBar(float castingTime)
    {
        // The skill is found through the trigger function entry currently set, so a call made
        // without one shows no bar.
        var skill = m_CurrentSkillTriggerFunction is { } entry ? SkillDataTable.instance.GetSkill(entry.SkillID) : null;
        // The bar also needs the boss status panel to be showing.
        if (skill is null || !UI_BossStatus.IsUIShowing())
            return;
        UI_Gauge_CastingBar.StartSkillCastingBar(skill.Name + CASTING_TEXT, castingTime);
    }

    [SkillTriggerFuncType("turns on a monster's fury look")]
    public void StartFuryEffect()
    {
        // Other kinds of performer, and none at all, are ignored.
        if (Performer is MonsterObject monster)
            monster.StartFuryEffect();
    }
}
