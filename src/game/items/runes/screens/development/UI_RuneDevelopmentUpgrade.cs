/*
 * Shows what upgrading the chosen rune would give and cost, and passes a press on to the owner
 * once the cost can be met. Setting DataSource is the way in: it redraws the tab through
 * UpdateView, which looks up the cost by the rune's kind and grade and the next item by the index
 * in the rune's row. The button is enabled from the stones and coin at that moment, and
 * btnUpgrade_Click counts both again when pressed. The owner hears of a press through ClickUpgrade
 * and of an emptied slot through ClearMainItem.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The upgrade tab: a rune and the rune of the next grade it becomes, both grades, the upgrade stones held against
/// those needed and the coin price. The button checks stones, then coin, and asks the owner to send the request.
/// </summary>
[Authored]
public class UI_RuneDevelopmentUpgrade : Behaviour
{
    /// <summary>
    /// Takes the stone's name, the count held and the count needed. Holding 3 of 5 puts "3/5" on
    /// the line under the name.
    /// </summary>
    public const string MATERIAL_FORMAT = "{0}\n{1}/{2}";
    public const string NO_MATERIAL_TEXT = "재료가 부족합니다.";
    public const string NO_COIN_TEXT = "코인이 부족합니다.";
    public const string UNDEFINED_GROW_TYPE = "not defined GrowType";

    [Authored]
    public struct EffectSoundCollection
    {
        public SoundManager.SoundKeyDelay Start;
        public SoundManager.SoundKeyDelay Result;
    }

    public UI_RuneItem? m_ItemCurrent;
    public UI_RuneItem? m_ItemNext;
    public Label? m_TextCurrentGrade;
    public Label? m_TextNextGrade;
    public Label? m_TextPrice;
    public Image? m_ImageMaterial;
    public Label? m_TextMaterial;
    public Button? m_ButtonUpgrade;
    public EffectSoundCollection m_Sounds;
    [NotAuthored] public ItemClientData? m_DataSource;

    public event Action<UI_RuneDevelopmentUpgrade, ItemClientData> ClickUpgrade = static (_, _) => { };

    public event Action ClearMainItem = static () => { };

    public ItemClientData? DataSource
    {
        get => m_DataSource;
        set
        {
            m_DataSource = value;
            UpdateView();
        }
    }

    public EffectSoundCollection Sounds => m_Sounds;

    protected override void OnCreate()
    {
        if (m_ButtonUpgrade.IsAlive())
            m_ButtonUpgrade.OnClick.AddListener(btnUpgrade_Click);
        if (m_ItemCurrent.IsAlive())
            m_ItemCurrent.Click += itemCurrent_Click;
    }

    protected override void OnDestroy()
    {
        if (m_ButtonUpgrade.IsAlive())
            m_ButtonUpgrade.OnClick.RemoveListener(btnUpgrade_Click);
        if (m_ItemCurrent.IsAlive())
            m_ItemCurrent.Click -= itemCurrent_Click;
    }

    /// <summary>
    /// Maps a rune's kind to the key of its row in the cost table. Other item kinds throw, and
    /// because UpdateView looks up the cost, putting such an item in the tab throws from the
    /// DataSource setter.
    /// </summary>
    public static E_ITEM_GROW_TYPE GetItemGrowType(E_ITEM_SUB_TYPE runeSubType) => runeSubType switch
    {
        E_ITEM_SUB_TYPE.RUNE_OF_ATTACK => E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_ATTACK,
        E_ITEM_SUB_TYPE.RUNE_OF_BUFF => E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_BUFF,
        E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE => E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_DEFENCE,
        _ => throw new InvalidOperationException(UNDEFINED_GROW_TYPE),
    };

    /// <summary>
    /// Null when the table has no cost for this kind and grade, which the callers treat as a rune
    /// that cannot be upgraded. A rune without its table row is looked up as grade 0.
    /// </summary>
    private static ItemGrowCostData? CostOf(ItemClientData rune) =>
        ItemGrowCostDataTable.instance.Get(GetItemGrowType(rune.SubType), rune.ItemData?.grade ?? 0);

    /// <summary>The count of the first stack of the stone in the item store; further stacks are not added.</summary>
    public static int HeldStones(int stoneIndex)
    {
        foreach (var (_, item) in RuneGrowth.PlayerInventory.InvenItems)
        {
            if (item.ItemIndex == stoneIndex)
                return item.UIProperties.StackCount;
        }
        return 0;
    }

    public void UpdateView()
    {
        if (m_DataSource is not { ItemData: { } row } rune)
        {
            Clear();
            return;
        }
        // Looked up before anything is drawn, so a kind that GetItemGrowType rejects throws while
        // the tab still shows its former content.
        var cost = CostOf(rune);
        if (m_ItemCurrent.IsAlive())
            m_ItemCurrent.DataSource = rune;
        var next = ItemDataTable.instance.GetItemFromPool(row.nextGradeItemIndex);
        // The preview is an item built from the next grade's table row and not one the player
        // owns. Without such a row the slot is emptied.
        if (m_ItemNext.IsAlive())
            m_ItemNext.DataSource = next is null ? null : ItemClientData.Create(next, 1);
        ItemArt.SetText(m_TextCurrentGrade, ItemDataTable.GetGradeText(row.grade), ItemDataTable.GetGradeColor(row.grade));
        ItemArt.SetText(m_TextNextGrade, ItemDataTable.GetGradeText(row.grade + 1), ItemDataTable.GetGradeColor(row.grade + 1));
        // Without a cost row the runes and grades stay drawn, but there is nothing to pay: the
        // stone is hidden, the price reads 0 and the button is off.
        if (cost is null)
        {
            ItemArt.Show(m_ImageMaterial, false);
            ItemArt.SetText(m_TextMaterial, "");
            ItemArt.SetText(m_TextPrice, "0");
            RuneGrowth.SetInteractable(m_ButtonUpgrade, false);
            return;
        }
        var stone = ItemDataTable.instance.GetItemFromPool(cost.RefItemIndex);
        int held = HeldStones(cost.RefItemIndex);
        ItemArt.Show(m_ImageMaterial, true);
        // A stone missing from the item table keeps the image's former sprite, and its name is
        // left blank in the text below.
        if (stone is not null)
            ItemArt.SetSprite(m_ImageMaterial, stone.IconName);
        ItemArt.SetText(m_TextMaterial, string.Format(CultureInfo.InvariantCulture, MATERIAL_FORMAT, stone?.ItemName ?? "", held, cost.ItemCount));
        ItemArt.SetText(m_TextPrice, RuneGrowth.Price(cost.Coin));
        // Both conditions must hold, and exact amounts are enough: 5 stones held for 5 needed
        // passes.
        RuneGrowth.SetInteractable(m_ButtonUpgrade, RuneGrowth.Coin >= cost.Coin && held >= cost.ItemCount);
    }

    private void Clear()
    {
        if (m_ItemCurrent.IsAlive())
            m_ItemCurrent.DataSource = null;
        if (m_ItemNext.IsAlive())
            m_ItemNext.DataSource = null;
        ItemArt.SetText(m_TextCurrentGrade, "");
        ItemArt.SetText(m_TextNextGrade, "");
        ItemArt.Show(m_ImageMaterial, false);
        ItemArt.SetText(m_TextMaterial, "");
        ItemArt.SetText(m_TextPrice, "0");
        RuneGrowth.SetInteractable(m_ButtonUpgrade, false);
    }

    /// <summary>
    /// Checks again instead of relying on the button, since the stock may have changed after the
    /// last drawing. The stones come first, so a player short of both sees the notice about
    /// materials alone.
    /// </summary>
    public void btnUpgrade_Click()
    {
        if (m_DataSource is not { } rune || CostOf(rune) is not { } cost)
            return;
        if (HeldStones(cost.RefItemIndex) < cost.ItemCount)
        {
            UI_NMessageBox.Show(RuneGrowth.NOTICE_TITLE, NO_MATERIAL_TEXT);
            return;
        }
        if (RuneGrowth.Coin < cost.Coin)
        {
            UI_NMessageBox.Show(RuneGrowth.NOTICE_TITLE, NO_COIN_TEXT);
            return;
        }
        ClickUpgrade(this, rune);
    }

    public void itemCurrent_Click(ItemClientData? shown)
    {
        // The setter empties and redraws the tab before the event is raised, so the owner's
        // handler already finds no rune here.
        DataSource = null;
        ClearMainItem();
    }
}
