/*
 * Keeps one shared pair of item popups behind static calls. The first ShowLeft or ShowRight
 * creates the pair through GetInstance, and OnAwake instantiates two hidden copies of the
 * prototype under their nodes. Show then activates the pair, fills the requested side and brings
 * the frame to the top. The hide and update calls act only on a pair that already exists and never
 * create one.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// The shared pair of item popups, left and right, made once from one popup layout. A close button hides only its
/// own side; the back key closes the pair.
/// </summary>
public class UI_ItemInfoPopupBoth : UIBase
{
    public UI_ItemInfo_Popup? m_popupProto;
    public Transform? m_leftNode;
    public Transform? m_rightNode;
    [NotAuthored] public UI_ItemInfo_Popup? m_leftPopup;
    [NotAuthored] public UI_ItemInfo_Popup? m_rightPopup;

    private static UI_ItemInfoPopupBoth? m_this;

    public static UI_ItemInfoPopupBoth? GetInstance()
    {
        if (m_this.IsAlive())
            return m_this;
        var manager = UIManager.instance;
        // Without a living UIManager this leaves null, which Show takes as nothing to do.
        m_this = manager.IsAlive() ? manager.New<UI_ItemInfoPopupBoth>() : null;
        return m_this;
    }

    public override void OnAwake()
    {
        base.OnAwake();
        // Set here too, so a pair that was not created through GetInstance also becomes the shared
        // one.
        m_this = this;
        m_leftPopup = CopyOf(m_leftNode);
        m_rightPopup = CopyOf(m_rightNode);
    }

    private UI_ItemInfo_Popup? CopyOf(Transform? node)
    {
        if (!m_popupProto.IsAlive())
            return null;
        // A missing node falls back to this object's own transform, so the copy still has a
        // parent.
        var copy = EngineObject.Instantiate(m_popupProto.SceneObject, node.IsAlive() ? node : Transform, worldPositionStays: false);
        copy.SetActive(false);
        var popup = copy.GetComponent<UI_ItemInfo_Popup>();
        // A copy without the component stays inactive and its side stays null; Show, HideAll and
        // the others cope with that.
        if (!popup.IsAlive())
            return null;
        popup.OnRequestClosing += popup_RequestClosing;
        return popup;
    }

    protected override void OnDestroy()
    {
        // Only the current shared instance clears the reference, so destroying an older pair does
        // not drop its successor.
        if (m_this == this)
            m_this = null;
    }

    public static void ShowLeft(long itemSerial, bool showAllButtons) => Show(true, popup => popup.UpdateView(itemSerial, showAllButtons));

    public static void ShowLeft(ItemClientData itemClientData, bool showFunctionButtons) =>
        Show(true, popup => popup.UpdateViewByItemClientData(itemClientData, showFunctionButtons, false));

    public static void ShowRight(int inventorySlotIndex) => Show(false, popup => popup.UpdateView(inventorySlotIndex));

    public static void ShowRight(long itemSerial) => Show(false, popup => popup.UpdateView(itemSerial));

    public static void ShowRightForPictorial(ItemData itemData, int itemLevel) =>
        Show(false, popup => popup.UpdateViewForPictorial(itemData, itemLevel));

    private static void Show(bool left, Action<UI_ItemInfo_Popup> fill)
    {
        var pair = GetInstance();
        if (!pair.IsAlive())
            return;
        pair.SceneObject.SetActive(true);
        var popup = left ? pair.m_leftPopup : pair.m_rightPopup;
        if (popup.IsAlive())
        {
            // Filled while still inactive on a first show, so the popup does not come up with
            // unfilled parts.
            fill(popup);
            popup.SceneObject.SetActive(true);
        }
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.ProcessTopUI(pair.uiFrame);
    }

    public static void HideAll()
    {
        if (!m_this.IsAlive())
            return;
        // The two sides are switched off along with the pair; otherwise the next ShowLeft would
        // also bring back an old right side.
        m_this.SceneObject.SetActive(false);
        ItemArt.Show(m_this.m_leftPopup, false);
        ItemArt.Show(m_this.m_rightPopup, false);
    }

    public static void HideRight()
    {
        if (m_this.IsAlive())
            ItemArt.Show(m_this.m_rightPopup, false);
    }

    /// <summary>
    /// Refills the right side without activating it, so a hidden popup stays hidden.
    /// </summary>
    public static void UpdateRightItemSerial(long itemSerial)
    {
        if (m_this.IsAlive() && m_this.m_rightPopup.IsAlive())
            m_this.m_rightPopup.UpdateView(itemSerial);
    }

    public void popup_RequestClosing(UI_ItemInfo_Popup sender) => ItemArt.Show(sender, false);

    public override bool OnDownBackButton()
    {
        if (uiFrame.IsAlive())
            uiFrame.Close();
        return true;
    }
}
