/*
 * Opens, switches and closes two panels laid over the character screen: the smithy panel and the
 * character detail panel. Each is a copy of a template kept in a field (m_ItemDev,
 * m_CharacterDetail), and a live field means the panel is already open, so opening it again
 * creates nothing. m_UIState names the smithy page in use and has to move together with the
 * panel's selected tab, because inventory clicks are routed by it. Handlers are attached once the
 * component is found and detached before the field is cleared.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.UI;

public partial class UI_CharacterInfo
{
    /// <summary>
    /// Does nothing when a panel is already alive, so callers may call it before every page change
    /// without attaching the handlers twice.
    /// </summary>
    public void InitItemDev()
    {
        if (m_ItemDev.IsAlive() || !m_TemplateItemDevelopment.IsAlive())
            return;
        var copy = EngineObject.Instantiate(m_TemplateItemDevelopment, m_PanelPopupDevelopment.IsAlive() ? m_PanelPopupDevelopment : Transform, worldPositionStays: false);
        m_ItemDev = copy.GetComponent<UI_ItemDevelopment>();
        if (!m_ItemDev.IsAlive())
            return;
        m_ItemDev.Owner = this;
        UpdateEventHandler_Development(UpdateEventHandlerTypes.Regist);
        ShowPreviewCharacters(false);
        ItemArt.Show(m_ItemDevBG, true);
        ItemArt.Show(m_EquipContainer, false);
    }

    public void ClearItemDev()
    {
        if (!m_ItemDev.IsAlive())
            return;
        // Must run while m_ItemDev is still set: the helper returns early on a dead or null panel,
        // which would leave the handlers attached.
        UpdateEventHandler_Development(UpdateEventHandlerTypes.Release);
        EngineObject.Destroy(m_ItemDev.SceneObject);
        // Clearing the field is what lets the next InitItemDev build a fresh panel.
        m_ItemDev = null;
        ShowPreviewCharacters(true);
        ItemArt.Show(m_ItemDevBG, false);
        ItemArt.Show(m_EquipContainer, true);
    }

    /// <summary>
    /// Hides or shows the preview character of the inventory page and, in the lobby scene only, the
    /// lobby's own one. Main_Lobby is touched only after the scene check.
    /// </summary>
    private static void ShowPreviewCharacters(bool show)
    {
        var preview = UIPage_Inventory.FieldPreviewCharacterObject;
        if (preview.IsAlive())
            preview.SceneObject.SetActive(show);
        var scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes.IsLobbyScene())
        {
            var lobbyCharacter = Main_Lobby.Instance.PreviewCharacter;
            if (lobbyCharacter.IsAlive())
                lobbyCharacter.SceneObject.SetActive(show);
        }
    }

    public void itemDev_TabChanged(UI_ItemDevelopment.DevTypes page)
    {
        (ItemGrowTypes grow, UIState state)? next = page switch
        {
            UI_ItemDevelopment.DevTypes.Levelup => (ItemGrowTypes.ItemLevelup, UIState.DevLevelup),
            UI_ItemDevelopment.DevTypes.Upgrade => (ItemGrowTypes.ItemUpgrade, UIState.DevUpgrade),
            UI_ItemDevelopment.DevTypes.Compose => (ItemGrowTypes.ItemCompose, UIState.DevCompose),
            UI_ItemDevelopment.DevTypes.OverLevel => (ItemGrowTypes.ItemOverLevel, UIState.DevOverLevel),
            _ => null,
        };
        // A page outside the four known ones gives null: filter and state stay as they were, and
        // only the list is redrawn.
        if (next is { } chosen)
        {
            Model.SetFilterItemGrowType(chosen.grow, true);
            m_UIState = chosen.state;
        }
        UpdateView_Inventory();
    }

    public void itemDev_RemoveSomeItems() => UpdateView_Inventory();

    public void ShowUIItemDevelopment(UI_ItemDevelopment.DevTypes devType)
    {
        SetTitle(TITLE_SMITHY);
        UserDataStorage.ItemGrowInfo_OverLevel.Value.Clear();
        HidePopups();
        InitItemDev();
        // An unmapped devType keeps the current state. For example, Compose gives DevCompose,
        // after which lst_Click offers equipment to the compose page.
        m_UIState = devType switch
        {
            UI_ItemDevelopment.DevTypes.Levelup => UIState.DevLevelup,
            UI_ItemDevelopment.DevTypes.Upgrade => UIState.DevUpgrade,
            UI_ItemDevelopment.DevTypes.Compose => UIState.DevCompose,
            UI_ItemDevelopment.DevTypes.OverLevel => UIState.DevOverLevel,
            _ => m_UIState,
        };
        if (m_ItemDev.IsAlive())
        {
            m_ItemDev.SceneObject.SetActive(true);
            m_ItemDev.SelectedTab = devType;
        }
    }

    public void topbar_PreviousClick(UI_GameSystemTopBar sender, UI_GameSystemTopBar.PrevEventArgs args)
    {
        // On the plain inventory the event is left uncancelled. On a smithy page Cancel is set, so
        // the press only closes the smithy.
        if (m_UIState == UIState.None)
            return;
        SetTitle(TITLE_EQUIPMENT);
        args.Cancel = true;
        // Has to come before ClearItemDev, which sets m_ItemDev to null and so makes the level-up
        // page unreachable.
        if (m_UIState == UIState.DevLevelup && m_ItemDev.IsAlive() && m_ItemDev.Levelup.IsAlive())
            m_ItemDev.Levelup.ClearItemSelected();
        ClearItemDev();
        var model = Model;
        // Drops the smithy filter and sorts again before listeners are notified, so whatever they
        // redraw already reads the full list of the chosen tab.
        model.SetFilterItemGrowType(ItemGrowTypes.None, true);
        model.SortForce(false);
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        m_UIState = UIState.None;
        EnableAutoSellEquipButton(true);
        UpdateView_Inventory();
    }

    public void btnStatusDetail_Click()
    {
        // Only one detail panel exists at a time; characterStatusDetail_Closed clears the field
        // and so allows the next one.
        if (m_CharacterDetail.IsAlive() || !m_TemplateCharacterDetail.IsAlive())
            return;
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var copy = EngineObject.Instantiate(m_TemplateCharacterDetail, m_PanelPopupRight.IsAlive() ? m_PanelPopupRight : Transform, worldPositionStays: false);
        copy.SetActive(true);
        m_CharacterDetail = copy.GetComponent<UI_CharacterDetailInfo>();
        if (!m_CharacterDetail.IsAlive())
            return;
        // With no selected character the panel still opens, but gets no data source.
        if (character is not null)
            m_CharacterDetail.SetDataSource(character);
        UpdateEventHandler_StatusDetail(UpdateEventHandlerTypes.Regist);
    }

    public void characterStatusDetail_Closed()
    {
        // Detaches first, because the helper needs the panel alive to reach its event.
        UpdateEventHandler_StatusDetail(UpdateEventHandlerTypes.Release);
        if (m_CharacterDetail.IsAlive())
            EngineObject.Destroy(m_CharacterDetail.SceneObject);
        m_CharacterDetail = null;
    }
}
