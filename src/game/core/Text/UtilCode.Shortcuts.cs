/*
 * Turns a goal's action type into something the player can do next: opening a page or screen,
 * offering a map move, sending a request or showing a hint. ExcuteShortcutEx picks the route and
 * hands over to helpers, which look up the live UI and scene managers on each call and quietly do
 * nothing when the one they need is gone. Work that must wait for a server answer, a scene load, a
 * screen load or a closing box goes on in a callback, and the event handlers among these
 * unsubscribe themselves on their first run. The same file also holds the way back to the start-up
 * scene after a fatal error.
 */
using Hearth;
using Ostrel.UI;
using Share;
using static Share.CONTENTS_ACTION;

namespace Ostrel;

public static partial class UtilCode
{
    private const string NoticeTitle = "알림";

    /// <summary>
    /// Takes the player to where a mission or achievement goal can be pursued: a page, a screen, a map move with
    /// the goal's zones marked, a request to the server, or a short hint.
    /// </summary>
    public static void ExcuteShortcutEx(CONTENTS_ACTION GoalAction, int[] GoalRefList, int[] RefZoneIndexList, int RefMapIndex)
    {
        // Several arms are numeric ranges, so they depend on the order of the CONTENTS_ACTION
        // members: a member inserted between CLEAR_DUNGEON and CLEAR_DUNGEON_HELL would open the
        // dungeon list without any change here. An action that matches no arm does nothing.
        switch (GoalAction)
        {
            case >= CLEAR_ACHIEVE and <= CLEAR_FOREVER_ACHIEVE:
                ShowHint(TextEnum.msg_shortcut6);
                break;
            // The goal list matters only to the quest arms, which pass it on so that the quest
            // screen can preselect its first entry.
            case CLEAR_QUEST or CLEAR_MAIN_QUEST or CLEAR_SUB_QUEST or CLEAR_DAILY_QUEST:
                QuestPageInitTab(UI_QuestPage.QuestPageType.General, GoalRefList);
                break;
            case CLEAR_SUPPRESS_QUEST:
                QuestPageInitTab(UI_QuestPage.QuestPageType.Repeat, GoalRefList);
                break;
            case CLEAR_EVENT_QUEST or (>= CLEAR_DUNGEON and <= CLEAR_DUNGEON_HELL) or USE_TICKET_DUNGEON_CLEAR or CLEAR_DUNGEON_TIME:
                OpenDungeonList(RefMapIndex);
                break;
            case CLEAR_DUNGEON_QUEST or USE_TICKET_INFILTRATION or (>= INFILTRATION_PLAY and <= INFILTRATION_KILL):
                // IsLocked shows the content's guide itself when it returns true, so a locked arm
                // needs no message of its own.
                if (!IsLocked(ContentType.Infiltration))
                    OpenPage<UIPage_Infiltration>();
                break;
            case CLEAR_MISSION:
                ShowHint(TextEnum.msg_shortcut7);
                break;
            // Of all the arms this one alone uses the zone list; the map index is shared with the
            // dungeon arm.
            case KILL or (>= KILL_MOB and <= KILL_FIELD_BOSS) or KILL_ENEMY_NPC:
                ShowOpenMapMessageBox(RefMapIndex, RefZoneIndexList);
                break;
            case KILL_ENEMY or GET_HONOR or RUNE_GET or RUNE_GET_GRADE:
                ShowHint(TextEnum.msg_shortcut3);
                break;
            case GET_ITEM or GET_GOLD or GET_CASH or GET_MATERIAL or GET_EXP or GET_ITEMSET or GET_OPAL or RUNE_GET_TIER
                or (>= GET_EQUIP_ITEM and <= GET_EQUIP_ACC_ITEM) or MAX_LEVEL:
                ShowHint(TextEnum.msg_shortcut1);
                break;
            case GET_TITLE:
                WithUi(ui => ui.GetOrNewAsync<UI_CharacterBattleInfo>(null));
                break;
            case USE_ITEM or (>= ENCHANT_EQUIP_ITEM and <= ENCHANT_ACC_ITEM) or (>= EQUIP_EQUIP_ITEM and <= EQUIP_ACC_ITEM)
                or EQUIP_ITEM_MIN_COUNT:
                OpenPage<UIPage_Inventory>();
                break;
            case USE_GOLD or USE_CASH or USE_OPAL or SHOP_BUY_ITEM or (>= SHOP_BUY_EQUIP_ITEM and <= SHOP_BUY_ACC_ITEM):
                OpenShop();
                break;
            case USE_TICKET_ARENA or ARENA_PLAY or ARENA_WIN or ARENA_NEW_LEAGUE:
                if (!IsLocked(ContentType.Arena))
                    OpenArena();
                break;
            case USE_TICKET_QUEST:
                OpenPage<UIPage_Quest>();
                break;
            case DEAD_COUNT:
                ShowHint(TextEnum.msg_shortcut4);
                break;
            case RESERRUCT_COUNT:
                ShowHint(TextEnum.msg_shortcut5);
                break;
            case LEVEL_UP or (>= MAX_ATTACK_POINT and <= MAX_HIT_POINT) or (>= EQUAL_LEVEL and <= EQUAL_HIT_POINT):
                ShowHint(TextEnum.msg_shortcut2);
                break;
            case ENTER_AREA:
                WithUi(ui => ui.New<UI_WorldMap>());
                break;
            case RUNE_REINFORCE_COUNT or (>= RUNE_RELIC_COMPLETE_1 and <= RUNE_RELIC_COMPLETE_3) or RUNE_REINFORCE_MAX:
                if (!IsLocked(ContentType.Rune))
                    OpenPage<UIPage_Rune>();
                break;
            // No page is opened from here: once the content is unlocked, the shortcut only sends
            // the information request.
            case WEEKDAY_DUNGEOUN_PLAY or WEEKDAY_DUNGEOUN_CLEAR:
                if (!IsLocked(ContentType.DailyDungeon))
                    PacketFlow_SpecialDungeon.Send_CS_WeekDayDungeonInfo();
                break;
            case CONFLICT_PLAY or CONFLICT_WIN:
                GotoConflict();
                break;
            // This arm and the next three take the same path through the inventory and differ only
            // in the development tab they ask for.
            case >= LEVELUP_EQUIP_ITEM and <= LEVELUP_ACC_ITEM:
                Open_UIPage_Inventory(UI_ItemDevelopment.DevTypes.Levelup);
                break;
            case >= COMPISITE_EQUIP_ITEM and <= COMPOSITE_ACC_ITEM:
                Open_UIPage_Inventory(UI_ItemDevelopment.DevTypes.Compose);
                break;
            case >= UPGRADE_EQUIP_ITEM and <= UPGRADE_ACC_ITEM:
                Open_UIPage_Inventory(UI_ItemDevelopment.DevTypes.Upgrade);
                break;
            case >= OVERLEVEL_EQUIP_ITEM and <= OVERLEVEL_ACC_ITEM:
                Open_UIPage_Inventory(UI_ItemDevelopment.DevTypes.OverLevel);
                break;
            case FRIEND_NUM:
                OpenPage<UIPage_Friend>();
                break;
            case ACCOUNT_LINK:
                WithUi(ui => ui.NewAsync("UI_OptionSystem", null));
                break;
            case RANK_NO or RANK_PERCENT:
                OpenPage<UIPage_Ranking>();
                break;
        }
    }

