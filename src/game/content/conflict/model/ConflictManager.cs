using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The realm conflict of the field the player is in: it takes every conflict notice, follows the one fought on the
/// current map through its process, keeps both realms' player statistics, tells the server when the player and the
/// player's own bots enter or leave the conflict area, and holds the field's conflict objects. Its state is static,
/// as the other managers' is.
/// </summary>
public partial class ConflictManager : Singleton<ConflictManager>
{
    private static ConflictData? m_ConflictData;
    private static ConflictProcess m_ConflictProcess = ConflictProcess.None;

    /// <summary>Raised when the followed conflict's type or state changes; it starts, and restarts at every clear, as an empty handler.</summary>
    public static Action<E_FIELD_CONFLICT, E_CONFLICT_EVENT_STATE>? OnConflictStateChanaged = static (_, _) => { };

    /// <summary>Raised after every accepted notice.</summary>
    public static event Action<ConflictManager> OnConflictStatReceived = static _ => { };

    /// <summary>Raised when the player's presence in the active conflict area changes; repeated false events happen.</summary>
    public static event Action<bool> OnPlayerIsInConflictArea = static _ => { };

    /// <summary>The gauge panel's height on screen, 0 while none is shown.</summary>
    public static SourceValue<float> UIHeight { get; } = new(0f);

    /// <summary>The empire's players as the last in-progress notice listed them; null until then.</summary>
    public static ConflictStat[]? EmpireConflictStats { get; private set; }

    public static ConflictStat[]? AllianceConflictStats { get; private set; }

    public static ConflictData? CurrentConflictData => m_ConflictData;

    public static E_FIELD_CONFLICT CurrentConflictType => m_ConflictProcess.ConflictType;

    public static E_CONFLICT_EVENT_STATE CurrentConflictStateType => m_ConflictProcess.ConflictStateType;

    /// <summary>The state the followed conflict is in, as its process holds it.</summary>
    public static E_CONFLICT_EVENT_STATE CurrentEventState => CurrentConflictStateType;

    /// <summary>Seconds left in the current state; negative after its end.</summary>
    public static float CurrentRemainSeconds => m_ConflictProcess.RemainSeconds;

    public static E_REALM CurrentWinningRealm => m_ConflictProcess.WinRealm;

    /// <summary>Only the winning realm's players may strike the conflict's field boss, and only after the fight.</summary>
    public static bool IsConflictBossEnabled =>
        CurrentConflictStateType == E_CONFLICT_EVENT_STATE.POST_PLAY_TIME
        && UserDataStorage.AccountInfo.Value?.SelectedRealm is { } realm
        && realm.Index == (int)CurrentWinningRealm;

    /// <summary>The area of the current map that the followed conflict is fought over; null without one.</summary>
    public static Area? CurrentConflictArea
    {
        get
        {
            var areas = AreaManager.instance;
            if (m_ConflictData is null || !areas.IsAlive())
                return null;
            return areas!.GetArea(m_ConflictData.AreaIndex % 10000);
        }
    }

    /// <summary>The kind of area a conflict type fights over.</summary>
    public static AreaTypes ConflictTypeToAreaType(E_FIELD_CONFLICT conflictType) => conflictType switch
    {
        E_FIELD_CONFLICT.AREA_CONQUEST => AreaTypes.A_Conquest,
        E_FIELD_CONFLICT.BASE_CONQUEST or E_FIELD_CONFLICT.BASE_CONQUEST2 => AreaTypes.B_Conquest,
        _ => AreaTypes.None,
    };

    /// <summary>A conflict notice: announced when it is coming, followed when it is fought on the current map.</summary>
    public static void OnRecvFromServer(SC_ConflictFieldNoti packet)
    {
        var row = ConflictDataTable.instance.Get(packet.conflictIndex);
        if (row is null)
            return;
        var scenes = SceneManager.instance;
        var scene = scenes.IsAlive() ? scenes!.m_curSceneData : null;
        if (packet.eventState == E_CONFLICT_EVENT_STATE.PRE_EVENT && IsAnnouncingScene(scenes, scene))
            UI_ConflictHelper.ShowNextConflictMap(row, packet.remainedSeconds);
        if (scene?.SceneID != row.MapIndex)
            return;
        if (m_ConflictData is not null && m_ConflictData != row)
            return;
        m_ConflictData = row;
        var type = CurrentConflictType;
        var state = CurrentConflictStateType;
        Update(row, packet);
        m_ConflictProcess.UpdateFromServer(packet);
        if (CurrentConflictStateType == E_CONFLICT_EVENT_STATE.NONE)
            m_ConflictData = null;
        if (type != CurrentConflictType || state != CurrentConflictStateType)
        {
            OnConflictStateChanaged?.Invoke(CurrentConflictType, CurrentConflictStateType);
            CheckPlayerIsInConflictArea();
        }
        if (CurrentConflictStateType == E_CONFLICT_EVENT_STATE.IN_PROGRESS)
        {
            EmpireConflictStats = packet.empireStats;
            AllianceConflictStats = packet.allianceStats;
        }
        OnConflictStatReceived(instance);
    }

    /// <summary>The result as sent on joining a conflict field, for whatever conflict is followed.</summary>
    public static void OnRecvFromServer(SC_ConflictFieldJoinResult packet) => m_ConflictProcess.UpdateFromServer(packet);

    public static void OnRecvFromServer(SC_ConflictFieldResult packet) => m_ConflictProcess.UpdateFromServer(packet);

    public static void Update(ConflictData conflictData, SC_ConflictFieldNoti packet)
    {
        if (UpdateProcess(conflictData.Type))
            m_ConflictProcess.UpdateState(packet.eventState, packet.remainedSeconds, packet.winRealm);
    }

    /// <summary>Replaces the live process when the type changes; whether a typed process is now live.</summary>
    public static bool UpdateProcess(E_FIELD_CONFLICT conflictMatchType)
    {
        if (conflictMatchType != m_ConflictProcess.ConflictType || m_ConflictProcess.ConflictType == E_FIELD_CONFLICT.NONE)
        {
            m_ConflictProcess.Dispose();
            m_ConflictProcess = ConflictProcess.Get(conflictMatchType);
            m_ConflictProcess.Init();
        }
        return m_ConflictProcess.ConflictType != E_FIELD_CONFLICT.NONE;
    }

    /// <summary>Whether the fight runs and the player is registered in its area.</summary>
    public static bool IsPlayerInConflictArea() =>
        CurrentConflictStateType == E_CONFLICT_EVENT_STATE.IN_PROGRESS && m_RegisteredConflictAreaInServer is not null;

    /// <summary>Forgets the field's conflict at a scene load; the registration goes without an exit report.</summary>
    public static void Clear()
    {
        m_ConflictData = null;
        m_ConflictProcess.Dispose();
        m_ConflictProcess = ConflictProcess.None;
        OnConflictStateChanaged = static (_, _) => { };
        OnConflictStatReceived = static _ => { };
        UIHeight.Value = 0f;
        EmpireConflictStats = null;
        AllianceConflictStats = null;
        m_RegisteredConflictAreaInServer = null;
    }

    private static bool IsAnnouncingScene(SceneManager? scenes, SceneData? scene) =>
        scenes.IsAlive() && scene is not null && !scenes!.IsTutorialIntroScene(scene) && !scenes.IsMainLoginScene(scene)
        && !scenes.IsCreateCharacterScene(scene);
}
