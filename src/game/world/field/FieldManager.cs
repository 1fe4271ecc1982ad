using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// What the client knows of the field or dungeon the player is in beyond the scene itself: the server's state of it,
/// the field boss and its battle, the player's tracing and the infiltration alarm of the player's own territory.
/// It has no frame step of its own; server messages, zones, the boss's controllers and the screens drive it.
/// </summary>
[Hearth.Graph.Authored]
public partial class FieldManager : SingletonBehaviour<FieldManager>
{
    private FIELD_STATE m_CurrentFieldState = FIELD_STATE.IDLE;

    public FIELD_STATE CurrentFieldState => m_CurrentFieldState;

    /// <summary>A new scene has loaded: its state is not known yet and the old scene's boss and trace are gone.</summary>
    public void OnLevelWasLoaded_FromSceneManager()
    {
        StopAllTasks();
        m_traceTask = null;
        m_alarmTask = null;
        m_CurrentFieldState = FIELD_STATE.IDLE;
        m_IsFieldBossBattleState = false;
        m_FieldBoss = null;
        m_fieldBossSpawned = false;
        IsAllowFieldBossSupport = false;
        // The old map's trace would leave the new field counting as traced, and every target search would drop
        // monsters for it.
        m_TracingType = TracingType.None;
        TracePosition = System.Numerics.Vector3.Zero;
        TraceObject = null;
    }

    public void OnSceneLoaded(SceneData sceneData)
    {
    }

    /// <summary>Before a scene change: one-shot trace handlers are dropped and the alarm falls silent.</summary>
    public void Clear()
    {
        OnTracingCompledEvent = s_noTraceHandler;
        OnTracingClearEvent = s_noTraceHandler;
        ClearInfiltrationInfo();
    }

    /// <summary>
    /// Only a change to <see cref="FIELD_STATE.NORMAL"/> is taken over; it wakes the field boss once the server has
    /// spawned it, and a boss not spawned yet is woken by its spawn.
    /// </summary>
    public void SetFieldState(FIELD_STATE state, float remainSec)
    {
        if (state != FIELD_STATE.NORMAL || m_CurrentFieldState == FIELD_STATE.NORMAL)
            return;
        OnFieldStateChanged(m_CurrentFieldState, FIELD_STATE.NORMAL, remainSec);
        m_CurrentFieldState = FIELD_STATE.NORMAL;
        if (m_fieldBossSpawned)
            OnFieldBossActive();
    }

    /// <summary>A dungeon follows every state the server reports.</summary>
    public void SetDungeonState(FIELD_STATE state)
    {
        if (state == m_CurrentFieldState)
            return;
        m_CurrentFieldState = state;
        OnDungeonStateChanged(state);
    }

    public void DungeonPaused(bool paused, float playingTime) => OnDungeonPausedEvent(paused, playingTime);

    /// <summary>Only in battle scenes: the stored play type follows the player's wish when its control differs.</summary>
    public void SetPlayerAuto(bool auto)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || !scenes!.IsBattleScene())
            return;
        var control = PlayerControl();
        if (control is null || control.IsAutoBattle == auto)
            return;
        var playType = UserDataStorage.BattleInfo.PlayType;
        var wanted = auto ? BattlePlayType.Auto : BattlePlayType.Manual;
        if (playType.Value != wanted)
            playType.Value = wanted;
    }

    private static PlayerController? PlayerControl()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() ? player!.Controllers?.NController as PlayerController : null;
    }

    private static bool IsPlayerDead()
    {
        var player = CharacterManager.Player;
        return player.IsAlive() && player!.Controllers?.LivingObjectUtilityController is { } utility && utility.IsDead();
    }
}