    /// <summary>Opens the quest page and has its screen start on the tab, preselecting the first goal.</summary>
    public static void QuestPageInitTab(UI_QuestPage.QuestPageType initQuestPageType, int[] GoalRefList)
    {
        OpenPage<UIPage_Quest>();
        UIManager? ui = Ui;
        UI_QuestPage? quest = ui is null ? null : ui.GetLoadedUI<UI_QuestPage>();
        // The tab can be set only on a screen that is loaded and alive. A goal list of [12, 15]
        // passes 12; an empty list passes 0.
        if (quest.IsAlive())
            quest.SetInitTab(initQuestPageType, GoalRefList.Length == 0 ? 0 : GoalRefList[0]);
    }

    /// <summary>Asks for the dungeon information, opens the dungeon page on the answer and enters the goal's dungeon.</summary>
    public static void OpenDungeonList(int RefMapIndex)
    {
        if (IsLocked(ContentType.Dungeon))
            return;
        Action? onCompleted = null;
        // An index below 1 names no dungeon, so the callback stays null and nothing is entered
        // after the page opens.
        if (RefMapIndex >= 1)
            onCompleted = () => EnterDungeon(RefMapIndex);
        // The reservation comes before the request, so the page opening and the callback are
        // already in place when the answer arrives.
        Singleton<IndunManager>.instance.Reserve_IndunInfo_OpenDungeonUIPage(onCompleted);
        PacketFlow_Indun.CS_IndunInfo(0);
    }

