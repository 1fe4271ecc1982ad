/*
 * Decides which revival groups the death popup shows and fills in their texts, prices and icons.
 * UpdateReviveButtons resets the groups, fills the on-the-spot offer, then branches: fields go
 * through ChooseFieldGroups, dungeons go straight to ShowExitGroup. The near, camp and cool-time
 * branches each start a countdown that writes to the shared remaining-time label, while the exit
 * branch starts none and may use that label for a party hint. FillHereGroup also stores the
 * currency type, amount and ticket serial that the click handler later pays with, so it has to run
 * before that button is used.
 */
using System.Globalization;
using Hearth;
using Share;

namespace Ostrel;

public partial class UI_GameResult_Popup
{
    private const string TICKETS_HELD = "보유 부활권 x{0}";
    private const string CONSECUTIVE = "연속 부활 : {0}회";
    private const string COST = "x{0}";
    /// <summary>
    /// The 0 format rounds to a whole number, so a distance of 37.4 reads as 37m.
    /// </summary>
    private const string DISTANCE = "거리 : {0:0}m";
    private const string EXIT_DUNGEON_PARTY = "던전 포기";
    private const string EXIT = "나가기";
    private const string EXIT_PARTY_LINE = "동료들이 던전을 클리어하면 함께 보상을 받을 수 있습니다.";
    private const string ICON_TICKET = "Item_ReviveTicket";
    private const string ICON_CASH = "Item_Cash";

    /// <summary>
    /// Chooses the ways back the scene, the realm conflict and the revival cool time allow now. Every kind of field
    /// offers the field's ways back: the contested field, where the conflicts are fought, most of all.
    /// </summary>
    public void UpdateReviveButtons()
    {
        // Hiding these four first keeps a group chosen by an earlier call from staying beside the
        // new choice.
        m_ReviveNearGroup.Show(false);
        m_ReviveCampGroup.Show(false);
        m_ExitGroup.Show(false);
        m_ReviveConflictGroup.Show(false);
        m_ReviveHearGroup.Show(true);
        FillHereGroup(locked: false);
        SceneManager? scenes = Scenes();
        // Without a scene manager, or in a scene that is neither field nor dungeon, only the
        // on-the-spot group remains.
        if (scenes is null)
            return;
        if (scenes.IsFieldTypeScene())
            ChooseFieldGroups(scenes);
        else if (scenes.IsDungeonScene())
            ShowExitGroup();
    }

    private void ChooseFieldGroups(SceneManager scenes)
    {
        // IsAlive tells whether the object exists, not whether the character has health left;
        // IsPlayerDead tests health separately after it. A dead player therefore still passes the
        // checks below.
        CharacterObject? player = CharacterManager.Player;
        // Missing scene data counts as NONE, which means no realm restriction.
        E_REALM entry = scenes.m_curSceneData?.CanEnterRealm ?? E_REALM.NONE;
        // A scene reserved for another realm offers leaving instead of a revive point, whatever
        // the conflict state. With no player object the test is skipped and the conflict state
        // decides.
        if (entry != E_REALM.NONE && player.IsAlive() && entry != player!.Realm)
        {
            ShowExitGroup();
            return;
        }
        // A state not listed here adds no group and starts no countdown.
        switch (ConflictManager.CurrentConflictStateType)
        {
            case E_CONFLICT_EVENT_STATE.NONE or E_CONFLICT_EVENT_STATE.PRE_EVENT or E_CONFLICT_EVENT_STATE.IN_PROGRESS:
                // A remaining cool time of 12 shows the waiting group for 12 seconds; zero or a
                // missing player goes to the nearest point.
                if (player.IsAlive() && player!.RevivalCooltime > 0)
                    ShowCoolTimeGroup();
                else
                    ShowNearGroup();
                break;
            case E_CONFLICT_EVENT_STATE.END_EVENT or E_CONFLICT_EVENT_STATE.POST_PLAY_READY or E_CONFLICT_EVENT_STATE.POST_PLAY_TIME:
                if (EnemyRealmWon())
                    ShowCampGroup();
                else
                    ShowNearGroup();
                break;
        }
    }

    /// <summary>
    /// True when a realm other than the selected one has won. With winner value 2, a selected index
    /// of 1 gives true and 2 gives false. No winner gives false, and a winner with no selected
    /// realm known gives true.
    /// </summary>
    private static bool EnemyRealmWon()
    {
        E_REALM winner = ConflictManager.CurrentWinningRealm;
        RealmInfo? realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        return winner != E_REALM.NONE && (realm is null || (int)winner != realm.Index);
    }

