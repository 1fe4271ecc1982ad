/*
 * Draws the selected character's worn items into the slot holders and passes presses on as events.
 * Start and OnDestroy attach and detach the press handlers, while OnEnable and OnDisable attach
 * and detach the three data sources, so a disabled panel gets no data notices. Each notice ends in
 * Refresh, which redraws the live holders from the character's records.
 */
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The equipment panel of the character screen: the selected character's selected preset in eight slots, redrawn on
/// every change of equipment, inventory or character while shown; slot presses go to the screen.
/// </summary>
[Authored]
public class UI_Equipment : Behaviour
{
    /// <summary>
    /// The position in the array is the slot index Refresh asks the character for, so reordering
    /// the holders puts items in the wrong places.
    /// </summary>
    public UI_ItemSlotHolderEquip[] m_itemSlotHolders = [];

    public event Action<ItemClientData?> OnClickItem = ItemWidgetEvents.NoItem;

    public event Action<E_ITEM_SUB_TYPE, ItemClientData?> OnClickItemSlot = ItemWidgetEvents.NoSlot;

    protected override void Start()
    {
        foreach (var holder in m_itemSlotHolders)
        {
            if (!holder.IsAlive())
                continue;
            holder.SetOnClick(OnClickEquipItem);
            holder.OnClick += slot_Click;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var holder in m_itemSlotHolders)
        {
            if (!holder.IsAlive())
                continue;
            holder.ClearOnClick(OnClickEquipItem);
            holder.OnClick -= slot_Click;
        }
    }

    protected override void OnEnable()
    {
        SourceValueManager<List<CharacterObjectData>>.Bind(OnChangeEquipSlot, CharacterManager.CharacterObjectDataList, true);
        SourceValueManager<InvenItemInformation>.Bind(OnChangeItemInfo, UserDataStorage.ItemInventoryInfo, true);
        SourceValueManager<int>.Bind(OnSelectSlot, CharacterManager.SelectedCharacterIndex, true);
    }

    /// <summary>
    /// Mirrors OnEnable: a Bind without its Unbind here would keep calling a disabled panel, and
    /// the next enable would bind again.
    /// </summary>
    protected override void OnDisable()
    {
        SourceValueManager<List<CharacterObjectData>>.Unbind(OnChangeEquipSlot);
        SourceValueManager<InvenItemInformation>.Unbind(OnChangeItemInfo);
        SourceValueManager<int>.Unbind(OnSelectSlot);
    }

    public void OnChangeEquipSlot(List<CharacterObjectData> characters, ParameterType param) =>
        Refresh(CharacterManager.GetSelectedCharacterObjectData());

    public void OnChangeItemInfo(InvenItemInformation inventory, ParameterType param) =>
        Refresh(CharacterManager.GetSelectedCharacterObjectData());

    /// <summary>
    /// Looks the character up by the index handed in, not through the current selection as the
    /// other two handlers do.
    /// </summary>
    public void OnSelectSlot(int selectSlotIndex, ParameterType param) =>
        Refresh(CharacterManager.GetCharacterObjectDataByIndex(selectSlotIndex));

    public void OnClickEquipItem(ItemClientData? item) => OnClickItem(item);

    public void slot_Click(E_ITEM_SUB_TYPE subType, ItemClientData? item) => OnClickItemSlot(subType, item);

    private void Refresh(CharacterObjectData? character)
    {
        // Without a character the slots keep what they last showed.
        if (character is null)
            return;
        for (int i = 0; i < m_itemSlotHolders.Length; i++)
        {
            var holder = m_itemSlotHolders[i];
            if (!holder.IsAlive())
                continue;
            // Serial 0 marks an empty position; the holder then gets null, the sign for an empty
            // place.
            var record = character.GetInvenItemBySlotIndex(i);
            holder.UpdateView(record.i64ItemSerial != 0 ? ItemClientData.Create(record) : null);
        }
    }
}
