/*
 * Takes the customisation screen from a press on OK to a bought character. The press opens the
 * name dialog, an accepted name reaches CreateCharacter, and that either buys at once or first
 * asks the server to select the realm and buys when the answer succeeds. The pending fields carry
 * the choice across those answers, and a flag beside each packet event keeps its handler attached
 * at most once. Once the purchase is answered, the local data is updated and the new character is
 * selected. StopPurchaseListening detaches whatever is still waiting when the screen is destroyed.
 */
using Hearth;
using Ostrel.Network;
using Ostrel.Platform;
using Share;

namespace Ostrel;

public partial class UI_CharacterCustom
{
    public const string FUNNEL_CREATE_CHARACTER = "07_Create_Character";
    public const string TRACKING_CREATE_CHARACTER = "02_Create_Character";

    // What the purchase waiting for a realm selection will buy.
    private int m_pendingCharacterIndex;
    /// <summary>
    /// Forms and name are read back only after a realm selection; a direct purchase sends them at
    /// once and needs just the index for its answer.
    /// </summary>
    private byte[] m_pendingForms = [];
    private string m_pendingNickName = "";
    /// <summary>
    /// True exactly while the matching handler is attached to its PacketFlow_Login event.
    /// </summary>
    private bool m_listeningRealm;
    private bool m_listeningBuy;
    /// <summary>
    /// Detaches both dialog handlers; null when no name dialog is being listened to.
    /// </summary>
    private Action? m_stopNameListening;

    public void btnOk_Click()
    {
        SetOkInteractable(false);
        var account = UserDataStorage.AccountInfo.Value;
        // A missing account counts as an unknown realm, which makes the dialog show its alert
        // text.
        bool realmKnown = account is not null && account.RealmInfos.IndexAtRealmIndex(m_SelectedRealmIndex) >= 0;
        UI_ScreenLock.Lock(NAME_DIALOG_LOCK_TIME, () => SetOkInteractable(true), this);
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        manager.NewAsync(UI_EnterName.UI_NAME, (_, loaded) =>
        {
            UI_ScreenLock.Unlock();
            // The load may end without a live component, in which case nothing is listened to.
            var dialog = loaded is Component copy && copy.IsAlive() ? copy.GetComponent<UI_EnterName>() : null;
            if (dialog.IsAlive())
                ListenOnce(dialog, realmKnown);
        });
    }

    /// <summary>Buys a character of the chosen class, face and hair under the accepted name, choosing its realm first when needed.</summary>
    public void CreateCharacter(string nickName)
    {
        // Built before any request goes out, so a later change of face or hair does not alter this
        // purchase.
        byte[] forms = Forms(m_SelectedFaceIndex, m_SelectedHairIndex);
        var account = UserDataStorage.AccountInfo.Value;
        if (account is null)
            return;
        int realm = m_SelectedRealmIndex;
        // Only a realm that is already selected and holds a bought character skips the selection.
        // With realm 1 selected and populated, choosing 1 buys directly, while choosing 2 selects
        // realm 2 first, adding an entry for it if the account has none.
        int at = account.RealmInfos.IndexAtRealmIndex(realm);
        if (at < 0)
        {
            account.RealmInfos.Add(new RealmInfo { Index = realm });
            Send_SelectRealm(0, realm, m_SelectedCharacterIndex, forms, nickName);
        }
        else if (account.SelectedRealm is not { BoughtCharacterIndices.Count: > 0 })
            Send_SelectRealm(account.RealmInfos[at].UserNumber, realm, m_SelectedCharacterIndex, forms, nickName);
        else if (account.SelectedRealm.Index == realm)
            Send_BuyCharacter(m_SelectedCharacterIndex, forms, nickName);
        else
            Send_SelectRealm(0, realm, m_SelectedCharacterIndex, forms, nickName);
    }

    /// <summary>
    /// Stores the purchase for OnRealmSelected, which sends it once the server confirms the realm.
    /// </summary>
    public void Send_SelectRealm(long userNumber, int realmNumber, int characterIndex, byte[] forms, string nickName)
    {
        m_pendingCharacterIndex = characterIndex;
        m_pendingForms = forms;
        m_pendingNickName = nickName;
        PacketFlow_Login.CS_SelectRealmInfo(userNumber, (byte)realmNumber);
        // A second subscription would send the purchase twice for one answer. A repeated call only
        // replaces the pending values, so the answer buys the latest choice.
        if (!m_listeningRealm)
        {
            PacketFlow_Login.OnSCSelectUserRealm += OnRealmSelected;
            m_listeningRealm = true;
        }
    }