    /// <summary>Revive on the spot: the tickets or cash it costs now, and locked while the camp is offered instead.</summary>
    private void FillHereGroup(bool locked)
    {
        InvenItemInformation inventory = UserDataStorage.ItemInventoryInfo.Value;
        SetText(m_ReviveTicketCountText, string.Format(CultureInfo.InvariantCulture, TICKETS_HELD, inventory.ReviveTicketCount));
        m_ReviveTicketSerial = inventory.ReviveTicketSerial;
        BattleInformation battle = UserDataStorage.BattleInfo;
        bool canTry = battle.CanTryRevive;
        // CanPay and OnClickReviveHere read these two fields later, so the price checked and sent
        // is the one fetched here.
        battle.GetAvaliableReviveCurrency(out m_RequireReviveCurrencyType, out m_RequireReviveCurrencyAmount);
        bool priced = m_RequireReviveCurrencyType is ResurrectCostType.CASH or ResurrectCostType.ITEM;
        ReviveGroupItems here = m_ReviveHearGroup;
        // Any other cost type leaves the icon and button text as they were; the button is then
        // disabled below.
        if (priced)
        {
            SetIcon(here, m_RequireReviveCurrencyType == ResurrectCostType.ITEM ? ICON_TICKET : ICON_CASH);
            here.SetButtonText(string.Format(CultureInfo.InvariantCulture, COST, m_RequireReviveCurrencyAmount));
        }
        bool enabled = canTry && priced;
        if (here.Button.IsAlive())
            here.Button!.Interactable = enabled;
        if (here.LockObject.IsAlive())
            here.LockObject!.SetActive(locked || !enabled);
        int count = battle.ContinuelyReviveCount.Value;
        // The streak line appears from the first consecutive revival; a count of zero passes null
        // instead.
        here.SetDescription(count >= 1 ? string.Format(CultureInfo.InvariantCulture, CONSECUTIVE, count) : null);
    }

    private void ShowNearGroup()
    {
        m_ReviveNearGroup.Show(true);
        CharacterObject? player = CharacterManager.Player;
        MapObjectManager? mapObjects = MapObjectManager.instance;
        // The result is null when the player or the map objects are missing, so a non-null revive
        // also guarantees the player used for the distance below. The countdown starts either way.
        MapObjectData? revive = player.IsAlive() && mapObjects.IsAlive() ? mapObjects!.GetNearestReviveData(player!) : null;
        m_ReviveNearGroup.SetDescription(revive is null ? null
            : string.Format(CultureInfo.InvariantCulture, DISTANCE, PhysicsUtility.GetDistance(player!.Transform.Position, revive.Position)));
        StartCountdown(NEAR_COUNTDOWN, AUTO_REVIVE_TIME, automatic: true);
    }

    private void ShowCampGroup()
    {
        // Repeats the fill done by UpdateReviveButtons, this time forcing the lock object on.
        FillHereGroup(locked: true);
        m_ReviveCampGroup.Show(true);
        StartCountdown(CAMP_COUNTDOWN, AUTO_REVIVE_TIME, automatic: true);
    }

    private void ShowCoolTimeGroup()
    {
        m_ReviveConflictGroup.Show(true);
        // The wait can be cut short by a change in the conflict, which OnConflictStateChanged
        // turns into the near or camp group.
        ListenConflict();
        CharacterObject? player = CharacterManager.Player;
        float wait = player.IsAlive() ? player!.RevivalCooltime : 0;
        bool deathMatch = ConflictManager.CurrentConflictType == E_FIELD_CONFLICT.DEATH_MATCH;
        // With automatic false, reaching zero sends no revival request; Update closes the popup
        // once the player lives again.
        StartCountdown(deathMatch ? DEATH_MATCH_COUNTDOWN : NEAR_COUNTDOWN, wait, automatic: false);
    }

    private void ShowExitGroup()
    {
        m_ExitGroup.Show(true);
        SceneData? lastField = Scenes()?.Sequence.GetLastField();
        // The group stays visible without a known last field, because OnClickExit then revives at
        // the nearest point instead.
        if (lastField is null)
            return;
        m_ExitGroup.SetDescription(lastField.SceneName);
        if (Scenes()?.IsDungeonScene() == true && PartyManager.PlayerParty is not null)
        {
            m_ExitGroup.SetButtonText(EXIT_DUNGEON_PARTY);
            SetText(m_RemainAutoReviveTimeText, EXIT_PARTY_LINE);
        }
        else
            m_ExitGroup.SetButtonText(EXIT);
    }

    /// <summary>
    /// Keeps the current sprite when the image or the resource manager is missing.
    /// </summary>
    private void SetIcon(ReviveGroupItems group, string sprite)
    {
        GameResourceManager? resources = GameResourceManager.instance;
        if (group.ButtonIconImage.IsAlive() && resources.IsAlive())
            group.ButtonIconImage!.Sprite = resources!.GetSpriteFromPool(sprite, SceneObject, false);
    }
}