    /// <summary>Moves to the goal's map after the player confirms; on the same map, only shows its zones.</summary>
    public static void ShowOpenMapMessageBox(int RefMapIndex, int[] RefZoneIndexList)
    {
        // Map indexes start at 1; with 0 or less there is nowhere to move, so the player gets a
        // hint instead of a question.
        if (RefMapIndex < 1)
        {
            ShowHint(TextEnum.msg_shortcut10);
            return;
        }
        SceneManager? scenes = SingletonBehaviour<SceneManager>.instance;
        SceneData? current = scenes.IsAlive() ? scenes.m_curSceneData : null;
        if (current is null)
            return;
        // The player is already there: no confirmation and no load. The asking screen is closed
        // first, then the map is shown over what remains.
        if (current.SceneID == RefMapIndex)
        {
            HideRelativeWindows();
            ShowMinimap(RefZoneIndexList);
            return;
        }
        SceneData? goal = Singleton<SceneDataTable>.instance.Get(RefMapIndex);
        CharacterObject? player = CharacterManager.Player;
        if (goal is null || !player.IsAlive())
            return;
        // NONE admits any realm. Otherwise the realm's number must equal the player's; a missing
        // Record yields null, which differs from any number, so the move is refused too. The
        // refusal is silent and comes before the question is asked.
        if (goal.CanEnterRealm != E_REALM.NONE && (int)goal.CanEnterRealm != player.CharacterData.Record?.Realm)
            return;
        UI_NMessageBox? box = UI_NMessageBox.ShowOkCancel("확인", string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "{0}(으)로\n이동하시겠습니까?", goal.SceneName));
        if (!box.IsAlive())
            return;
        void OnClosing(UI_NMessageBox.ClosingEventArgs e)
        {
            // The handler detaches itself before it looks at the result, so one box can start at
            // most one move, and cancelling leaves no subscription behind.
            box.OnClosing -= OnClosing;
            if (e.Result != DataTypes.DialogResults.Ok)
                return;
            // The manager is tested again because time passes between showing the box and closing
            // it. From a field scene the load has to wait until leaving the field is complete;
            // from any other scene it starts at once.
            if (scenes.IsAlive() && scenes.IsFieldScene(null))
            {
                PacketFlow.Send_PN_DisconnectHost();
                // This is an assignment, not a subscription: it replaces whatever callback was set
                // before.
                PacketFlow.OnLeaveFieldComplete = () => LoadFieldBySceneID(RefMapIndex, RefZoneIndexList);
            }
            else
            {
                LoadFieldBySceneID(RefMapIndex, RefZoneIndexList);
            }
        }
        box.OnClosing += OnClosing;
    }

    /// <summary>Loads the field of the map and, once it is there, shows its zones on the field map.</summary>
    public static void LoadFieldBySceneID(int RefMapIndex, int[] RefZoneIndexList)
    {
        GameApp.LoadFieldBySceneID(RefMapIndex);
        SceneManager? scenes = SingletonBehaviour<SceneManager>.instance;
        // The load has already been requested at this point; without a scene manager only the zone
        // marking is dropped.
        if (!scenes.IsAlive())
            return;
        void OnLoaded(SceneData _)
        {
            // Detaching on the first call keeps later scene loads from opening the map with these
            // old zones.
            scenes.OnSceneLoaded -= OnLoaded;
            ShowMinimap(RefZoneIndexList);
        }
        scenes.OnSceneLoaded += OnLoaded;
    }

    /// <summary>Opens the field map with the zones marked; an empty list or a single 0 marks nothing.</summary>
    public static void ShowMinimap(int[] RefZoneIndexList)
    {
        // In these cases the map is not opened at all. A list such as [0, 5] passes the test and
        // is drawn whole, its 0 included.
        if (RefZoneIndexList.Length == 0 || (RefZoneIndexList.Length == 1 && RefZoneIndexList[0] == 0))
            return;
        UIManager? ui = Ui;
        if (!ui.IsAlive())
            return;
        ui.RaiseOpenUi("UI_FieldMap_Popup(Clone)");
        UI_FieldMap_Popup? loaded = ui.GetLoadedUI<UI_FieldMap_Popup>();
        // A popup that is already loaded may be inactive, so it is activated and redrawn rather
        // than created a second time.
        if (loaded.IsAlive())
        {
            loaded.SceneObject.SetActive(true);
            loaded.DrawZoneIndexList(RefZoneIndexList);
            return;
        }
        ui.NewAsync<UI_FieldMap_Popup>((_, created) =>
        {
            // Creation ends later, so the result is checked for its type and for still being alive
            // before the zones are drawn.
            if (created is UI_FieldMap_Popup popup && popup.IsAlive())
                popup.DrawZoneIndexList(RefZoneIndexList);
        });
    }

    /// <summary>Closes the achievement or mission screen that asked for the shortcut.</summary>
    public static void HideRelativeWindows()
    {
        UIManager? ui = Ui;
        if (!ui.IsAlive())
            return;
        // The page stack is touched only if one of the two screens is loaded; a shortcut started
        // elsewhere leaves it as it is.
        if (ui.GetLoadedUI<UI_Achieve>().IsAlive() || ui.GetLoadedUI<UI_Mission>().IsAlive())
            ui.PageController.BackTo(1);
    }

    /// <summary>Opens the inventory and its development screen on the given tab, now or once it has loaded.</summary>
    public static void Open_UIPage_Inventory(UI_ItemDevelopment.DevTypes devType)
    {
        UIManager? ui = Ui;
        if (!ui.IsAlive())
            return;
        // The page is opened before the screen is looked up, so both paths below end with the
        // inventory showing.
        UIPage_Inventory? page = ui.PageController.Open<UIPage_Inventory>(true);
        UI_CharacterInfo? info = ui.GetLoadedUI<UI_CharacterInfo>();
        if (info.IsAlive())
        {
            info.ShowUIItemDevelopment(devType);
            return;
        }
        if (page is null)
            return;
        // Reached only when the character screen is not loaded yet. The tab choice waits in this
        // closure for the page's load event and is applied once.
        void OnLoaded(UI_CharacterInfo loaded)
        {
            page.OnLoadCompletedEvent -= OnLoaded;
            loaded.ShowUIItemDevelopment(devType);
        }
        page.OnLoadCompletedEvent += OnLoaded;
    }

    /// <summary>Opens the conflict list once the fresh conflict information is there.</summary>
    public static void GotoConflict()
    {
        if (IsLocked(ContentType.ConflictField))
            return;
        // Listening starts before the request is sent, so the answer cannot arrive unheard.
        UserDataStorage.ConflictInfo.AddListenerDelegate(UpdateConflictInfo, true, ParameterType.None);
        PacketFlow_Conflict.Send_CS_ConflictFieldList(true);
    }

    /// <summary>
    /// One-shot listener registered by GotoConflict. It removes itself before opening the list, so
    /// later updates of the conflict information do not bring the page up again.
    /// </summary>
    public static void UpdateConflictInfo(ConflictInformation info, ParameterType param1)
    {
        UserDataStorage.ConflictInfo.RemoveListenerDelegate(UpdateConflictInfo);
        OpenPage<UIPage_ConflictList>();
    }

    /// <summary>Leaves the servers and goes back to the start-up scene.</summary>
    public static void GoIntro()
    {
        NetworkManager? network = SingletonBehaviour<NetworkManager>.instance;
        if (network.IsAlive())
            network.Disconnect();
        LoadIntro();
    }

    /// <summary>Shows the message, then goes back to the start-up scene whichever way the box closes.</summary>
    public static void ShowErrorAndGoIntro(string message)
    {
        UI_NMessageBox? box = UI_NMessageBox.Show(NoticeTitle, message);
        // Without a box no closing event will ever come, so the scene change happens right away.
        if (!box.IsAlive())
        {
            LoadIntro();
            return;
        }
        void OnClosing(UI_NMessageBox.ClosingEventArgs e)
        {
            box.OnClosing -= OnClosing;
            LoadIntro();
        }
        box.OnClosing += OnClosing;
    }

    /// <summary>
    /// Only an ArgumentException from the load is logged and swallowed; any other exception reaches
    /// the caller.
    /// </summary>
    private static void LoadIntro()
    {
        try
        {
            Scenes.Load("Intro");
        }
        catch (ArgumentException e)
        {
            // Callers are already handling a fatal condition; a missing start-up scene must not add a second one.
            Debug.LogError(e.Message);
        }
    }

    /// <summary>The UI manager while it lives, else null: a plain null that the callers below test.</summary>
    private static UIManager? Ui
    {
        get
        {
            UIManager? ui = SingletonBehaviour<UIManager>.instance;
            return ui.IsAlive() ? ui : null;
        }
    }

    /// <summary>
    /// Runs the action immediately with the live manager or skips it; the caller is not told which.
    /// </summary>
    private static void WithUi(Action<UIManager> use)
    {
        UIManager? ui = Ui;
        if (ui.IsAlive())
            use(ui);
    }

    private static void ShowHint(TextEnum text) => UI_NMessageBox.Show(NoticeTitle, Singleton<TextDataTable>.instance.GetText(text));

    private static void OpenPage<T>() where T : UIPageBase => WithUi(ui => ui.PageController.Open<T>(true));

    /// <summary>True, after showing the content's guide, when the player may not use that content yet.</summary>
    private static bool IsLocked(ContentType type)
    {
        ContentLimitInformation? limits = UserDataStorage.ContentLimitInfo.Value;
        // While no limit information is held, content counts as unlocked and the shortcut goes
        // ahead.
        if (limits is null || !limits.IsContentLock(type))
            return false;
        Singleton<ContentLimitManager>.instance.ShowContentGuide(type, false);
        return true;
    }

    private static void OpenShop()
    {
        if (GameApp.enableNewShop)
        {
            OpenPage<UIPage_Shop>();
            return;
        }
        UIManager? ui = Ui;
        if (!ui.IsAlive())
            return;
        UI_ComboBox_DummyShop? shop = ui.GetLoadedUI<UI_ComboBox_DummyShop>();
        // The older shop works as a toggle: the shortcut closes it when it is loaded and creates
        // it otherwise.
        if (shop.IsAlive())
            ui.Delete(shop.uiFrame);
        else
            ui.New<UI_ComboBox_DummyShop>();
    }

    private static void OpenArena()
    {
        SceneManager? scenes = SingletonBehaviour<SceneManager>.instance;
        // The arena page opens directly only in the lobby. From another scene the player is sent
        // back to the lobby, with the page's type handed along.
        if (scenes.IsAlive() && scenes.IsLobbyScene(null))
            OpenPage<UIPage_PvPBattle>();
        else if (scenes.IsAlive())
            scenes.BackToLobby([UIPageBase.UIPageType.UIPage_PVPBattle]);
    }

    private static void EnterDungeon(int RefMapIndex)
    {
        UIManager? ui = Ui;
        UI_Dungeon? dungeon = ui is null ? null : ui.GetLoadedUI<UI_Dungeon>();
        if (!dungeon.IsAlive())
            return;
        // Entering goes through the list item's own click handler, as if the player had pressed
        // it. The first item with the map index wins; if none matches, the page just stays open.
        foreach (UI_Dungeon_Item item in dungeon.ScrollItems)
        {
            if (item.MapIndex == RefMapIndex)
            {
                item.OnClickEnter();
                return;
            }
        }
    }
}