    public void Send_BuyCharacter(int characterIndex, byte[] forms, string nickName)
    {
        // Read again by OnCharacterBought.
        m_pendingCharacterIndex = characterIndex;
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = characterIndex;
        PacketFlow_Login.CS_CharacterBuy((uint)characterIndex, forms, nickName);
        if (!m_listeningBuy)
        {
            PacketFlow_Login.OnSCCharacterBuy += OnCharacterBought;
            m_listeningBuy = true;
        }
    }

    /// <summary>The five form bytes of a face and a hair choice: face, hair and three reserved zeros.</summary>
    public static byte[] Forms(int faceIndex, int hairIndex)
    {
        // A new array starts as zeros, so only two places need filling: Forms(2, 3) holds 2 at
        // FACE, 3 at HAIR and 0 elsewhere. Indices must fit a byte.
        var forms = new byte[(int)E_CHARACTER_FORM.MAX];
        forms[(int)E_CHARACTER_FORM.FACE] = (byte)faceIndex;
        forms[(int)E_CHARACTER_FORM.HAIR] = (byte)hairIndex;
        return forms;
    }

    /// <summary>Hears the first of the dialog's two closings: an accepted name buys, a cancel gives OK back.</summary>
    private void ListenOnce(UI_EnterName dialog, bool realmKnown)
    {
        dialog.ShowAlertText(!realmKnown);
        // Declared before they are assigned because StopListening has to name both, and each of
        // them calls it.
        Action accepted = null!, cancelled = null!;
        void StopListening()
        {
            dialog.OnClosing -= accepted;
            dialog.OnESCClosing -= cancelled;
            m_stopNameListening = null;
        }
        accepted = () =>
        {
            // Detaching both first means one dialog can trigger only one purchase or one cancel.
            StopListening();
            if (!string.IsNullOrEmpty(dialog.SelectedName))
                CreateCharacter(dialog.SelectedName);
        };
        cancelled = () =>
        {
            StopListening();
            SetOkInteractable(true);
        };
        dialog.OnClosing += accepted;
        dialog.OnESCClosing += cancelled;
        // Kept so that destroying the screen while the dialog is open can still detach the
        // handlers.
        m_stopNameListening = StopListening;
    }

    // A refused selection leaves OK disabled: the traffic class shows the error and returns to the start-up scene.
    private void OnRealmSelected(SC_SelectUserRealm packet)
    {
        // Detached on any answer, so each selection request subscribes afresh.
        PacketFlow_Login.OnSCSelectUserRealm -= OnRealmSelected;
        m_listeningRealm = false;
        if (packet.eResult == E_RESULT.SUCCESSED)
            Send_BuyCharacter(m_pendingCharacterIndex, m_pendingForms, m_pendingNickName);
    }

    private void OnCharacterBought(SC_CharacterBuy packet)
    {
        OfferwallHandler.instance.SendFunnelEvent(FUNNEL_CREATE_CHARACTER);
        QvAdsHandler.instance.TrackingEvent(TRACKING_CREATE_CHARACTER);
        PacketFlow_Login.OnSCCharacterBuy -= OnCharacterBought;
        m_listeningBuy = false;
        CharacterManager.OnSA_CharacterBuy(packet);
        var inventory = UserDataStorage.ItemInventoryInfo;
        inventory.Value.UpdateInvenSize_Character(packet.invenCharacter.charNo, packet.invenCharacter.invenItemSize);
        // The inventory value was changed in place through its own method, so its listeners are
        // notified explicitly.
        inventory.NotifyValueChange(ParameterType.None);
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = m_pendingCharacterIndex;
        ShopManager.ClearPurchaseLimitInfo();
        // The character number comes from the server's answer, as it is not known before the
        // purchase.
        PacketFlow_Login.CS_CharacterSelect(packet.invenCharacter.charNo);
    }

    /// <summary>
    /// The packet events are static and would otherwise keep calling into, and holding on to, a
    /// destroyed screen.
    /// </summary>
    private void StopPurchaseListening()
    {
        // The delegate clears its own field, so a second call does nothing.
        m_stopNameListening?.Invoke();
        if (m_listeningRealm)
            PacketFlow_Login.OnSCSelectUserRealm -= OnRealmSelected;
        if (m_listeningBuy)
            PacketFlow_Login.OnSCCharacterBuy -= OnCharacterBought;
        m_listeningRealm = m_listeningBuy = false;
    }

    private void SetOkInteractable(bool interactable)
    {
        var ok = m_Buttons.ButtonOK;
        if (ok.IsAlive())
            ok.Interactable = interactable;
    }
}
