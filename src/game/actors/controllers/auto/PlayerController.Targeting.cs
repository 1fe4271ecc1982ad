using System.Numerics;
using Hearth;
using Hearth.TouchControls;

namespace Ostrel;

// The manual target, the displayed target and the top-priority player.
public partial class PlayerController
{
    public const float TARGET_EFFECT_MIN_SCALE = 0.75f;

    /// <summary>Selects, switches or drops the manual target.</summary>
    public void ManualTargeting(LivingObject? target)
    {
        SceneManager? scenes = SceneManager.instance;
        if (!scenes.IsAlive() || scenes.m_curSceneData is null || scenes.IsArenaScene())
            return;
        ControllerCollection? controllers = m_Owner.IsAlive() ? m_Owner.Controllers : null;
        controllers?.ReservationController?.ReleaseReservation();

        bool drop = !target.IsAlive() || ReferenceEquals(target, m_targetManual) || ReferenceEquals(target, m_Owner)
            || target is CharacterObject { m_characterType: CharacterTypes.FieldPreview };
        if (drop)
        {
            m_targetManual = null;
            if (m_autoType == AutoType.ManualTarget)
                m_autoType = m_prevAutoType;
            m_moveDir = Vector3.Zero;
            target = null;
        }
        UpdateTopGaugeUI(target);
        UpdateTargetingUI(target);
        UpdateTargetingEffect(target);
        if (drop)
            return;

        m_AutoTargetOutOfSkillRange = null;
        if (target is MonsterObject or CharacterObject)
        {
            if (UserDataStorage.BattleInfo.PlayType.Value != BattlePlayType.Manual)
                EnterManualTargetAutoType();
            m_targetManual = target;
            if (target is CharacterObject && controllers?.BattleStateController is { } battle && battle.IsFriendRelationWith(target!))
                StopNavigationWhenRunningForTarget();
        }
        controllers?.BattleStateController?.RefreshBattleState(false);
        RaiseAutoTargetChanged(m_targetManual);
    }

    public void ClearManualTarget()
    {
        if (UserDataStorage.BattleInfo.PlayType.Value != BattlePlayType.Manual && m_autoType == AutoType.ManualTarget)
            m_autoType = m_prevAutoType;
        APINav?.StopNavigation();
        m_targetManual = null;
        RaiseAutoTargetChanged(null);
    }

    /// <summary>A manual target is set and has at least one whole hit point.</summary>
    public bool IsManualTargetExist()
    {
        if (!m_targetManual.IsAlive() || m_targetManual.LivingData is not { } data)
            return false;
        float health = data.Health.Value;
        return health >= 1f;
    }

    public bool IsManualTargetEnemy() =>
        IsManualTargetExist() && m_Owner.IsAlive() && m_Owner.Controllers?.BattleStateController is { } battle
        && battle.IsEnemyRelationWith(m_targetManual!);

    public void SetTopPriorityTargetPlayer(LivingObject attacker)
    {
        if (!m_TopPriorityTargetPlayer.IsAlive())
            m_TopPriorityTargetPlayer = attacker;
    }

    public void ResetTopPriorityTargetPlayer() => m_TopPriorityTargetPlayer = null;

    public LivingObject? GetTopPriorityTargetPlayer() => m_autoBattle ? m_TopPriorityTargetPlayer : null;

    /// <summary>Drops a manual target that has gone beyond the release distance.</summary>
    public void UpdateReleaseDistanceManualTarget()
    {
        if (!m_targetManual.IsAlive())
            return;
        GameApp? app = GameApp.instance;
        float release = app.IsAlive() ? app.m_manualTargetReleaseDistance : 0f;
        if (Vector3.Distance(m_targetManual.Transform.Position, PlayerPosition) > release)
            ClearManualTarget();
    }

