/*
 * Turns button presses into page openings, scene changes or notices. Most handlers end in
 * OpenPage, which goes through the UI manager's page controller; features with a content limit
 * pass IsLocked first, directly or through OpenUnlocked. Leaving for the lobby has its own path,
 * because a quest party has to be asked about before the scene changes. The helpers keep no state
 * and look up the managers at each press, so a press without a live UI manager opens no page.
 */
using Hearth;
using Ostrel.Platform;
using Share;

namespace Ostrel;

/// <summary>The menu's press handlers, bound to its buttons in the layout.</summary>
public partial class UI_MenuMain
{
    private static UIPageController? Pages
    {
        get
        {
            UIManager? manager = UIManager.instance;
            return manager.IsAlive() ? manager.PageController : null;
        }
    }

    /// <summary>
    /// With no live UI manager Pages is null and the press has no effect.
    /// </summary>
    private static void OpenPage<T>() where T : UIPageBase => Pages?.Open<T>(true);

    /// <summary>A locked feature shows its guide and stops.</summary>
    private static bool IsLocked(ContentType type)
    {
        // While the limit information has not arrived the feature counts as open, so the press
        // goes through.
        if (UserDataStorage.ContentLimitInfo.Value is not { } limits || !limits.IsContentLock(type))
            return false;
        ContentLimitManager.instance.ShowContentGuide(type, false);
        return true;
    }

    private static void OpenUnlocked<T>(ContentType type) where T : UIPageBase
    {
        // IsLocked has already shown the guide when it returns true, so a locked press needs
        // nothing more here. Asking it twice for one press would show the guide twice.
        if (!IsLocked(type))
            OpenPage<T>();
    }

    public void OnClick_MenuLobby()
    {
        SceneManager? scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        // A player already in the lobby needs no scene change; only the page stack is taken back
        // to its first page.
        if (scenes.IsLobbyScene(scenes.m_curSceneData))
        {
            Pages?.BackToFirst();
            return;
        }
        // In a quest party GoToLobby is handed over as a callback, so this handler does not change
        // the scene itself. In other cases it runs at once.
        if (PartyManager.PlayerPartyType == PartyType.QUEST_PARTY)
            PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.EnterLobby, GoToLobby);
        else
            GoToLobby();
    }

    private static void GoToLobby()
    {
        // Looked up again rather than passed in, because this method also serves as the callback
        // of the party question and may run after the press has ended.
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.BackToLobby([UIPageBase.UIPageType.UIPage_Lobby]);
    }

    public void OnClick_MenuEquipment() => OpenPage<UIPage_Inventory>();

    public void OnClick_MenuArena() => OpenPage<UIPage_MenuArena>();

    public void OnClick_MenuQuest() => OpenPage<UIPage_Quest>();

    public void OnClick_MenuSkill()
    {
        if (IsLocked(ContentType.Skill))
            return;
        // The static must be set before the page opens, so that the page finds it from its first
        // step. It comes after the lock check, so a locked press leaves it unchanged.
        UIPage_Skill.NextInnerPage = UIPage_Skill.InnerPageTypes.Select;
        OpenPage<UIPage_Skill>();
    }

    public void OnClick_MenuSpecialize() => OpenUnlocked<UIPage_Specialize>(ContentType.Specialize);

    public void OnClick_MenuRevenge() => OpenUnlocked<UIPage_Revenge>(ContentType.Revenge);

    public void OnClick_MenuRune() => OpenUnlocked<UIPage_Rune>(ContentType.Rune);

    /// <summary>Without the new shop the old drop-down toggles in its place.</summary>
    public void OnClick_MenuShop()
    {
        if (IsLocked(ContentType.Shop))
            return;
        if (GameApp.enableNewShop)
        {
            OpenPage<UIPage_Shop>();
            return;
        }
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        // Being loaded is the toggle's only state: a loaded drop-down is deleted through its
        // frame, and otherwise a new one is made.
        UI_ComboBox_DummyShop? shop = manager.GetLoadedUI<UI_ComboBox_DummyShop>();
        if (shop.IsAlive())
            manager.Delete(shop.uiFrame);
        else
            manager.New<UI_ComboBox_DummyShop>();
    }

    public void OnClick_MenuMail() => MailShortcut.Open();

    public void OnClick_MenuNotice() => NotReadyNotice.Show();

    public void OnClick_MenuEvent() => NotReadyNotice.Show();

    public void OnClick_MenuAttendance() => OpenPage<UIPage_DailyReward>();

    public void OnClick_MenuPlatformAchieve() => PlatformMipo.instance.ShowAchievement();

    public void OnClick_MenuMission() => OpenUnlocked<UIPage_Mission>(ContentType.Mission);

    public void OnClick_MenuAchieve() => OpenPage<UIPage_Achieve>();

    public void OnClick_MenuGuild() => OpenUnlocked<UIPage_Guild>(ContentType.Guild);

    public void OnClick_MenuFriend() => OpenPage<UIPage_Friend>();

    public void OnClick_Ranking() => OpenUnlocked<UIPage_Ranking>(ContentType.Ranking);

    public void OnClick_Prev() => Pages?.BackTo();

    public void OnClick_Close() => Pages?.BackTo(1);
}
