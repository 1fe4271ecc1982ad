/*
 * Shows the worn items of the character in CharData and opens the item popup when one is pressed.
 * Setting CharData draws nothing by itself; UpdateView has to be called afterwards, and ShowDetail
 * for the detail view. Inventory notices also lead to UpdateView, but only if CharData was the
 * player's own character at Start.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// A read-only equipment panel for any character, the player's own or another's; a press on a worn item opens the
/// shared item popup. Only the player's own character follows inventory changes.
/// </summary>
[Authored]
public class UI_EquipmentPreview : Behaviour
{
    public bool m_showAllButton;
    public UI_ItemSlotHolderEquip[] m_itemSlotHolders = [];
    public UI_CharacterDetailInfo? m_CharacterDetailInfo;

    /// <summary>
    /// Holds the answer found in Start, so OnDestroy unbinds only what was bound, even if CharData
    /// has changed meanwhile.
    /// </summary>
    private bool m_followsInventory;

    public CharacterObjectData? CharData { get; set; }

    protected override void Start()
    {
        // CharData has to be set before Start runs, since ownership is not examined again later.
        m_followsInventory = IsOwnCharacter();
        if (m_followsInventory)
            SourceValueManager<InvenItemInformation>.Bind(OnChangeItemInfo, UserDataStorage.ItemInventoryInfo, true);
        foreach (var holder in m_itemSlotHolders)
        {
            if (holder.IsAlive())
                holder.SetOnClick(OnClickEquipItem);
        }
    }

    protected override void OnDestroy()
    {
        if (m_followsInventory)
            SourceValueManager<InvenItemInformation>.Unbind(OnChangeItemInfo);
        foreach (var holder in m_itemSlotHolders)
        {
            if (holder.IsAlive())
                holder.ClearOnClick(OnClickEquipItem);
        }
    }

    protected override void OnDisable() => ItemArt.Show(m_CharacterDetailInfo, false);

    private bool IsOwnCharacter()
    {
        var player = CharacterManager.Player;
        // Compares character numbers, not references, so a separate data object for the same
        // character still counts as own; a missing player or CharData gives false.
        return CharData is not null && player.IsAlive() && player.CharacterData is { } own && own.CharacterNumber == CharData.CharacterNumber;
    }

    public void UpdateView()
    {
        if (CharData is null)
            return;
        for (int i = 0; i < m_itemSlotHolders.Length; i++)
        {
            var holder = m_itemSlotHolders[i];
            if (!holder.IsAlive())
                continue;
            var item = CharData.GetItemClientDataBySlotIndex(i);
            // A missing item and one with serial 0 both reach the holder as null, its single form
            // of empty.
            holder.UpdateView(item is not null && item.Serial != 0 ? item : null);
        }
    }

    public void ShowDetail()
    {
        if (CharData is null || !m_CharacterDetailInfo.IsAlive())
            return;
        m_CharacterDetailInfo.SceneObject.SetActive(true);
        m_CharacterDetailInfo.SetDataSource(CharData);
        m_CharacterDetailInfo.SetEnableClose(false);
    }

    public void OnClickEquipItem(ItemClientData? itemData)
    {
        if (itemData is not null)
            UI_ItemInfoPopupBoth.ShowLeft(itemData, m_showAllButton);
    }

    public void OnChangeItemInfo(InvenItemInformation inventory, ParameterType param) => UpdateView();
}
