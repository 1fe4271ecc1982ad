/*
 * Connects the game to the offerwall service. InitHandler subscribes to the service's events,
 * builds the placements and requests the first one; other placements start from the
 * RequestPlacement methods. The service answers through events: ready content is shown at once,
 * and its dismissal requests the next placement of the chain, if there is one. Funnel events and
 * user values go to OfferwallSdk, with preferences keeping a mark for each funnel event sent. The
 * m_initOnce flag gates the RequestPlacement methods and the funnel events, so both do nothing
 * before InitHandler.
 */
using Hearth;
using KorvoA;

namespace Ostrel.Platform;

/// <summary>
/// Shows offerwall content at named placements, follows a dismissed placement with the next of its pair, sends each
/// funnel event once per device and passes the player's values to the offerwall service.
/// </summary>
public class OfferwallHandler : Singleton<OfferwallHandler>
{
    private bool m_initOnce;
    /// <summary>
    /// Keyed by the name of the dismissed placement, not by the object, because OfferwallSdk's
    /// receiver creates a new OfferwallPlacement for each event and a lookup by reference would
    /// find nothing.
    /// </summary>
    private readonly Dictionary<string, OfferwallPlacement> m_placementPair = [];
    private OfferwallPlacement? m_placementAppLaunch1;
    private OfferwallPlacement? m_placementAppLaunch2;
    private OfferwallPlacement? m_placementAppLaunch3;
    private OfferwallPlacement? m_placementSelectCharacter1;
    private OfferwallPlacement? m_placementSelectCharacter2;
    private OfferwallPlacement? m_placementInField1;
    private OfferwallPlacement? m_placementInField2;
    private OfferwallPlacement? m_placementEnterShop1;
    private OfferwallPlacement? m_placementEnterShop2;
    private OfferwallPlacement? m_placementEnterDungeonUI;
    private OfferwallPlacement? m_placementEnterInven;
    private OfferwallPlacement? m_placementEnterRunePage;
    private OfferwallPlacement? m_placementEnterSetting;
    private OfferwallPlacement? m_placementServerExamination;

    // The placements and the subscription to the service belong to one engine run: a reset lets go of both.
    static OfferwallHandler() => Engine.RegisterReset(static () =>
    {
        // Unsubscribing comes first: the service's events are static and would keep the dropped
        // handler alive and answering.
        CreatedInstance?.ClearHandler();
        DropInstance();
    });

    public bool IsInitialised => m_initOnce;

    public void InitHandler()
    {
        if (m_initOnce)
            return;
        // Set before the work below because the closing launch request passes through Request,
        // which ignores calls while the flag is false.
        m_initOnce = true;
        // Subscribed before anything is requested, so that the answer to the launch request finds
        // its handlers.
        Subscribe(true);
        m_placementAppLaunch1 = new(OfferwallDefine.PLACEMENT_APPLAUNCH1);
        m_placementAppLaunch2 = new(OfferwallDefine.PLACEMENT_APPLAUNCH2);
        m_placementAppLaunch3 = new(OfferwallDefine.PLACEMENT_APPLAUNCH3);
        m_placementSelectCharacter1 = new(OfferwallDefine.PLACEMENT_ENTER_SELECTCHARACTER1);
        m_placementSelectCharacter2 = new(OfferwallDefine.PLACEMENT_ENTER_SELECTCHARACTER2);
        m_placementInField1 = new(OfferwallDefine.PLACEMENT_IN_FIELD1);
        m_placementInField2 = new(OfferwallDefine.PLACEMENT_IN_FIELD2);
        m_placementEnterShop1 = new(OfferwallDefine.PLACEMENT_ENTER_SHOP1);
        m_placementEnterShop2 = new(OfferwallDefine.PLACEMENT_ENTER_SHOP2);
        m_placementEnterDungeonUI = new(OfferwallDefine.PLACEMENT_ENTER_DUNGEON);
        m_placementEnterInven = new(OfferwallDefine.PLACEMENT_ENTER_INVEN);
        m_placementEnterRunePage = new(OfferwallDefine.PLACEMENT_ENTER_RUNE);
        m_placementEnterSetting = new(OfferwallDefine.PLACEMENT_ENTER_SETTING);
        m_placementServerExamination = new(OfferwallDefine.PLACEMENT_NAME_SERVEREXAMINATION);
        m_placementPair[OfferwallDefine.PLACEMENT_APPLAUNCH1] = m_placementAppLaunch2;
        // The second launch placement is itself a key: dismissing AppLaunch1 requests AppLaunch2,
        // and dismissing that requests AppLaunch3, which has no entry and ends the chain.
        m_placementPair[OfferwallDefine.PLACEMENT_APPLAUNCH2] = m_placementAppLaunch3;
        m_placementPair[OfferwallDefine.PLACEMENT_ENTER_SELECTCHARACTER1] = m_placementSelectCharacter2;
        m_placementPair[OfferwallDefine.PLACEMENT_IN_FIELD1] = m_placementInField2;
        m_placementPair[OfferwallDefine.PLACEMENT_ENTER_SHOP1] = m_placementEnterShop2;
        RequestPlacementAppLaunch();
    }

