/*
 * Runs the popup's countdown, its button clicks and the exchange with the server that brings the
 * player back. A click or an automatic countdown ends in SendRevive, which subscribes to the
 * answer before sending; OnResurrectResult then closes the popup on success. During a cool-time
 * wait, conflict state changes can replace the countdown with one for the nearest point or the
 * camp. The subscriptions are to static events, so each has a flag and a matching stop method,
 * which Close and OnDestroy also call.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Share;

namespace Ostrel;

public partial class UI_GameResult_Popup
{
    private const string NEAR_COUNTDOWN = "{0}초 후 가까운 부활 지점에서 부활합니다.";
    private const string CAMP_COUNTDOWN = "{0}초 후 주둔지에서 부활합니다.";
    private const string DEATH_MATCH_COUNTDOWN = "{0}초 후 임의의 위치에서 부활합니다.";
    private const string NOT_ENOUGH = "젬이 부족합니다.";
    private const string AUTO_REVIVED_BY_PLAYER = "<color=#FF0000>{0}</color>님의 공격으로 사망했습니다.\n주둔지로 이동해 부활하였습니다.";
    private const string AUTO_REVIVED_BY_OTHER = "<color=#FF0000>{0}</color>에게 패배 했습니다.\n주둔지로 이동하여 부활하였습니다.";
    /// <summary>
    /// Seconds between label updates, so a changed second shows about 0.2 seconds late at worst,
    /// apart from frame time.
    /// </summary>
    private const float COUNTDOWN_STEP = 0.2f;

    /// <summary>
    /// The running countdown, or null. Only one may run, as they all write to the same label.
    /// </summary>
    private FrameTask? m_countdown;
    /// <summary>
    /// Mirrors the subscription, so that starting twice does not add the handler twice and stopping
    /// twice does nothing.
    /// </summary>
    private bool m_listeningConflict;
    private bool m_listeningResult;

    private void StartCountdown(string format, float duration, bool automatic)
    {
        StopCountdown();
        m_countdown = StartTask(CO_Countdown(format, duration, automatic));
    }

    private void StopCountdown()
    {
        if (m_countdown is not null)
            StopTask(m_countdown);
        m_countdown = null;
    }

    /// <summary>Counts down in whole seconds; at zero an automatic revival waits for a running tutorial to end.</summary>
    private IEnumerator CO_Countdown(string format, float duration, bool automatic)
    {
        // Measuring against a fixed end time keeps small delays in the individual waits from
        // adding up.
        double end = Time.GameTimeAsDouble + duration;
        while (true)
        {
            double remain = end - Time.GameTimeAsDouble;
            // Written before the zero test so that the label reaches 0. With 29.2 seconds left it
            // shows 30.
            SetText(m_RemainAutoReviveTimeText, string.Format(CultureInfo.InvariantCulture, format, WholeSecondsLeft(remain)));
            if (remain <= 0)
                break;
            // The last wait is shortened to what remains: 0.05 seconds left waits 0.05, not 0.2.
            yield return new WaitSeconds((float)Math.Min(COUNTDOWN_STEP, remain));
        }
        while (TutorialManager.IsRunning)
            yield return null;
        // From here a conflict change can no longer swap the groups or start another countdown.
        StopListeningConflict();
        // Cleared while this task is finishing, so a later StopCountdown does not try to stop it.
        m_countdown = null;
        if (!automatic)
            yield break;
        // The group visible at zero decides the destination, not the text that was counted down.
        if (m_ReviveNearGroup.IsShown)
            ReviveNear(manually: false);
        else if (m_ReviveCampGroup.IsShown)
            ReviveCamp(manually: false);
    }

    /// <summary>
    /// The seconds left rounded up, after rounding to the millisecond: the end time carries the clock's rounding,
    /// which would otherwise show thirty seconds as thirty-one.
    /// </summary>
    public static int WholeSecondsLeft(double remain) => (int)Math.Ceiling(Math.Round(Math.Max(remain, 0), 3));

    private void ListenConflict()
    {
        StopListeningConflict();
        ConflictManager.OnConflictStateChanaged += OnConflictStateChanged;
        m_listeningConflict = true;
    }

    private void StopListeningConflict()
    {
        if (!m_listeningConflict)
            return;
        ConflictManager.OnConflictStateChanaged -= OnConflictStateChanged;
        m_listeningConflict = false;
    }

    /// <summary>While waiting out the cool time, the conflict's end may move the player to the nearest point or the camp.</summary>
    private void OnConflictStateChanged(E_FIELD_CONFLICT conflictType, E_CONFLICT_EVENT_STATE state)
    {
        // Other states, such as IN_PROGRESS and END_EVENT, leave the wait and the subscription
        // untouched.
        switch (state)
        {
            case E_CONFLICT_EVENT_STATE.NONE or E_CONFLICT_EVENT_STATE.PRE_EVENT:
                StopListeningConflict();
                // The cool-time countdown goes before the group is swapped; ShowNearGroup starts
                // its own of AUTO_REVIVE_TIME.
                StopCountdown();
                m_ReviveConflictGroup.Show(false);
                ShowNearGroup();
                break;
            case E_CONFLICT_EVENT_STATE.POST_PLAY_READY or E_CONFLICT_EVENT_STATE.POST_PLAY_TIME:
                StopListeningConflict();
                // Without an enemy victory the cool-time countdown simply runs on, now deaf to
                // further conflict changes.
                if (!EnemyRealmWon())
                    break;
                StopCountdown();
                m_ReviveConflictGroup.Show(false);
                ShowCampGroup();
                break;
        }
    }

    public void OnClickReviveHere()
    {
        if (!CanPay())
        {
            UI_NMessageBox.Show(NOTICE, NOT_ENOUGH);
            return;
        }
        BattleInformation battle = UserDataStorage.BattleInfo;
        // The end time is in ticks of 100 nanoseconds: 180 seconds add 1,800,000,000.
        battle.RevivePaneltyEndTime.Value = BattleInformation.Now + TimeSpan.FromSeconds(REVIVE_PANELTY_TIME).Ticks;
        SendRevive(m_RequireReviveCurrencyType, ResurrectPos.CURR_POS, m_ReviveTicketSerial);
    }

    /// <summary>
    /// Compares current holdings with the price stored by FillHereGroup. Holding exactly the price
    /// is enough, a missing account counts as zero cash, and any other cost type is refused.
    /// </summary>
    private bool CanPay() => m_RequireReviveCurrencyType switch
    {
        ResurrectCostType.ITEM => UserDataStorage.ItemInventoryInfo.Value.ReviveTicketCount >= m_RequireReviveCurrencyAmount,
        ResurrectCostType.CASH => (UserDataStorage.AccountInfo.Value?.SelectedCharacterCash ?? 0) >= m_RequireReviveCurrencyAmount,
        _ => false,
    };

    public void OnClickReviveNear() => ReviveNear(manually: true);

    public void OnClickReviveCamp() => ReviveCamp(manually: true);

    public void OnClickExit()
    {
        SceneManager? scenes = Scenes();
        // Also true without a scene manager, which is why scenes can be used unchecked below.
        if (scenes?.Sequence.GetLastField() is null)
        {
            ReviveNear(manually: true);
            return;
        }
        // In a party the exit is handed over as a callback to the party cancel question rather
        // than run here.
        if (scenes!.IsDungeonScene() && PartyManager.PlayerParty is not null)
            PartyManager.AskPartyCancel(PartyManager.PartyCancelReason.DungeonExitButton, ExitToLastField);
        else
            ExitToLastField();
    }

    /// <summary>
    /// Uses no popup state, so it can run as a callback whatever has become of the popup.
    /// </summary>
    private static void ExitToLastField()
    {
        Scenes()?.GoToPrevField();
        QuestManager? quests = QuestManager.instance;
        if (quests.IsAlive())
            quests!.LastUserTargetQuestDungeonCheck = true;
    }

    private void ReviveNear(bool manually) => ReviveAt(ResurrectPos.NEAREST_REVIVE_POS, manually);

    private void ReviveCamp(bool manually) => ReviveAt(ResurrectPos.CAMP, manually);

    /// <summary>
    /// Free revival at a fixed place, hence no cost type and serial 0. The killer notice appears
    /// only when the countdown chose for the player and the killer object still exists.
    /// </summary>
    private void ReviveAt(ResurrectPos position, bool manually)
    {
        SendRevive(ResurrectCostType.NONE, position, 0);
        if (manually || !m_KillerObject.IsAlive())
            return;
        string format = m_KillerObject is CharacterObject ? AUTO_REVIVED_BY_PLAYER : AUTO_REVIVED_BY_OTHER;
        UI_NMessageBox.Show(NOTICE, string.Format(format, KillerName(m_KillerObject!)));
    }

    private void SendRevive(ResurrectCostType costType, ResurrectPos position, long itemSerial)
    {
        // Subscribing comes before sending so that the answer cannot arrive unheard.
        ListenResult();
        PacketFlow.Send_CharacterResurrect(costType, position, itemSerial);
    }

    private void ListenResult()
    {
        // Several requests before an answer share one subscription, so one answer runs the handler
        // once.
        if (m_listeningResult)
            return;
        PacketFlow.OnSCCharacterResurrect += OnResurrectResult;
        m_listeningResult = true;
    }

    private void StopListeningResult()
    {
        if (!m_listeningResult)
            return;
        PacketFlow.OnSCCharacterResurrect -= OnResurrectResult;
        m_listeningResult = false;
    }

    /// <summary>A failed answer leaves the popup open with its options.</summary>
    private void OnResurrectResult(E_RESULT result)
    {
        // The first answer ends the listening whatever it says; another attempt subscribes again
        // through SendRevive.
        StopListeningResult();
        if (result != E_RESULT.SUCCESSED || !this.IsAlive())
            return;
        SceneObject.SetActive(false);
        Close();
    }
}
