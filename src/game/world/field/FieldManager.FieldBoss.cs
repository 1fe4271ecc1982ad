using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The field boss of the current field: its battle, whether it counts for the player, and the commands it takes.</summary>
public partial class FieldManager
{
    private MonsterObject? m_FieldBoss;
    private bool m_IsFieldBossBattleState;
    private bool m_allowFieldBossBattle;
    private bool m_enableTraceBoss;

    /// <summary>
    /// The boss fell while the player was in this field and the server has not spawned it back yet. A felled boss that the
    /// view takes away and makes again stays down: the server sends no spawn for it until it comes back.
    /// </summary>
    private bool m_fieldBossFelled;

    public bool IsFieldBossFelled => m_fieldBossFelled;

    public bool IsAllowFieldBossSupport { get; set; }

    public MonsterObject? FieldBoss
    {
        get => m_FieldBoss;
        set
        {
            if (ReferenceEquals(m_FieldBoss, value))
                return;
            if (!value.IsAlive() && NetControllerOf(m_FieldBoss) is { } old)
                old.OnBattleStateChangedEvent -= OnFieldBossBattleStateChanged;
            if (value.IsAlive() && NetControllerOf(value) is { } controller)
                controller.OnBattleStateChangedEvent += OnFieldBossBattleStateChanged;
            m_FieldBoss = value;
            IsAllowFieldBossSupport = value.IsAlive() && value!.MonsterData is { } data
                && FieldBossRuleDataTable.instance.GetItemFromPool(data.ID) is { CanInvite: > 0 };
        }
    }

    /// <summary>Set by the boss's zone: true exactly while the boss is alive and active and the player stands in the zone.</summary>
    public bool AllowFieldBossBattle
    {
        get => m_allowFieldBossBattle;
        set
        {
            if (m_allowFieldBossBattle == value)
                return;
            m_allowFieldBossBattle = value;
            OnFieldBossBattleStateChanged(m_IsFieldBossBattleState, Vector3.Zero);
        }
    }

    public bool IsFieldBossBattle => m_IsFieldBossBattleState && m_allowFieldBossBattle;

    public bool EnableTraceBoss
    {
        get => m_enableTraceBoss;
        set
        {
            if (m_enableTraceBoss == value)
                return;
            m_enableTraceBoss = value;
            OnEnableTraceBossChangedEvent(value);
        }
    }

    /// <summary>The boss's controller reports a battle starting or ending; a battle start moves the boss's zone with it.</summary>
    public void OnFieldBossBattleStateChanged(bool isFieldBossBattleState, Vector3 battleStartPosition)
    {
        if (m_FieldBoss.IsAlive() && battleStartPosition != Vector3.Zero && m_FieldBoss!.m_zone.IsAlive())
            m_FieldBoss.m_zone!.Transform.Position = battleStartPosition;
        m_IsFieldBossBattleState = isFieldBossBattleState;
        if (!isFieldBossBattleState || !m_allowFieldBossBattle)
        {
            UIManager.instance?.OnFieldBossAIChangedToDie();
            CameraController.instance?.UpdateViewMode();
            UI_TimerOnFieldBossRaid.Hide();
        }
        PlayerControl()?.UpdateTopGaugeUI();
        OnFieldBossBattleStateChangedEvent(isFieldBossBattleState);
    }

    /// <summary>
    /// The boss's death ends its battle, and its bar and timer go; its spawn back after the fall only ends the fall.
    /// </summary>
    public bool OnFieldBossAIChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        // The server's spawn of the boss brings it back after its fall.
        if (startState == AIStateTypes.Respawn)
            m_fieldBossFelled = false;
        if (startState != AIStateTypes.Die)
            return false;
        m_fieldBossFelled = true;
        m_IsFieldBossBattleState = false;
        UIManager.instance?.OnFieldBossAIChangedToDie();
        UI_BossStatus.Hide();
        UI_TimerOnFieldBossRaid.Hide();
        CameraController.instance?.UpdateViewMode();
        return false;
    }

    public void OnFieldBossActive() => BossControl()?.ActiveBoss();

    /// <summary>
    /// The field boss's controller has started, which hides the boss: in a field already normal, whose return to normal
    /// woke the boss before, the boss is brought out again. A boss started before that return waits for it, and one felled
    /// in this field waits for the server to spawn it back.
    /// </summary>
    public void OnFieldBossStarted(MonsterObject boss)
    {
        if (ReferenceEquals(m_FieldBoss, boss) && m_CurrentFieldState == FIELD_STATE.NORMAL && !m_fieldBossFelled)
            OnFieldBossActive();
    }

    public void OnFieldBossDeactive() => BossControl()?.DeactiveBoss();

    public void OnFieldBossSleep() => BossControl()?.SleepBoss();

    public void OnFieldBossWakeUp() => BossControl()?.WakeUpBoss();

    public void OnFieldBossWakeUpWithoutMovie() => BossControl()?.WakeUpBossWithoutMovie();

    public void OnFieldBossActiveFury(float duration) => BossControl()?.ActiveFuryMode(duration);

    public void OnFieldBossDead()
    {
    }

    private MonsterController? BossControl() =>
        m_FieldBoss.IsAlive() ? m_FieldBoss!.Controllers?.NController as MonsterController : null;

    private static NetObjectController? NetControllerOf(MonsterObject? boss) =>
        boss.IsAlive() ? boss!.Controllers?.NController as NetObjectController : null;
}