    public void ClearHandler()
    {
        if (!m_initOnce)
            return;
        // The placements stay in their fields, but Request ignores them until InitHandler runs
        // again and replaces them.
        m_initOnce = false;
        Subscribe(false);
    }

    public void RequestPlacementAppLaunch() => Request(m_placementAppLaunch1);

    public void RequestPlacementSelectCharacter() => Request(m_placementSelectCharacter1);

    public void RequestPlacementInField() => Request(m_placementInField1);

    public void RequestPlacementEnterShop() => Request(m_placementEnterShop1);

    public void RequestPlacementEnterDungeonUI() => Request(m_placementEnterDungeonUI);

    public void RequestPlacementEnterInven() => Request(m_placementEnterInven);

    public void RequestPlacementEnterRunePage() => Request(m_placementEnterRunePage);

    public void RequestPlacementEnterSetting() => Request(m_placementEnterSetting);

    public void RequestPlacementServerExamination() => Request(m_placementServerExamination);

    public void HandlePlacementRequestSuccess(OfferwallPlacement placement)
    {
    }

    public void HandlePlacementRequestFailure(OfferwallPlacement placement)
    {
    }

    public void HandlePlacementContentReady(OfferwallPlacement placement) => placement.Show();

    public void HandlePlacementContentShow(OfferwallPlacement placement)
    {
    }

    public void HandlePlacementContentDismiss(OfferwallPlacement placement)
    {
        if (m_placementPair.TryGetValue(placement.Name, out var next))
            next.Request();
    }

    public void HandleOnPurchaseRequest(OfferwallPlacement placement, string request, string productID)
    {
        // Only the test ignores case: an id starting with HTTP in capitals also counts as a web
        // page, and ShowProductWeb receives the text with its case unchanged. Any other id is only
        // displayed in a message box.
        if (productID.ToLowerInvariant().StartsWith("http", StringComparison.Ordinal))
            PlatformMipo.instance.ShowProductWeb(productID);
        else
            UI_NMessageBox.Show("구매 테스트", string.Format(System.Globalization.CultureInfo.InvariantCulture, "Product ID : {0}", productID));
    }

    public void SendFunnelEvent(string eventName) => SendFunnel("OW_" + eventName, eventName);

