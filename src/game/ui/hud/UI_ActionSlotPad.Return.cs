/*
 * Runs the pad's return button and sets up the potion, protect and support buttons beside it.
 * SetUpReturnAndSupport attaches the event handlers and starts the support task, and
 * UnsubscribeReturnAndSupport has to undo both. A short press goes from OnDownReturn through
 * OnUpReturn to DoReturn, while a long one is caught by CheckReturnDownEvent and shows the
 * tooltip. From then on the controller reports its progress through OnCastingStateChanged, which
 * sets the button, its marks and the cool-down ring.
 */
using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

public partial class UI_ActionSlotPad
{
    private const string RETURN_REFUSED = "현재 귀환 불가능한 상태입니다.";

    public SceneObject? returnEnabled;
    public Image? returnCooldown;
    public Button? returnButton;
    public Button? protectButton;
    public Button? potionButton;

    /// <summary>Real time at which the return button went down; -1 when no press waits.</summary>
    [NotAuthored] public float m_DownStartTimeReturn = -1;

    [NotAuthored] public float m_SkillTooltipDuration = 1f;

    private ReturnController? m_returnSource;
    private Tweener<float>? m_returnCooldownTween;

    public void SetPotionButtonActive(bool isActive)
    {
        if (potionButton.IsAlive())
            potionButton!.SceneObject.SetActive(isActive);
    }

    /// <summary>The return, potion, protect and support buttons as the scene and the account allow them.</summary>
    private void SetUpReturnAndSupport(CharacterObject player)
    {
        // Kept in a field so that unsubscribing reaches this same controller even if the player's
        // has changed since.
        m_returnSource = player.Controllers?.ReturnController;
        if (m_returnSource is not null)
        {
            m_returnSource.onCastingStateChanged += OnCastingStateChanged;
            SceneManager? scenes = SceneManager.instance;
            // Return is enabled only with a live scene manager whose camp area index is above 0.
            m_returnSource.IsEnabled = scenes.IsAlive() && scenes!.ReturnCampAreaServerIndex > 0;
        }
        // This event belongs to the type, not to an instance, so it would hold on to the pad until
        // the handler is removed.
        PacketFlow.OnRecvSupportRequest += OnSupportRequested;
        SceneManager? scene = SceneManager.instance;
        if (returnButton.IsAlive())
            returnButton!.SceneObject.SetActive(scene.IsAlive() && scene!.IsFieldScene());
        // An arena only hides the potion button; other scenes leave it as it was.
        if (IsArena())
            SetPotionButtonActive(false);
        // The comparison is strict: with an available date of 12:00:00 the button is still hidden
        // at 12:01:00 and shown at 12:01:01.
        SetShown(supportRequestButton, Now() - SupportAvailableDate() > TimeSpan.FromMinutes(1));
        SetShown(supportResponseButton, false);
        if (supportRequested.IsAlive())
            supportRequested!.SceneObject.SetActive(false);
        SetShown(protectButton, false);
        // The handle is kept because UnsubscribeReturnAndSupport needs it to stop the task.
        updateSupportCoroutine = StartTask(CO_UpdateSupportRequest(1));
        UpdateSupportRequest();
    }

    private void UnsubscribeReturnAndSupport()
    {
        if (m_returnSource is not null && m_CharacterObject.IsAlive())
            m_returnSource.onCastingStateChanged -= OnCastingStateChanged;
        m_returnSource = null;
        PacketFlow.OnRecvSupportRequest -= OnSupportRequested;
        // Clearing the handle afterwards means a second call finds no task left to stop.
        if (updateSupportCoroutine is not null)
            StopTask(updateSupportCoroutine);
        updateSupportCoroutine = null;
    }

    public void OnDownReturn() => m_DownStartTimeReturn = Time.RealTime;

    public void OnUpReturn()
    {
        // The tooltip check resets the time to -1, so the release after a long hold stops here.
        if (m_DownStartTimeReturn <= 0)
            return;
        m_DownStartTimeReturn = -1;
        DoReturn();
    }

    /// <summary>A return press held past the tooltip time shows the tooltip; its release then does nothing.</summary>
    private void CheckReturnDownEvent()
    {
        if (m_DownStartTimeReturn < 0 || Time.RealTime - m_DownStartTimeReturn < m_SkillTooltipDuration)
            return;
        m_DownStartTimeReturn = -1;
        ShowTooltipReturn();
    }

    public void ShowTooltipReturn()
    {
        TextDataTable texts = TextDataTable.instance;
        // Return has neither a level nor a cool-down to list, so -1 is passed for both.
        SkillTooltipManager.Show(-1, -1, texts.GetText(TextEnum.FIELD_PORTAL_MSG_01), texts.GetText(TextEnum.FIELD_PORTAL_MSG_02),
            SkillTooltipPositionClassType.Tooltip_UI_Return);
    }

