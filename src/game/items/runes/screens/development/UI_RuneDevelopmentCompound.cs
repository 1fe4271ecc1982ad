/*
 * Presents a rune composition and reports what the player does; the composing itself is left to
 * whoever listens to ClickCompose. Setting DataSource looks up the cost row by the rune's grade,
 * empties the materials and redraws. Materials are put in from outside through
 * DataSourceMaterials, after which UpdateView_Materials has to be called so that slots, count and
 * button follow. Taps on filled slots take runes out again and raise ClearMainItem or
 * RemoveMaterial once the state has changed.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The composition tab: a main rune with its grade and level, as many material slots as its cost row asks for, the
/// count of chosen materials and the coin price. Its button opens only with every slot filled and the coin at hand.
/// </summary>
[Authored]
public class UI_RuneDevelopmentCompound : Behaviour
{
    public const string MATERIAL_COUNT_FORMAT = "재료 아이템({0}/{1})";
    public const string EMPTY_MATERIAL_COUNT = "재료 아이템(0/0)";

    /// <summary>
    /// Handed out through Sounds; this class plays neither.
    /// </summary>
    [Authored]
    public struct EffectSoundCollection
    {
        public SoundManager.SoundKeyDelay Start;
        public SoundManager.SoundKeyDelay Result;
    }

    public UI_RuneItem? m_MainItem;
    public UI_RuneItem?[] m_MaterialItems = [];
    public Label? m_TextMainItemGrade;
    public Label? m_TextMainItemName;
    public Label? m_TextMaterialCount;
    public Label? m_TextPrice;
    public Button? m_ButtonCompound;
    public EffectSoundCollection m_Sounds;
    [NotAuthored] public ItemClientData? m_DataSource;
    [NotAuthored] public List<ItemClientData> m_DataSourceMaterials = [];
    /// <summary>
    /// Number of materials the cost row asks for; 0 without a main rune or without a cost row.
    /// </summary>
    [NotAuthored] public int m_AllowMaterialCount;
    [NotAuthored] public int m_Cost;

    /// <summary>
    /// The events start with an empty handler, so they are raised without a null check.
    /// </summary>
    public event Action ClearMainItem = static () => { };

    public event Action RemoveMaterial = static () => { };

    public event Action<UI_RuneDevelopmentCompound, ItemClientData> ClickCompose = static (_, _) => { };

    /// <summary>Setting the main rune reads its cost row and empties the materials.</summary>
    public ItemClientData? DataSource
    {
        get => m_DataSource;
        set
        {
            m_DataSource = value;
            if (value is not null && CostOf(value) is { } cost)
            {
                m_AllowMaterialCount = cost.ItemCount;
                m_Cost = cost.Coin;
            }
            else
            {
                m_AllowMaterialCount = 0;
            }
            UpdateView();
            // Materials chosen for the previous rune do not carry over. For a new rune UpdateView
            // has just written the count from the old list, and UpdateView_Materials writes it
            // anew after the clearing.
            m_DataSourceMaterials.Clear();
            UpdateView_Materials();
        }
    }

    public List<ItemClientData> DataSourceMaterials => m_DataSourceMaterials;

    public int AllowMaterialCount => m_AllowMaterialCount;

    public EffectSoundCollection Sounds => m_Sounds;

    protected override void OnCreate()
    {
        if (m_ButtonCompound.IsAlive())
            m_ButtonCompound.OnClick.AddListener(btnCompound_Click);
        if (m_MainItem.IsAlive())
            m_MainItem.Click += mainItem_Click;
        foreach (var slot in m_MaterialItems)
        {
            if (slot.IsAlive())
                slot.Click += materialItem_Click;
        }
    }

    protected override void OnDestroy()
    {
        if (m_ButtonCompound.IsAlive())
            m_ButtonCompound.OnClick.RemoveListener(btnCompound_Click);
        if (m_MainItem.IsAlive())
            m_MainItem.Click -= mainItem_Click;
        foreach (var slot in m_MaterialItems)
        {
            if (slot.IsAlive())
                slot.Click -= materialItem_Click;
        }
    }

    /// <summary>
    /// The grade picks the row; a rune without item data is looked up as grade 0, and callers must
    /// expect null for a missing row.
    /// </summary>
    private static ItemGrowCostData? CostOf(ItemClientData rune) =>
        ItemGrowCostDataTable.instance.Get(E_ITEM_GROW_TYPE.RUNE_COMPOSE, rune.ItemData?.grade ?? 0);

    public void UpdateView()
    {
        // A rune without its item row is drawn like no rune at all.
        if (m_DataSource is not { ItemData: { } row } rune)
        {
            if (m_MainItem.IsAlive())
                m_MainItem.DataSource = null;
            ItemArt.SetText(m_TextMainItemGrade, "");
            ItemArt.SetText(m_TextMainItemName, "");
            ItemArt.SetText(m_TextMaterialCount, EMPTY_MATERIAL_COUNT);
            ItemArt.SetText(m_TextPrice, "");
            return;
        }
        var cost = CostOf(rune);
        if (m_MainItem.IsAlive())
            m_MainItem.DataSource = rune;
        ItemArt.SetText(m_TextMainItemGrade, ItemDataTable.GetGradeText(row.grade), ItemDataTable.GetGradeColor(row.grade));
        // The shown plus starts at zero: level 1 reads +0 and level 4 reads +3.
        ItemArt.SetText(m_TextMainItemName, row.ItemName + "+" + ItemArt.Plain(rune.Level - 1));
        ItemArt.SetText(m_TextMaterialCount, CountText());
        if (cost is null)
        {
            ItemArt.SetText(m_TextPrice, "");
            return;
        }
        ItemArt.SetText(m_TextPrice, RuneGrowth.Price(cost.Coin), RuneGrowth.Coin >= cost.Coin ? RuneGrowth.Affordable : RuneGrowth.Unaffordable);
    }

    private string CountText() => string.Format(CultureInfo.InvariantCulture, MATERIAL_COUNT_FORMAT, m_DataSourceMaterials.Count, m_AllowMaterialCount);

    /// <summary>The slots follow the list's order, so removing one moves the later ones up.</summary>
    public void UpdateView_Materials()
    {
        // Everything is cleared and hidden first, so slots beyond the new count do not keep runes
        // from a larger one.
        foreach (var slot in m_MaterialItems)
        {
            if (!slot.IsAlive())
                continue;
            slot.DataSource = null;
            ShowSlot(slot, false);
        }
        if (m_DataSource is null)
        {
            RuneGrowth.SetInteractable(m_ButtonCompound, false);
            return;
        }
        // With five slots, three allowed and two materials, slots 0 and 1 are filled, 2 is shown
        // empty, and 3 and 4 stay hidden; the label then reads 2/3 and the button stays shut.
        for (int i = 0; i < m_AllowMaterialCount && i < m_MaterialItems.Length; i++)
        {
            var slot = m_MaterialItems[i];
            if (!slot.IsAlive())
                continue;
            ShowSlot(slot, true);
            slot.DataSource = i < m_DataSourceMaterials.Count ? m_DataSourceMaterials[i] : null;
        }
        ItemArt.SetText(m_TextMaterialCount, CountText());
        RuneGrowth.SetInteractable(m_ButtonCompound, m_DataSourceMaterials.Count >= m_AllowMaterialCount && RuneGrowth.Coin >= m_Cost);
    }

    /// <summary>Each material slot sits in a parent of its own, which is what shows or hides.</summary>
    private static void ShowSlot(UI_RuneItem slot, bool shown)
    {
        // Two slots under one parent would hide each other, so the layout must keep the parents
        // separate.
        var parent = slot.Transform.Parent;
        ItemArt.Show(parent.IsAlive() ? parent.SceneObject : null, shown);
    }

    public void mainItem_Click(ItemClientData? shown)
    {
        if (shown is null)
            return;
        // Emptied before the event, so listeners already find the tab without a rune; the setter
        // drops the materials as well.
        DataSource = null;
        ClearMainItem();
    }

    public void materialItem_Click(ItemClientData? shown)
    {
        if (shown is null)
            return;
        // The slot passes the rune and not its place, so the list is searched by Serial; a rune no
        // longer in it raises nothing.
        int at = m_DataSourceMaterials.FindIndex(material => material.Serial == shown.Serial);
        if (at < 0)
            return;
        m_DataSourceMaterials.RemoveAt(at);
        UpdateView_Materials();
        RemoveMaterial();
    }

    public void btnCompound_Click()
    {
        if (m_DataSource is { } rune)
            ClickCompose(this, rune);
    }
}