    /// <summary>
    /// The number goes into the preference key but not into the event, so the same event is sent
    /// once per number: 3 and Login give the key 3_OW_Login and the event Login.
    /// </summary>
    public void SendFunnelEventWithNumber(int num, string eventName) =>
        SendFunnel(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_OW_{1}", num, eventName), eventName);

    public void SetUserID(string id) => OfferwallSdk.SetUserId(id);

    public void SetUserCohortUserLevel(int level) => OfferwallSdk.SetUserLevel(level);

    public void SetUserCohortFriecdCount(int count) => OfferwallSdk.SetUserFriendCount(count);

    public static void SetUserCohortPushAgreeValue(bool agree)
    {
        // The choice is held in two places, the service's cohort value and PlatformMipo's
        // PushAgree; changing it through this method keeps them equal.
        OfferwallSdk.SetUserCohortVariable(OfferwallDefine.VALUE_COHORT_INDEX_PUSH, agree ? OfferwallDefine.VALUE_COHORT_PUSHAGREE : OfferwallDefine.VALUE_COHORT_PUSHDISAGREE);
        PlatformMipo.instance.PushAgree = agree;
    }

    public void OnResult(KorvoResult result)
    {
        // A result with an error code leaves the earlier push choice untouched.
        if (KorvoAccountGameObject.Int(result.resultJson, MipoDefine.KEY_ERROR_CODE) != 0)
            return;
        switch (result.requestTag)
        {
            case KorvoRequestTypeTag.KorvoRequestTypeGetUserInfo:
                // The user info carries the choice as a number, and only 1 counts as agreement.
                SetUserCohortPushAgreeValue(KorvoAccountGameObject.Int(result.resultJson?[MipoDefine.KEY_RESULT], MipoDefine.KEY_PUSHAGREE) == 1);
                break;
            case KorvoRequestTypeTag.KorvoRequestTypeOnPush:
                SetUserCohortPushAgreeValue(true);
                break;
            case KorvoRequestTypeTag.KorvoRequestTypeOffPush:
                SetUserCohortPushAgreeValue(false);
                break;
        }
    }

    public void OnActionPerformedResult(KorvoResult result)
    {
        // Handles the two push switches alone; user info results are read only in OnResult.
        if (KorvoAccountGameObject.Int(result.resultJson, MipoDefine.KEY_ERROR_CODE) != 0)
            return;
        if (result.requestTag == KorvoRequestTypeTag.KorvoRequestTypeOffPush)
            SetUserCohortPushAgreeValue(false);
        else if (result.requestTag == KorvoRequestTypeTag.KorvoRequestTypeOnPush)
            SetUserCohortPushAgreeValue(true);
    }

    private void Request(OfferwallPlacement? placement)
    {
        // The flag matters after ClearHandler, when the placements still exist; before the first
        // InitHandler they are null as well.
        if (m_initOnce)
            placement?.Request();
    }

    private void SendFunnel(string preferenceKey, string eventName)
    {
        // A call made before InitHandler is dropped without a mark, so the same event can still be
        // sent later.
        if (!m_initOnce || string.IsNullOrEmpty(eventName) || Preferences.GetInt(preferenceKey, 0) != 0)
            return;
        OfferwallSdk.TrackEvent("Funnel", eventName, 0);
        // Marked after the call, so an exception from TrackEvent leaves the event free to be sent
        // again.
        Preferences.SetInt(preferenceKey, 1);
        // A full or unwritable data folder costs the mark (the event may go again next time), not the start-up step
        // that sent it.
        LocalPreferences.Flush();
    }

    private void Subscribe(bool on)
    {
        if (on)
        {
            OfferwallSdk.RequestSucceeded += HandlePlacementRequestSuccess;
            OfferwallSdk.RequestFailed += HandlePlacementRequestFailure;
            OfferwallSdk.ContentReady += HandlePlacementContentReady;
            OfferwallSdk.ContentShown += HandlePlacementContentShow;
            OfferwallSdk.ContentDismissed += HandlePlacementContentDismiss;
            OfferwallSdk.PurchaseRequested += HandleOnPurchaseRequest;
        }
        else
        {
            // Removal matches because two delegates made from the same method on the same instance
            // are equal. A handler added above must also be removed here, or it stays attached
            // after ClearHandler.
            OfferwallSdk.RequestSucceeded -= HandlePlacementRequestSuccess;
            OfferwallSdk.RequestFailed -= HandlePlacementRequestFailure;
            OfferwallSdk.ContentReady -= HandlePlacementContentReady;
            OfferwallSdk.ContentShown -= HandlePlacementContentShow;
            OfferwallSdk.ContentDismissed -= HandlePlacementContentDismiss;
            OfferwallSdk.PurchaseRequested -= HandleOnPurchaseRequest;
        }
    }
}