    public void DoReturn()
    {
        CharacterObject? player = CharacterManager.Player;
        ReturnController? returns = player.IsAlive() ? player!.Controllers?.ReturnController : null;
        if (returns is null)
            return;
        // The start is tried first, and the notice then depends on IsAllowedAIState alone; a start
        // that fails while that state is allowed gives no message.
        bool started = returns.BeginReturn(ReturnController.TransportModes.Return);
        if (!returns.IsAllowedAIState)
        {
            UI_Alarm_Message? ticker = LoadedUI<UI_Alarm_Message>();
            ticker?.AddMessage(RETURN_REFUSED, true);
        }
        if (!started)
            return;
        // Only a return that has begun drops the current trace and the chosen quest; a refused one
        // leaves both alone.
        StopTracing();
        QuestManager? quests = QuestManager.instance;
        if (quests.IsAlive())
        {
            quests!.ClearUserTargetQuest();
            quests.LastUserTargetQuestGroupIndex = 0;
        }
        // A player in manual mode keeps control on arrival; any other play type walks on.
        if (UserDataStorage.BattleInfo.PlayType.Value == BattlePlayType.Manual)
            return;
        WalkToQuestGiverAfterReturn(returns);
    }

    /// <summary>An auto-playing player who arrives in camp walks on to the nearest quest giver.</summary>
    private static void WalkToQuestGiverAfterReturn(ReturnController returns)
    {
        // Declared before use because Detach needs both handlers, while the handlers in turn call
        // Detach. The closures capture the variables, not their values, so Detach sees the
        // delegates assigned further down.
        Action? completed = null;
        Action? canceled = null;
        void Detach()
        {
            // Whichever event comes first removes both handlers; otherwise a cancelled return
            // would leave its walk waiting for the next completed one.
            returns.OnEventReturningComplete -= completed;
            returns.OnEventReturningCanceled -= canceled;
        }
        canceled = Detach;
        completed = () =>
        {
            // Looked up on arrival, not when the return begins, since the managers may have
            // changed or gone by then.
            QuestManager? quests = QuestManager.instance;
            FieldManager? field = FieldManager.instance;
            if (quests.IsAlive() && field.IsAlive())
                field!.GoAndTalkToNPC(quests!.GetNearestAcceptableNpc(false));
            Detach();
        };
        returns.OnEventReturningComplete += completed;
        returns.OnEventReturningCanceled += canceled;
    }

    public void OnCastingStateChanged(ReturnController.ReturnState state, ReturnController.TransportStatus status)
    {
        // The status names its transport mode, and reports for modes other than Return must not
        // alter this button.
        if (status.Mode != ReturnController.TransportModes.Return || !returnButton.IsAlive())
            return;
        // Set for every state first, so leaving Disabled makes the button usable again; only the
        // Disabled case switches it back off.
        returnButton!.Interactable = true;
        switch (state)
        {
            case ReturnController.ReturnState.Ready:
                ShowReturnMarks(enabled: true, cooldown: false);
                break;
            case ReturnController.ReturnState.Casting:
                ShowReturnMarks(enabled: false, cooldown: false);
                break;
            case ReturnController.ReturnState.Cooldown:
                ShowReturnMarks(enabled: false, cooldown: true);
                StartReturnCooldown(status.RemainCooldownTime, status.CooldownTime);
                break;
            case ReturnController.ReturnState.Disabled:
                ShowReturnMarks(enabled: false, cooldown: false);
                returnButton.Interactable = false;
                break;
        }
    }

    private void ShowReturnMarks(bool enabled, bool cooldown)
    {
        // The two marks are set together so that none remains from the previous state; Casting and
        // Disabled show neither.
        if (returnEnabled.IsAlive())
            returnEnabled!.SetActive(enabled);
        if (returnCooldown.IsAlive())
            returnCooldown!.SceneObject.SetActive(cooldown);
    }

    /// <summary>The ring starts at the share of the cool-down left and empties over the seconds left.</summary>
    private void StartReturnCooldown(float remain, float total)
    {
        if (!returnCooldown.IsAlive())
            return;
        Image ring = returnCooldown!;
        // A tween still running from an earlier report would write the same fill amount as the new
        // one.
        m_returnCooldownTween?.Kill();
        // With 30 of 120 seconds left the ring starts at 0.25 and reaches 0 after 30 seconds. A
        // total of 0 gives an empty ring instead of a division by zero.
        ring.FillAmount = total > 0 ? remain / total : 0;
        m_returnCooldownTween = Tweens.To(() => ring.FillAmount, value => ring.FillAmount = value, 0, remain).SetTarget(ring);
    }

    private static void StopTracing()
    {
        FieldManager? field = FieldManager.instance;
        if (field.IsAlive() && field!.IsTracing)
            field.ClearTracing();
    }

    private static T? LoadedUI<T>() where T : UIBase
    {
        UIManager? ui = UIManager.instance;
        T? loaded = ui.IsAlive() ? ui!.GetLoadedUI<T>() : null;
        // A destroyed object can still be a non-null reference, so it is turned into a real null
        // here and callers can rely on the ?. operator.
        return loaded.IsAlive() ? loaded : null;
    }

    private static void SetShown(Component? control, bool shown)
    {
        if (control.IsAlive())
            control!.SceneObject.SetActive(shown);
    }
}
