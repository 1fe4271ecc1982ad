using Hearth;

namespace Ostrel;

// How the battle play type and the callers switch the auto type.
public partial class PlayerController
{
    /// <summary>Play type listener in field, dungeon and realm-against-realm scenes.</summary>
    public void SetAutoBattle(BattlePlayType battlePlayType, ParameterType param1)
    {
        if (battlePlayType != BattlePlayType.Manual)
        {
            m_autoBattle = true;
            ClearAutoQuestInfos();
            if (IsManualTargetEnemy())
                EnterManualTargetAutoType();
            return;
        }
        m_autoBattle = false;
        m_SkillBaseInput = false;
        m_moveDir = default;
        if (m_autoType == AutoType.ManualTarget)
            m_autoType = m_prevAutoType;
        m_AutoTargetOutOfSkillRange = null;
        m_TopPriorityTargetPlayer = null;
    }

    /// <summary>Play type listener in the arena.</summary>
    public void SetPvPControl(BattlePlayType battlePlayType, ParameterType param1)
    {
        if (battlePlayType == BattlePlayType.Manual)
        {
            m_autoType = AutoType.None;
            m_SkillBaseInput = false;
            StopNavigation();
            return;
        }
        m_autoType = AutoType.Arena;
    }

    /// <summary>Play type listener in raid dungeons.</summary>
    public void SetNearMonsterAutoControl(BattlePlayType battlePlayType, ParameterType param1)
    {
        if (battlePlayType == BattlePlayType.Manual)
        {
            m_autoType = AutoType.None;
            m_SkillBaseInput = false;
            StopNavigation();
            return;
        }
        m_autoType = AutoType.NearMonster;
        StartNavigationByNearestMonster();
    }

    /// <summary>Play type listener in special dungeons.</summary>
    public void SetSpecialDungeonControl(BattlePlayType battlePlayType, ParameterType param1)
    {
        if (battlePlayType == BattlePlayType.Manual)
        {
            m_autoBattle = false;
            m_autoType = AutoType.None;
            m_SkillBaseInput = false;
            return;
        }
        m_autoBattle = true;
        m_autoType = AutoType.SpecialDungeon;
        AreaManager.instance?.StartRecommandPath();
    }

    /// <summary>The quest manager hands the steering to the auto-quest navigator, or takes it back.</summary>
    public void SetQuestControl(bool flag)
    {
        if (flag)
        {
            m_autoType = AutoType.Quest;
        }
        else if (m_autoType == AutoType.Quest)
        {
            m_autoType = AutoType.None;
            StopNavigation();
        }
    }

    public void SetAutoPath(bool auto)
    {
        FieldManager? field = FieldManager.instance;
        if (auto)
        {
            AreaManager.instance?.StartRandomAutoPlay(BattlePlayType.AutoSkillAttack);
            m_autoType = AutoType.Path;
            if (field.IsAlive())
                field.SetPlayerAuto(true);
            return;
        }
        m_autoType = AutoType.None;
        if (field.IsAlive())
            field.SetPlayerAuto(false);
    }

    /// <summary>Saves the current play type, unless one is saved already.</summary>
    public void ReservePlayType()
    {
        if (m_PlayTypeChangeReserved)
            return;
        m_PlayTypeChangeReserved = true;
        m_ReservedPlayType = UserDataStorage.BattleInfo.PlayType.Value;
    }

    /// <summary>Sets the saved play type back (its listeners run) and forgets it.</summary>
    public void ResetPlayType()
    {
        if (!m_PlayTypeChangeReserved)
            return;
        m_PlayTypeChangeReserved = false;
        UserDataStorage.BattleInfo.PlayType.Value = m_ReservedPlayType;
    }

    /// <summary>Ends a walk to a traced position: manual play, no banner, no trace marks.</summary>
    public void StopNavigation_AutoPosition()
    {
        ReservePlayType();
        UserDataStorage.BattleInfo.PlayType.Value = BattlePlayType.Manual;
        UIManager? manager = UIManager.instance;
        UI_MapChaseIndicator.Hide();
        FieldManager? field = FieldManager.instance;
        if (field.IsAlive())
            field.ClearTracing();
        UI_FieldMap_Popup? map = manager.IsAlive() ? manager.GetLoadedUI<UI_FieldMap_Popup>() : null;
        if (map.IsAlive())
        {
            map.ClearTraceInfo();
            map.ClearFlagMarker();
        }
    }

    private void EnterManualTargetAutoType()
    {
        if (m_autoType != AutoType.ManualTarget)
            m_prevAutoType = m_autoType;
        m_autoType = AutoType.ManualTarget;
    }
}
