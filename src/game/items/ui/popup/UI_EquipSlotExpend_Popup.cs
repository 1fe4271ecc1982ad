/*
 * Shows what an inventory expansion gives and costs, and sends the purchase when the player
 * accepts. Start reads m_slotType to pick the product and the current size, so whoever opens the
 * popup has to set that field before Start runs. The chosen product stays in
 * m_SelectedProductIndex, which OnClickOk sends for the selected character. Both buttons raise
 * OnClose first and then delete the popup's frame.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.UI;

/// <summary>
/// Inventory expansion: the bag's size now and after the expansion product, its price, and on confirmation the
/// purchase. The item bag buys product 90001, the rune bag product 90006.
/// </summary>
public class UI_EquipSlotExpend_Popup : UIBase
{
    public const uint ITEM_SLOT_PRODUCT = 90001;
    public const uint RUNE_SLOT_PRODUCT = 90006;
    public const int SLOT_TYPE_ITEM = 0;
    public const int SLOT_TYPE_MATERIAL = 1;
    public const int SLOT_TYPE_RUNE = 2;
    public const string DESCRIPTION_TEXT = "인벤토리가 <Color=#FFE600> {0} </color>칸 증가합니다.";

    public Label? m_titleText;
    public Label? m_curSlotMaxText;
    public Label? m_afterSlotMaxText;
    public Label? m_costText;
    public Label? m_descriptionText;
    [NotAuthored] public int m_slotType;
    [NotAuthored] public int m_SelectedProductIndex;

    public event Action<DialogResults> OnClose = static _ => { };

    protected override void Start()
    {
        base.Start();
        // Materials count against the item bag, so they take its product and size. A slot type
        // outside the three gives product 0 and size 0.
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        (uint product, int size) = m_slotType switch
        {
            SLOT_TYPE_RUNE => (RUNE_SLOT_PRODUCT, inventory.InvenSize_Rune),
            SLOT_TYPE_ITEM or SLOT_TYPE_MATERIAL => (ITEM_SLOT_PRODUCT, inventory.CharStorageCount),
            _ => (0u, 0),
        };
        m_SelectedProductIndex = (int)product;
        var row = ShopProductDataTable.instance.GetData(product);
        // A product with no table row adds 0, so both sizes read the same and the price reads 0.
        // With size 100 and a reward of 10, the labels show 100 and 110.
        int amount = row?.RewardAmount ?? 0;
        SetText(m_titleText, row?.Name ?? "");
        SetText(m_curSlotMaxText, string.Format(CultureInfo.InvariantCulture, "{0}", size));
        SetText(m_afterSlotMaxText, string.Format(CultureInfo.InvariantCulture, "{0}", size + amount));
        SetText(m_costText, string.Format(CultureInfo.InvariantCulture, "{0}", row?.Price ?? 0));
        SetText(m_descriptionText, string.Format(CultureInfo.InvariantCulture, DESCRIPTION_TEXT, amount));
    }

    public void OnClickOk()
    {
        // Listeners hear Ok whether or not a character is selected; without one, no packet goes
        // out and the popup still closes.
        OnClose(DialogResults.Ok);
        if (CharacterManager.GetSelectedCharacterObjectData() is { } character)
            PacketFlow.Send_CS_ShopBuyCharInventorySlot(character.CharacterNumber, (uint)m_SelectedProductIndex);
        Delete();
    }

    public void OnClickCancel()
    {
        OnClose(DialogResults.Cancel);
        Delete();
    }

    public override bool OnDownBackButton()
    {
        OnClickCancel();
        return true;
    }

    private void Delete()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager!.Delete(uiFrame);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }
}
