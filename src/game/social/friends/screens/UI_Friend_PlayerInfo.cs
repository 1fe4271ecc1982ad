/*
 * Shows one character's data in two child previews, each skipped when it is not alive, and clears
 * the item popups when the panel is disabled.
 */
using Hearth;

namespace Ostrel;

/// <summary>The visit page's panel: the character's worn equipment with its details, and its main stats.</summary>
public class UI_Friend_PlayerInfo : UIBase
{
    public UI_EquipmentPreview? m_equipPreview;
    public UI_CharacterStatusPreview? m_statusPreview;

    public void UpdateView(CharacterObjectData data)
    {
        if (m_equipPreview.IsAlive())
        {
            m_equipPreview.CharData = data;
            m_equipPreview.UpdateView();
            m_equipPreview.ShowDetail();
        }
        if (m_statusPreview.IsAlive())
        {
            // The character and the detail type go in before UpdateView, which is handed just the
            // text type.
            m_statusPreview.CharData = data;
            m_statusPreview.UIType = UI_CharacterStatusPreview.Type.Detail;
            m_statusPreview.UpdateView(UI_CharacterStatusPreview.TextType.None);
        }
    }

    protected override void OnDisable() => UI_ItemInfoPopupBoth.HideAll();

    public override bool OnDownBackButton() => FriendScreens.PressTopBarBack();
}
