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
    /// The server has spawned the field's boss for this client since the field's entry and the boss has not fallen since.
    /// The server spawns a standing boss for every player entering the field, and again for the whole field when it comes
    /// back after its fall; a boss that is down when the player enters is not spawned. The field brings out only a boss
    /// spawned so: one made at the field's load, or made again by the view, waits for its spawn.
    /// </summary>
    private bool m_fieldBossSpawned;

    public bool IsFieldBossSpawned => m_fieldBossSpawned;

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
    /// The boss's death ends its battle, and its bar and timer go, until the server spawns it back; a boss brought back
    /// otherwise (the server's list after a reconnection) counts as spawned again.
    /// </summary>
    public bool OnFieldBossAIChanged(LivingObject livingObject, AIStateTypes startState, AIStateTypes endState)
    {
        if (startState == AIStateTypes.Respawn && livingObject is MonsterObject monster)
            OnFieldBossSpawned(monster);
        if (startState != AIStateTypes.Die)
            return false;
        m_fieldBossSpawned = false;
        m_IsFieldBossBattleState = false;
        UIManager.instance?.OnFieldBossAIChangedToDie();
        UI_BossStatus.Hide();
        UI_TimerOnFieldBossRaid.Hide();
        CameraController.instance?.UpdateViewMode();
        return false;
    }

    public void OnFieldBossActive() => BossControl()?.ActiveBoss();

    /// <summary>
    /// The server has spawned <paramref name="monster"/> for this client. The field's boss, spawned for the first time
    /// since the entry or since its fall, is brought out at once when the field is already normal; before that, the
    /// field's return to normal brings it out.
    /// </summary>
    public void OnFieldBossSpawned(MonsterObject monster)
    {
        if (!ReferenceEquals(m_FieldBoss, monster) || m_fieldBossSpawned)
            return;
        m_fieldBossSpawned = true;
        if (m_CurrentFieldState == FIELD_STATE.NORMAL)
            OnFieldBossActive();
    }

    /// <summary>
    /// The field boss's controller has started, which hides the boss: in a field already normal the boss the server has
    /// spawned is brought out again, as the field's return to normal brought it out. A boss started before that return
    /// waits for it, and one down on the server waits for its spawn.
    /// </summary>
    public void OnFieldBossStarted(MonsterObject boss)
    {
        if (ReferenceEquals(m_FieldBoss, boss) && m_CurrentFieldState == FIELD_STATE.NORMAL && m_fieldBossSpawned)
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
