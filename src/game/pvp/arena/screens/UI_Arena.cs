/*
 * Drives the arena's lobby screen by the current ArenaManager step, which decides whether the
 * ranking list or the preparation page shows. Start subscribes to four arena data models, whose
 * callbacks pass new values on to the score, setting and ranking pages, and OnDestroy takes the
 * same listeners off. The OpenPage methods toggle the sub-pages and the background, and the two
 * that show a character also swap the lobby's preview figure. InitPage runs from both OnEnable and
 * Start, and OnClick_Prev decides by the step whether to return to the list or leave the page.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The arena's home in the lobby: the season score panel at all times, and either the league ranking list or the
/// preparation page, chosen by the arena step so that a return from a match or a preview lands where it should.
/// </summary>
[Authored]
public class UI_Arena : UIBase
{
    public const string NO_TICKET_TEXT = "결투장 티겟이 부족합니다.";
    public const string NOTICE_TITLE = "알림";
    public const string OWN_PREVIEW_CRUMB = "PreviewController.Enable : UI_Arena.OpePageSetting";
    public const string OTHER_PREVIEW_CRUMB = "PreviewController.Enable : WikiModel.OpenPagePreviewSetting";
    public const string PREVIEW_OFF_CRUMB = "PreviewController.Disable : UI_Arena";

    public UI_ArenaRankingListPage? m_pageRankingInfo;
    public UI_ArenaScore? m_pageScore;
    public UI_ArenaSetting? m_pageSetting;
    public Image? m_imgBackGround;

    /// <summary>
    /// Set by the first InitPage and cleared by OnDisable, so OnEnable and Start together open a
    /// page once.
    /// </summary>
    [NotAuthored] public bool m_isAlreadyInit;
    /// <summary>
    /// True between a completed PreviewSystem.Enable and DisablePreviewSystem, which keeps the two
    /// calls paired whichever way the user moves.
    /// </summary>
    [NotAuthored] public bool m_IsEnablePreviewSystem;

    private static ArenaInformation Arena => UserDataStorage.ArenaInfo;

    protected override void OnEnable() => InitPage();

    protected override void OnDisable()
    {
        // Cleared so that the next OnEnable chooses a page by the step again, which may have
        // changed while the screen was off.
        m_isAlreadyInit = false;
        DisablePreviewSystem();
    }

    protected override void Start()
    {
        Arena.RecordInfo.AddListenerDelegate(UpdateRecord, true, ParameterType.None);
        Arena.RankInfo.AddListenerDelegate(UpdateRank, true, ParameterType.None);
        Arena.RewardInfo.AddListenerDelegate(UpdateReward, true, ParameterType.None);
        // Rankers held from an earlier visit are dropped before the listener goes on, so the list
        // pages in from the start.
        Arena.RangeRankerInfo.Value.Clear();
        Arena.RangeRankerInfo.AddListenerDelegate(UpdateRangeRanker, true, ParameterType.None);
        InitPage();
        // InitPage has chosen the page by now, so the enter request goes out for the ranking list
        // but not for a preparation or preview page.
        if (ArenaManager.CheckStepIs(ArenaManager.Steps.Page_ranking))
            SendEnter();
    }

    protected override void OnDestroy()
    {
        // The models are reached through static storage and are not owned by this screen; a
        // listener left on would still be called after the screen is destroyed.
        Arena.RecordInfo.RemoveListenerDelegate(UpdateRecord);
        Arena.RankInfo.RemoveListenerDelegate(UpdateRank);
        Arena.RewardInfo.RemoveListenerDelegate(UpdateReward);
        Arena.RangeRankerInfo.RemoveListenerDelegate(UpdateRangeRanker);
        base.OnDestroy();
    }

    /// <summary>
    /// Sends the enter request for the selected character; with none selected, nothing is sent.
    /// </summary>
    private static void SendEnter()
    {
        if (CharacterManager.GetSelectedCharacterObjectData() is { } selected)
            PacketFlow_Arena.Send_CS_ArenaEnter(selected.CharacterNumber);
    }

    /// <summary>
    /// Page_ready opens the player's own preparation page and Page_enemyPreview the enemy's
    /// character. Any other step, Page_rankingEnemyPreview included, falls back to the ranking
    /// list.
    /// </summary>
    public void InitPage()
    {
        if (m_isAlreadyInit)
            return;
        if (ArenaManager.CheckStepIs(ArenaManager.Steps.Page_ready))
            OpenPageSetting();
        else if (ArenaManager.CheckStepIs(ArenaManager.Steps.Page_enemyPreview))
            OpenPagePreviewSetting(ArenaManager.EnemyCharacterData);
        else
            OpenPageRankingInfo();
        m_isAlreadyInit = true;
    }

    public void UpdateRecord(ArenaInformation.Record record, ParameterType parameter)
    {
        m_pageScore?.UpdateInfo(record);
        m_pageSetting?.UpdateInfo(record);
    }

    /// <summary>
    /// The list's own-league tab takes its league from RankInfo, so a new rank redraws the list
    /// even when no ranker data has changed.
    /// </summary>
    public void UpdateRank(ArenaInformation.Rank rank, ParameterType parameter)
    {
        m_pageScore?.UpdateInfo(rank);
        m_pageSetting?.UpdateInfo(rank);
        UpdateRangeRanker(Arena.RangeRankerInfo.Value, parameter);
    }

    public void UpdateReward(ArenaInformation.Reward reward, ParameterType parameter)
    {
        m_pageScore?.UpdateInfo(reward);
        m_pageSetting?.UpdateInfo(reward);
    }

    /// <summary>
    /// Neither argument is read: the list fetches the rankers from storage itself.
    /// </summary>
    public void UpdateRangeRanker(ArenaInformation.RangeRanker ranker, ParameterType parameter) => m_pageRankingInfo?.UpdateScroll();

    public override bool OnDownBackButton()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.uiGameSystemTopBar?.OnClickPrevButton();
        return true;
    }

    public void OnClick_Arena() => OpenPageSelectType();

    public void OnClick_GoToRankingInfo() => OpenPageRankingInfo();

    public void OnClick_GoToSetting() => OpenPageSetting();

    public void OnClick_GoToRewards() => OpenPageRewards();

    public void OnClick_GoToArenaAuto()
    {
    }

    /// <summary>Starts a match, when the realm holds an arena ticket.</summary>
    public void OnClick_GoToArenaScene()
    {
        if (ArenaManager.ArenaTickets() < 1)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, NO_TICKET_TEXT);
            return;
        }
        ArenaManager.Clear();
        ArenaManager.GoToArenaScene();
    }

    /// <summary>
    /// Page_ready and Page_enemyPreview send a new enter request on their way to the list,
    /// Page_rankingEnemyPreview reopens the list without one, and any other step, the list itself
    /// included, leaves the page.
    /// </summary>
    public void OnClick_Prev()
    {
        DisablePreviewSystem();
        switch (ArenaManager.m_currentAutoStep)
        {
            case ArenaManager.Steps.Page_ready:
                // Clear runs before OpenPageRankingInfo, which sets the step itself, so the step
                // ends at Page_ranking whatever Clear leaves behind.
                ArenaManager.Clear();
                SendEnter();
                OpenPageRankingInfo();
                break;
            case ArenaManager.Steps.Page_enemyPreview:
                SendEnter();
                OpenPageRankingInfo();
                break;
            case ArenaManager.Steps.Page_rankingEnemyPreview:
                OpenPageRankingInfo();
                break;
            default:
                LeaveToBattleMenu();
                break;
        }
        UI_ArenaAutoIndicator.Hide();
    }

    /// <summary>
    /// Closes the page. When nothing lies below it, going back restarts the last field and the battle menu opens
    /// once that scene has loaded; when a page lies below, that page simply shows again and no menu waits for a
    /// later, unrelated load.
    /// </summary>
    private static void LeaveToBattleMenu()
    {
        var pages = UIManager.instance?.PageController;
        var scenes = SceneManager.instance;
        // The handler must be added before BackTo starts the load, and only if a load will follow;
        // otherwise it would wait for some later scene.
        if (pages is not null && scenes.IsAlive() && BackLoadsAScene(pages, scenes!))
        {
            // Declared before it is assigned so that the lambda can name itself and unsubscribe on
            // its first call; left on, it would open the menu after later scene loads too.
            Action<SceneData>? handler = null;
            handler = _ =>
            {
                var current = SceneManager.instance;
                if (current.IsAlive())
                    current!.OnSceneLoaded -= handler!;
                UIManager.instance?.PageController.Open<UIPage_MenuArena>(true);
            };
            scenes.OnSceneLoaded += handler;
        }
        pages?.BackTo();
    }

    /// <summary>Going back from the only open page restarts the last field, when there is one.</summary>
    private static bool BackLoadsAScene(UIPageController pages, SceneManager scenes) =>
        pages.PageCount == 1 && scenes.Sequence.GetLastField() is not null;

    public void OpenPageRankingInfo()
    {
        ArenaManager.SetStepTo(ArenaManager.Steps.Page_ranking);
        Show(m_pageRankingInfo, true);
        Show(m_pageSetting, false);
        ShowBackground(true);
    }

    public void OpenPageSelectType()
    {
        ArenaManager.SetStepTo(ArenaManager.Steps.Page_selectType);
        Show(m_pageRankingInfo, false);
        Show(m_pageSetting, false);
        ShowBackground(true);
    }

    public void OpenPageRewards()
    {
        // No step is set here, so OnClick_Prev still acts on the step that was current before the
        // rewards were opened.
        Show(m_pageRankingInfo, false);
        Show(m_pageSetting, false);
        ShowBackground(true);
    }

    /// <summary>The player's own preparation page over the lobby's preview of its character.</summary>
    public void OpenPageSetting()
    {
        ArenaManager.SetStepTo(ArenaManager.Steps.Page_ready);
        ShowBackground(false);
        var selected = CharacterManager.GetSelectedCharacterObjectData();
        if (m_pageSetting.IsAlive())
        {
            // The mode and character are set before Show activates the page, so code that runs on
            // activation finds them in place.
            m_pageSetting!.ShowCharacterStatusPreview = true;
            m_pageSetting.CharData = selected;
            m_pageSetting.ShowDetail = false;
        }
        var lobby = Main_Lobby.Instance;
        // The figure is exchanged and placed before EnablePreviewSystem, which hands the lobby's
        // current PreviewCharacter to the preview. With no character selected, the lobby keeps the
        // figure it has.
        if (lobby.IsAlive() && selected is not null)
        {
            lobby!.ExchangeView_PreviewCharacter(selected);
            PlaceAtLobbyCharacter(lobby);
        }
        CrashReporter.LeaveBreadcrumb(OWN_PREVIEW_CRUMB);
        EnablePreviewSystem();
        Show(m_pageRankingInfo, false);
        Show(m_pageSetting, true);
    }

    /// <summary>Someone else's character on the preparation page, in detail mode.</summary>
    public void OpenPagePreviewSetting(CharacterObjectData? charData)
    {
        // Without data the sub-pages, background and preview all stay as they are.
        if (charData is null)
            return;
        if (m_pageSetting.IsAlive())
        {
            m_pageSetting!.CharData = charData;
            m_pageSetting.ShowDetail = true;
            m_pageSetting.ShowCharacterStatusPreview = false;
        }
        Show(m_pageSetting, true);
        Show(m_pageRankingInfo, false);
        ShowBackground(false);
        // The preset is chosen before the exchange below, so the lobby receives the character with
        // preset 0 already selected.
        charData.SetPresetIndex(0);
        var lobby = Main_Lobby.Instance;
        if (lobby.IsAlive())
        {
            lobby!.ExchangeView_PreviewCharacter(charData);
            PlaceAtLobbyCharacter(lobby);
        }
        CrashReporter.LeaveBreadcrumb(OTHER_PREVIEW_CRUMB);
        EnablePreviewSystem();
    }

    /// <summary>
    /// Must follow ExchangeView_PreviewCharacter, since it moves whichever figure is the lobby's
    /// PreviewCharacter at that moment.
    /// </summary>
    private static void PlaceAtLobbyCharacter(Main_Lobby lobby)
    {
        var figure = lobby.PreviewCharacter;
        if (figure.IsAlive())
            Main_Lobby.SetLocation(figure!.SceneObject, lobby.Locations.LobbyCharacter);
    }

    /// <summary>
    /// While the preview is on, another call returns at once, so changing characters relies on the
    /// exchange in the lobby and not on a second Enable.
    /// </summary>
    public void EnablePreviewSystem()
    {
        if (m_IsEnablePreviewSystem)
            return;
        var ui = UIManager.instance;
        var lobby = Main_Lobby.Instance;
        // The flag stays false here, so the next page that wants the preview tries again.
        if (!ui.IsAlive() || !lobby.IsAlive())
            return;
        var figure = lobby!.PreviewCharacter;
        ui!.PreviewSystem.Enable(figure.IsAlive() ? figure!.SceneObject : null, lobby.Properties.Camera, lobby.Properties.CameraContainer,
            lobby.PreviewStyles.Arena, AnimState.StandIdle, false);
        m_IsEnablePreviewSystem = true;
    }

    public void DisablePreviewSystem()
    {
        if (!m_IsEnablePreviewSystem)
            return;
        // Cleared before the UI manager is looked up, so the flag is reset even if the manager has
        // already gone.
        m_IsEnablePreviewSystem = false;
        CrashReporter.LeaveBreadcrumb(PREVIEW_OFF_CRUMB);
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.PreviewSystem.Disable();
    }

    private static void Show(Component? page, bool show)
    {
        if (page.IsAlive())
            page!.SceneObject.SetActive(show);
    }

    /// <summary>
    /// Off for the two pages that show a lobby figure, on for the others.
    /// </summary>
    private void ShowBackground(bool show)
    {
        if (m_imgBackGround.IsAlive())
            m_imgBackGround!.SceneObject.SetActive(show);
    }
}
