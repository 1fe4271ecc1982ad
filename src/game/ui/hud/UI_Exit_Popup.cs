/*
 * Offers the ways out of a battle, and each button closes this menu before doing its own work.
 * OnClick_Exit gives nothing up itself: it opens a message box with the wording from ConfirmText,
 * and GiveUp runs only when that box is confirmed. Both look at the scene for themselves,
 * ConfirmText at the click and GiveUp at the confirmation.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The pause menu of the HUD's leave button: go on, open the options, or give up the battle after a confirmation
/// worded for where the player is.
/// </summary>
[Authored]
public class UI_Exit_Popup : UIBase
{
    private const string OPTION_LAYOUT = "UI_OptionSystem";
    private const string CONFIRM_TITLE = "확인";
    private const string CONFIRM_DUNGEON_PARTY = "던전에서 나가시겠습니까?\n던전에서 나가면 파티에서 추방됩니다.";
    private const string CONFIRM_WEEKDAY_DUNGEON = "전투를 중단합니다.\n(현재까지 누적된 보상은 획득됩니다.)\n정말 전투를 포기하시겠습니까?";
    private const string CONFIRM_GIVE_UP = "전투에서 획득한 장비, 경험치, 골드 등을\n받을 수 없습니다.\n정말 전투를 포기하겠습니까?";

    public static void Show()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.New<UI_Exit_Popup>();
    }

    /// <summary>
    /// A popup that is loaded but inactive, itself or through a parent, counts as not shown.
    /// </summary>
    public static bool IsShow()
    {
        UIManager? manager = UIManager.instance;
        UI_Exit_Popup? popup = manager.IsAlive() ? manager!.GetLoadedUI<UI_Exit_Popup>() : null;
        return popup.IsAlive() && popup!.SceneObject.ActiveInHierarchy;
    }

    public void OnClick_Continue() => Close();

    public void OnClick_Option()
    {
        Close();
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.NewAsync(OPTION_LAYOUT, null);
    }

    public void OnClick_Exit()
    {
        Close();
        UI_NMessageBox? box = UI_NMessageBox.ShowOkCancel(CONFIRM_TITLE, ConfirmText());
        // GiveUp is static, so it does not depend on this popup, which is already closed when the
        // player confirms.
        if (box.IsAlive())
            box!.OnOK = GiveUp;
    }

    /// <summary>
    /// The back button acts like Continue: the menu closes and the battle goes on.
    /// </summary>
    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    private static string ConfirmText()
    {
        // Checked before the scene, so a dungeon party gets the warning about expulsion wherever
        // it is. Without a party the comparison with null is false and the scene decides.
        if (PartyManager.PlayerParty?.CurPartyType == PartyType.DUNGEON_PARTY)
            return CONFIRM_DUNGEON_PARTY;
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.IsSpecialDungeonScene())
            return CONFIRM_WEEKDAY_DUNGEON;
        return CONFIRM_GIVE_UP;
    }

    /// <summary>The day-of-week dungeon is aborted, the arena left for the lobby, anywhere else the previous field taken.</summary>
    private static void GiveUp()
    {
        SceneManager? scenes = SceneManager.instance;
        if (!scenes.IsAlive())
            return;
        // This branch changes no scene itself: it ends the player's character, sends the abort and
        // marks it as in progress, then returns so that the steps for other scenes do not run as
        // well.
        if (scenes!.IsSpecialDungeonScene())
        {
            CharacterObject? player = CharacterManager.Player;
            if (player.IsAlive())
                player!.Controllers?.DamageController?.Suicide();
            PacketFlow_SpecialDungeon.Send_CS_WeekDayDungeonAbort();
            scenes.ProcessingWeekDayDungeonAbort = true;
            return;
        }
        if (scenes.IsArenaScene())
        {
            // A finished battle goes to the lobby through the arena manager, one still running
            // through the scene manager.
            if (ArenaManager.IsBattleOver)
                ArenaManager.GoToLobbyScene();
            else
                scenes.BackToLobby([]);
            return;
        }
        // Read before leaving, because afterwards the scene manager may already answer for the
        // field. The quest flag below is set only when a dungeon was left.
        bool wasDungeon = scenes.IsDungeonScene();
        scenes.GoToPrevField();
        QuestManager? quests = QuestManager.instance;
        if (wasDungeon && quests.IsAlive())
            quests!.LastUserTargetQuestDungeonCheck = true;
    }
}
