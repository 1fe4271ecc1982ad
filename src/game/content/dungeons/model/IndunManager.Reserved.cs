using Hearth;
using Share;

namespace Ostrel;

/// <summary>The handlers that run once on the next complete dungeon information answer.</summary>
public partial class IndunManager
{
    private static string Format(string format, object arg) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, arg);

    /// <summary>Portal entry: the caller sends the information request for the map right after.</summary>
    public void Reserve_IndunInfo_OpenDungeonEnterUI(int mapIndex, MapObjectData? mapObjectData)
    {
        Debug.Log(Format("Indun Reserve_IndunInfo_OpenDungeonEnterUI mapIndex : {0}", mapIndex));
        OnSC_IndunInfo += _ => EnterFromPortal(mapIndex);
    }

    private void EnterFromPortal(int mapIndex)
    {
        IndunRuleDataPair pair = PairOf(mapIndex);
        if (SceneManager.instance?.CheckPlayerBattleMode() == true)
            return;
        // A portal into a dungeon that has no single version open to the player's realm says so, whichever version
        // the screens show: a closed version has no entry condition that could open it.
        if (pair.SingleData is null || !pair.SingleData.IsAvailableOnRealm(Realm))
        {
            UI_NMessageLine.Show(NO_SINGLE_TEXT);
            return;
        }
        if (pair.ShowingEntryInfo is null)
        {
            Box(NO_INFO_TEXT);
            return;
        }
        if (pair.SingleData.IsAvailableOnRealm(Realm) && IndunPlayer.IsAvailable(pair.SingleData))
        {
            SingleDungeonEnter(mapIndex, IndunEnterMethod.BY_GAMEFIELD_PORTAL);
            return;
        }
        // Without the condition's quest group there is nothing to name; the level then is what keeps the player out.
        if (pair.SingleData.GetQuestGroupDataCondition(Realm) is not { } group)
        {
            Box(Format("입장 레벨 {0}", pair.SingleData.LevelCondition));
            return;
        }
        var quests = QuestGroupDataTable.instance;
        string step = string.Format(System.Globalization.CultureInfo.InvariantCulture, QUEST_LOCK_STEP_TEXT,
            quests.GetMainQuestStepString(group), group.QuestGroupName);
        Box(string.Format(System.Globalization.CultureInfo.InvariantCulture, QUEST_LOCK_TEXT,
            ItemDataTable.GetGradeColorHexString(QUEST_LOCK_GRADE), step, QUEST_LOCK_TAIL_TEXT));
    }

    public void Reserve_IndunInfo_OpenDungeonUIPage(Action? OnSC_IndunInfoCompleted)
    {
        Debug.Log("Indun Reserve_IndunInfo_OpenDungeonUIPage");
        OnSC_IndunInfo += _ => OpenListPage<UIPage_Dungeon>(OnSC_IndunInfoCompleted);
    }

    public void Reserve_IndunInfo_OpenEliteDungeonUIPage(Action? OnSC_IndunInfoCompleted)
    {
        Debug.Log("Indun Reserve_IndunInfo_OpenEliteDungeonUIPage");
        OnSC_IndunInfo += _ => OpenListPage<UIPage_EliteDungeon>(OnSC_IndunInfoCompleted);
    }

    /// <summary>
    /// Opens the list page; the handler runs once the page's list has filled its rows, which it does on its first
    /// frame, so a handler that looks for a row finds it.
    /// </summary>
    private static void OpenListPage<T>(Action? completed) where T : UIPageBase
    {
        var ui = UIManager.instance;
        UI_Dungeon? list = null;
        if (ui.IsAlive())
            list = ui!.PageController.Open<T>(true).GetUI<UI_Dungeon>();
        if (completed is null)
            return;
        if (list.IsAlive())
            list!.WhenRowsFilled(completed);
        else
            completed();
    }

    /// <summary>Drops every earlier reservation, reserves the quest popup and asks for the map's information.</summary>
    public void Reserve_IndunInfo_OpenDungeonEnterUI_ByQuest(int mapIndex)
    {
        Debug.Log(Format("Indun Reserve_IndunInfo_OpenDungeonEnterUI_ByQuest mapIndex : {0}", mapIndex));
        OnSC_IndunInfo = s_noReserved;
        OnSC_IndunInfo += _ => OpenEnterPopupForQuest(mapIndex);
        PacketFlow_Indun.CS_IndunInfo(mapIndex);
    }

    private void OpenEnterPopupForQuest(int mapIndex)
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive() || ui!.GetLoadedUI<UI_DungeonEnter>().IsAlive())
            return;
        IsEliteDungeon = CheckIsEliteDungeonWithIndex(mapIndex);
        var enter = ui.New<UI_DungeonEnter>();
        IsCallByQuestUI = true;
        if (enter.IsAlive())
            enter!.Init(UI_DungeonEnter.UIType.Popup, mapIndex);
    }

    /// <summary>Enters the single dungeon on the first cancellation of the running party match, whatever its result.</summary>
    public void Reserve_IndunJoinMatchTrans_PlaySingleDungeon(int mapIndex)
    {
        var matching = PartyMatchingManager.instance;
        void OnCanceled(E_RESULT result, E_MATCH_CMD command)
        {
            matching.OnPartyMatchCanceled -= OnCanceled;
            SceneManager.instance?.GoToNextScene(mapIndex, false);
        }
        matching.OnPartyMatchCanceled += OnCanceled;
    }

    /// <summary>Runs every reservation in order on a complete answer; each runs once.</summary>
    public void RunReserved_IndunInfo(SC_IndunInfo packet)
    {
        Debug.Log("Indun RunReserved_IndunInfo");
        var reserved = OnSC_IndunInfo;
        OnSC_IndunInfo = s_noReserved;
        reserved(packet);
    }
}
