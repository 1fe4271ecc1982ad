using Hearth;
using Share;

namespace Ostrel.UI;

/// <summary>One reward shown on its own: a rune in the rune detail, anything else in the item information, without buttons.</summary>
public class UI_RewardPopup : UIBase
{
    public Transform? popupPanel;

    /// <summary>Without a template of its own the popup takes the item information screen's own layout.</summary>
    [OptionalReference]
    public UI_ItemInfo_Popup? m_itemPopupTemplate;

    [OptionalReference]
    public UI_RunePopupDetail? m_runePopupTemplate;

    [Hearth.Graph.NotAuthored] public UI_ItemInfo_Popup? m_itemPopup;
    [Hearth.Graph.NotAuthored] public UI_RunePopupDetail? m_runePopup;

    public static UI_RewardPopup? Show(ItemClientData item)
    {
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager.New<UI_RewardPopup>() : null;
        if (popup.IsAlive())
            popup.Initialize(item);
        return popup;
    }

    public void Initialize(ItemClientData item)
    {
        if (item.ItemType == E_ITEM_TYPE.RUNE && m_runePopupTemplate.IsAlive())
        {
            m_runePopup = EngineObject.Instantiate(m_runePopupTemplate, popupPanel);
            m_runePopup.SceneObject.SetActive(true);
            m_runePopup.DataSource = item;
            m_runePopup.HideOptionBonus();
            m_runePopup.HideOptionButtons();
            m_runePopup.OnClosed += RunePopup_Closed;
            return;
        }
        m_itemPopup = ItemPopupCopy(m_itemPopupTemplate, popupPanel);
        if (!m_itemPopup.IsAlive())
            return;
        m_itemPopup.OnRequestClosing += ItemPopup_RequestClosing;
        m_itemPopup.UpdateViewByItemClientData(item, false, false);
    }

    /// <summary>A copy of the item information popup under <paramref name="parent"/>, shown.</summary>
    public static UI_ItemInfo_Popup? ItemPopupCopy(UI_ItemInfo_Popup? template, Transform? parent)
    {
        UI_ItemInfo_Popup? popup = null;
        if (template.IsAlive())
            popup = EngineObject.Instantiate(template, parent);
        else if (UIManager.instance.IsAlive() && UIManager.instance.New<UI_ItemInfo_Popup>() is { } made && made.IsAlive())
        {
            popup = made;
            var root = made.uiFrame.IsAlive() ? made.uiFrame.Transform : made.Transform;
            if (parent.IsAlive())
                root.SetParent(parent, worldPositionStays: false);
        }
        if (popup.IsAlive())
            popup.SceneObject.SetActive(true);
        return popup;
    }

    public void RunePopup_Closed(UI_RunePopupDetail popup)
    {
        popup.OnClosed -= RunePopup_Closed;
        Delete();
    }

    public void ItemPopup_RequestClosing(UI_ItemInfo_Popup popup)
    {
        popup.OnRequestClosing -= ItemPopup_RequestClosing;
        Delete();
    }

    public override bool OnDownBackButton()
    {
        if (m_itemPopup.IsAlive())
            m_itemPopup.OnRequestClosing -= ItemPopup_RequestClosing;
        if (m_runePopup.IsAlive())
            m_runePopup.OnClosed -= RunePopup_Closed;
        Delete();
        return true;
    }

    // Each popup deletes itself, not the first of its kind: several may stand one above another.
    private void Delete()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }
}
