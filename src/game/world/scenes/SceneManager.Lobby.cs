using Hearth;
using Share;

namespace Ostrel;

/// <summary>Back to the lobby linked to the current scene, and the dungeon menus reopened after a return to a field.</summary>
public partial class SceneManager
{
    /// <summary>
    /// False when refused. In a dungeon or an unfinished arena the stage step takes over and nothing loads here. A
    /// dungeon death whose popup is still to come counts as a death not yet answered: its popup is dropped, so the
    /// give-up question takes its place.
    /// </summary>
    public bool BackToLobby(UIPageBase.UIPageType[] registPages)
    {
        bool deathUnanswered = m_stageState == StageState.PlayerDied || (m_stageState == StageState.WaitRevival && m_deathPopupTask is not null);
        CancelOpenGameResultPopupUI();
        EquipDirectlyManager.instance?.ClearCandidates();
        var network = NetworkManager.instance;
        if (network.IsAlive() && network!.Enabled)
        {
            switch (m_curSceneData?.Type)
            {
                case SceneData.SceneType.Field or SceneData.SceneType.RaidDungeon or SceneData.SceneType.SpecialDungeon or SceneData.SceneType.RvR:
                    if (CheckPlayerBattleMode())
                        return false;
                    PacketFlow.Send_PN_DisconnectHost();
                    break;
                case SceneData.SceneType.Arena when !ArenaManager.IsBattleOver:
                    m_stageState = StageState.PlayerDied;
                    ArenaManager.StopArena();
                    StopRunningPresentations();
                    return true;
                case SceneData.SceneType.Dungeon:
                    if (m_stageState == StageState.Playing || deathUnanswered)
                        m_stageState = StageState.GiveUp;
                    StopRunningPresentations();
                    return true;
            }
        }
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PageController.m_registeredPage.AddRange(registPages);
        LoadScene(UserDataStorage.AccountLocalInfo.LastLinkedLobby);
        StopRunningPresentations();
        return true;
    }

    /// <summary>The manager's own tasks and the cutscene player.</summary>
    private void StopRunningPresentations()
    {
        StopAllTasks();
        m_deathPopupTask = null;
        MovieSceneManager.instance?.ForceEnd();
    }

    /// <summary>The one-shot handler that, on the next load of a field, reopens the dungeon menus a dungeon was entered from.</summary>
    public Action<SceneData> GetDungeonUIOpeningAction()
    {
        Action<SceneData>? handler = null;
        handler = _ =>
        {
            OnSceneLoaded -= handler!;
            var dungeons = IndunManager.instance;
            if (dungeons.IsLastEntryPortal == IndunEnterMethod.BY_UI_INTERACTION && !dungeons.IsCallByQuestUI)
            {
                var pages = UIManager.instance?.PageController;
                pages?.Open<UIPage_MainMenu>(true);
                pages?.Open<UIPage_MenuArena>(true);
                if (dungeons.IsEliteDungeon)
                    pages?.Open<UIPage_EliteDungeon>(true);
                else
                    pages?.Open<UIPage_Dungeon>(true);
            }
            dungeons.IsLastEntryPortal = IndunEnterMethod.BY_GAMEFIELD_PORTAL;
            dungeons.IsCallByQuestUI = false;
        };
        return handler;
    }

    /// <summary>
    /// A map event's scene move: the dungeon entry screen opens for the scene once its information arrives. A portal to
    /// a field has no dungeon to enter: the player is asked and goes there.
    /// </summary>
    public void OnGoToScene(MapEventData mapEventData)
    {
        var ui = UIManager.instance;
        if (ui.IsAlive() && ui!.GetLoadedUI<UI_DungeonEnter>().IsAlive())
            return;
        if (Singleton<SceneDataTable>.instance.Get(mapEventData.ActionField) is not { } target)
            return;
        if (IsFieldTypeScene(target))
        {
            AskToMoveScene(target, static _ => { });
            return;
        }
        var row = MapObjectManager.instance?.MapObjectDataFile.Get(mapEventData.AgentID);
        IndunManager.instance.Reserve_IndunInfo_OpenDungeonEnterUI(mapEventData.ActionField, row);
        PacketFlow_Indun.CS_IndunInfo(mapEventData.ActionField);
    }
}