    /// <summary>The attackable actor ahead of the player, shown while no manual target is set.</summary>
    public void UpdateAutoTarget()
    {
        ActiveSkillController? skills = m_Owner.IsAlive() ? m_Owner.Controllers?.ActiveSkillController : null;
        if (IsManualTargetExist() || skills is null || skills.Attacks.Count == 0)
            return;
        float reach = skills.AttackLevelDatas.Count > 0 && skills.AttackLevelDatas[0] is { } level ? level.DistanceDash : 0f;
        LivingObject? target = API_FindTargetMonster(reach);
        UI_TargetStatus? panel = UITargetStatus;
        if (target.IsAlive())
        {
            if (!IsBossBattleAround() && panel.IsAlive())
                panel.Show(this, target);
            RaiseAutoTargetChanged(target);
        }
        else
        {
            RaiseAutoTargetChanged(null);
            if (panel.IsAlive() && panel.SceneObject.ActiveSelf)
                panel.Hide();
        }
        UpdateTargetingUI(target);
        m_prevTarget = target;
    }

    /// <summary>The ring sits under the target, or rests inactive on the player without one.</summary>
    public void UpdateTargetingUI(LivingObject? target)
    {
        if (!m_targetingObj.IsAlive())
            return;
        Transform parent = target.IsAlive() ? target.Transform : PlayerTransform;
        m_targetingObj.Transform.Parent = parent;
        m_targetingObj.SetActive(target.IsAlive());
        m_targetingObj.Transform.LocalPosition = Vector3.Zero;
        m_targetingObj.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The billboard marker over an enemy manual target; a new target restarts its effect.</summary>
    public void UpdateTargetingEffect(LivingObject? target)
    {
        if (!m_targetEffect.IsAlive())
            return;
        if (!target.IsAlive() || !IsManualTargetEnemy())
        {
            m_targetEffect.Transform.Parent = PlayerTransform;
            m_targetEffect.SetActive(false);
            return;
        }
        m_targetEffect.Transform.Parent = null;
        NController? controller = target.Controllers?.NController;
        float h = controller.IsAlive() ? controller.m_colliderHeight : 0f;
        float r = controller.IsAlive() ? controller.m_colliderRadius : 0f;
        Vector3 raised = target.Transform.Position + Vector3.UnitY * (0.6f * h);
        CameraController? camera = CameraController.instance;
        if (camera.IsAlive())
        {
            Vector3 toCamera = camera.Transform.Position - raised;
            if (toCamera != Vector3.Zero)
                raised += Vector3.Normalize(toCamera) * r;
        }
        m_targetEffect.Transform.Position = raised;
        m_targetEffect.Transform.LocalScale = new Vector3(MathF.Max(TARGET_EFFECT_MIN_SCALE, 0.5f * h));
        m_targetEffect.Transform.SetParent(target.Transform, worldPositionStays: true);
        m_targetEffect.Transform.LocalRotation = Quaternion.Identity;
        if (!ReferenceEquals(target, m_targetManual))
            m_targetEffect.SetActive(false);
        m_targetEffect.SetActive(true);
    }

    public void UpdateTopGaugeUI() => UpdateTopGaugeUI(m_targetManual);

    /// <summary>The boss gauge during a boss battle, unless another target is chosen; the target panel otherwise.</summary>
    public void UpdateTopGaugeUI(LivingObject? target)
    {
        LivingObject? boss = CurrentBoss(out bool isFieldBoss);
        UI_TargetStatus? panel = UITargetStatus;
        if ((target.IsAlive() && !ReferenceEquals(target, boss)) || !boss.IsAlive())
        {
            if (boss.IsAlive())
                UI_BossStatus.Stop();
            else
                UI_BossStatus.Hide();
            if (panel.IsAlive() && target.IsAlive())
                panel.Show(this, target);
            return;
        }
        if (panel.IsAlive())
            panel.Hide();
        float remain = 0f;
        if (isFieldBoss && ConflictManager.CurrentEventState == Share.E_CONFLICT_EVENT_STATE.POST_PLAY_TIME
            && m_Owner.IsAlive() && ConflictManager.CurrentWinningRealm == m_Owner.Realm)
            remain = ConflictManager.CurrentRemainSeconds;
        UI_BossStatus.Show(boss as MonsterObject, isFieldBoss, 0, remain);
    }

    /// <summary>The target status panel; loading starts on the first read and is not retried after a failure.</summary>
    public UI_TargetStatus? UITargetStatus
    {
        get
        {
            if (m_uiTargetStatus.IsAlive() || isUIAsyncLoading || m_targetStatusLoadFailed)
                return isUIAsyncLoading ? null : m_uiTargetStatus;
            UIManager? manager = UIManager.instance;
            if (!manager.IsAlive())
                return null;
            isUIAsyncLoading = true;
            manager.NewAsync("UI_TargetStatus", (_, loaded) =>
            {
                isUIAsyncLoading = false;
                // The manager hands over the screen's own component or its frame.
                UI_TargetStatus? panel = loaded switch
                {
                    UI_TargetStatus status => status,
                    Component part when part.IsAlive() => part.GetComponent<UI_TargetStatus>(),
                    SceneObject obj when obj.IsAlive() => obj.GetComponent<UI_TargetStatus>(),
                    _ => null,
                };
                if (panel.IsAlive())
                {
                    m_uiTargetStatus = panel;
                    panel.SceneObject.SetActive(false);
                }
                else
                {
                    m_targetStatusLoadFailed = true;
                }
            });
            return null;
        }
    }

    /// <summary>Tells the old and new target of the change; a monster target is relayed to the other clients.</summary>
    public override void OnTargetChanged(LivingObject? oldTarget, LivingObject? newTarget)
    {
        if (oldTarget.IsAlive())
            oldTarget.OnPlayerTarget(false);
        if (!newTarget.IsAlive())
            return;
        newTarget.OnPlayerTarget(true);
        if (newTarget is MonsterObject monster)
        {
            CustomPacket.Send_CP_PlayerActionToActor(m_CharacterNumber, Ostrel.DataTypes.AIStateTypes.None, monster.ActorID, PlayerTransform.Forward,
                PlayerPosition, Ostrel.DataTypes.AIStateTypes.None);
        }
    }

    /// <summary>
    /// The tap handler: an actor tapped on the living-object layers becomes the manual target. A tap on an element of
    /// the screen is that element's: the actor the world shows behind a pressed button is not tapped as well (pressing
    /// the boss gauge, which chooses the boss, would otherwise drop it again at once).
    /// </summary>
    public void On_SimpleTap(Gesture gesture)
    {
        SceneManager? scenes = SceneManager.instance;
        TouchGestures? gestures = TouchGestures.Current;
        if (gestures.IsAlive())
        {
            gestures.AutoSelect = true;
            gestures.PickableLayers = scenes.IsAlive() ? scenes.LayerMasks.LivingObject : 0;
        }
        if (gesture.IsOverGui)
            return;
        SceneObject? picked = gesture.PickedObject;
        LivingObject? actor = picked.IsAlive() ? picked.GetComponentInParent<LivingObject>() : null;
        if (!actor.IsAlive())
            return;
        ManualTargeting(actor);
        if (gestures.IsAlive())
            gestures.AutoSelect = false;
    }

    public void SubscribeTouchEvent() => TouchGestures.On_SimpleTap += On_SimpleTap;

    public void UnsubscribeTouchEvent() => TouchGestures.On_SimpleTap -= On_SimpleTap;

    private bool m_targetStatusLoadFailed;

    private Transform PlayerTransform => m_Owner.IsAlive() ? m_Owner.Transform : Transform;

    private void StopNavigationWhenRunningForTarget()
    {
        if (APINav is { } nav && nav.IsNavigationRunning())
            nav.StopNavigation();
    }

    // During a field boss battle the boss is the field's, whether or not it stands in the field yet.
    private static LivingObject? CurrentBoss(out bool isFieldBoss)
    {
        FieldManager? field = FieldManager.instance;
        isFieldBoss = field.IsAlive() && field.IsFieldBossBattle;
        if (isFieldBoss)
            return field!.FieldBoss;
        foreach (Zone zone in ZoneManager.instance?.CurPlayerZoneList ?? [])
        {
            if (zone.IsAlive() && zone.IsBossBattle)
                return zone.BossObject;
        }
        return null;
    }

    /// <summary>An arena, a field boss battle or a boss battle in one of the player's zones keeps the target panel shut.</summary>
    private static bool IsBossBattleAround()
    {
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes.IsArenaScene())
            return true;
        FieldManager? field = FieldManager.instance;
        if (field.IsAlive() && field.IsFieldBossBattle)
            return true;
        foreach (Zone zone in ZoneManager.instance?.CurPlayerZoneList ?? [])
        {
            if (zone.IsAlive() && zone.IsBossBattle)
                return true;
        }
        return false;
    }
}
