/*
 * Runs the field-boss support exchange of the pad: asking others for help, and answering another
 * player's call. UpdateSupportRequest decides which of the two buttons shows, from the field's
 * permissions, the account's next allowed date and the expiry of the last accepted call. The
 * coroutine repeats that decision, so buttons also change when time alone passes.
 * OnSupportRequested stores the caller and expiry; OnClick_SupportResponse hands that caller to
 * the return controller and ends the offer.
 */
using System.Collections;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

public partial class UI_ActionSlotPad
{
    private const string SUPPORT_CONFIRM_TITLE = "확인";
    private const string SUPPORT_CONFIRM_TEXT = "필드에 있는 아군에게 지원 요청을 하시겠습니까?";
    private const string SUPPORT_AVAILABLE = "다른 유저에게 필드보스 토벌 지원 요청을 할 수 있습니다.";
    private const string SUPPORT_CALLED = "님이 필드보스 토벌 지원요청을 했습니다.";

    /// <summary>The name shown for a caller whose character is not in view.</summary>
    private const string UNKNOWN_CALLER = "teat";

    public Button? supportRequestButton;
    public Button? supportResponseButton;
    public CanvasGroup? supportRequested;
    public Label? supportRequestedText;

    /// <summary>
    /// In UTC like Now(); the default value lies in the past, so it means that no call is open.
    /// </summary>
    [NotAuthored] public DateTime supportResponseExpireTime;
    [NotAuthored] public FrameTask? updateSupportCoroutine;
    [NotAuthored] public long supportRequestCharacterNumber;

    private Sequence? m_supportNotice;

    /// <summary>
    /// Waits before the first refresh, so a caller that needs the buttons right at once must call
    /// UpdateSupportRequest itself. The loop has no end of its own and runs until its task is
    /// stopped.
    /// </summary>
    public IEnumerator CO_UpdateSupportRequest(float delay)
    {
        while (true)
        {
            yield return new WaitSeconds(delay);
            UpdateSupportRequest();
        }
    }

    /// <summary>Offers the answer while another player's call lasts, and the request while the field and the account allow it.</summary>
    public void UpdateSupportRequest()
    {
        FieldManager? field = FieldManager.instance;
        if (!field.IsAlive() || !field!.IsAllowFieldBossSupport)
        {
            // Only the buttons are hidden; the stored expiry stays, so an unexpired call is
            // offered again once the field allows it.
            SetShown(supportRequestButton, false);
            SetShown(supportResponseButton, false);
            return;
        }
        DateTime now = Now();
        bool answer = supportResponseExpireTime > now;
        // An open call takes precedence over asking. With the account date at 12:00:00 and a call
        // expiring at 12:00:30, 12:00:10 shows only the answer; from 12:00:30 on, the request can
        // show.
        bool request = field.AllowFieldBossBattle && SupportAvailableDate() < now && !answer;
        SetShown(supportResponseButton, answer);
        // Must come before the button is shown: ActiveSelf still holds the previous state, so the
        // notice appears only when the button goes from hidden to shown, not on each poll.
        if (request && supportRequestButton.IsAlive() && !supportRequestButton!.SceneObject.ActiveSelf)
            ShowSupportTooltip(SUPPORT_AVAILABLE);
        SetShown(supportRequestButton, request);
    }

    public void OnClick_SupportRequest()
    {
        UI_NMessageBox? box = UI_NMessageBox.ShowOkCancel(SUPPORT_CONFIRM_TITLE, SUPPORT_CONFIRM_TEXT);
        if (box.IsAlive())
            box!.OnOK = PacketFlow.Send_CS_RequestHelpToComeHere;
    }

    public void OnSupportRequested(DateTime expireTime, bool playersRequest, long requestCharacterNumber)
    {
        if (playersRequest)
        {
            UpdateSupportRequest();
            return;
        }
        // A call that is already over is dropped before anything is stored, so an earlier caller
        // and expiry stay in force.
        if (expireTime < Now())
            return;
        supportRequestCharacterNumber = requestCharacterNumber;
        SetShown(supportRequestButton, false);
        SetShown(supportResponseButton, true);
        CharacterObject? caller = CharacterManager.GetCharacterObject(requestCharacterNumber);
        string name = caller.IsAlive() ? caller!.CharacterData.CharacterNick : UNKNOWN_CALLER;
        ShowSupportTooltip(name + SUPPORT_CALLED);
        // Stored before the refresh, which reads it; with the old expiry the refresh would hide
        // the answer button again.
        supportResponseExpireTime = expireTime;
        UpdateSupportRequest();
    }

    /// <summary>The offer is used up whether or not the transport starts.</summary>
    public void OnClick_SupportResponse()
    {
        StopTracing();
        CharacterObject? player = CharacterManager.Player;
        ReturnController? returns = player.IsAlive() ? player!.Controllers?.ReturnController : null;
        if (returns is not null)
        {
            // The switch and the target are set first, so both are in place when the transport
            // begins.
            returns.IsEnabled = true;
            returns.TargetCharacterNumber = supportRequestCharacterNumber;
            returns.BeginReturn(ReturnController.TransportModes.Support);
        }
        // The refresh compares strictly, so an expiry equal to the present already counts as over
        // and the answer button goes.
        supportResponseExpireTime = Now();
        UpdateSupportRequest();
    }

    /// <summary>The bubble fades in, stays three seconds and fades out; a new notice replaces a running one.</summary>
    public void ShowSupportTooltip(string text)
    {
        if (!supportRequested.IsAlive())
            return;
        CanvasGroup bubble = supportRequested!;
        if (supportRequestedText.IsAlive())
            supportRequestedText!.Text = text;
        bubble.SceneObject.SetActive(true);
        // The old sequence must die first: its completion handler would otherwise deactivate the
        // bubble in the middle of the new notice.
        m_supportNotice?.Kill();
        bubble.DOKill();
        bubble.Alpha = 0;
        // Insert takes times from the sequence's start: fade in from 0 to 0.5 s, fade out from 3
        // to 3.5 s, then the bubble is deactivated.
        m_supportNotice = Tweens.Sequence()
            .Insert(0, bubble.DOFade(1, 0.5f))
            .Insert(3, bubble.DOFade(0, 0.5f))
            .OnComplete(() => bubble.SceneObject.SetActive(false));
        m_supportNotice.SetTarget(bubble);
    }

    /// <summary>
    /// Without account data the earliest possible date is returned, so the date does not hold back
    /// the request.
    /// </summary>
    private static DateTime SupportAvailableDate()
    {
        AccountInformation? account = UserDataStorage.AccountInfo.Value;
        return account is null ? DateTime.MinValue : account.m_fieldBossSupportInfo.m_supportAvaliableDate;
    }

    /// <summary>The server's times arrive as UTC, so they are measured against the clock in UTC in every time zone.</summary>
    private static DateTime Now() => Time.WallTime.UtcDateTime;
}
