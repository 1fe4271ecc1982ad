using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// One item as the client holds, shows, compares and sends it: the server's record of the instance joined with the
/// item's table row. The same view also stands for things shown in item slots that are not inventory items: rewards,
/// placeholders made from an icon and a grade, and catalogue entries made from a row and a level. Serial 0 marks a
/// view that is not a server item.
/// </summary>
public class ItemClientData : ViewData
{
    /// <summary>Rewards have no option slots; a record made without a serial carries this many empty ones.</summary>
    public const int OPTION_SLOT_COUNT = 6;

    /// <summary>What a view made from a reward knows of it.</summary>
    public class PropertyCollection_Reward
    {
        public bool m_IsReward;
        public bool m_IsFixedReward;
        public bool m_IsAddReward;
        public bool m_isInMail;
        public RewardInformation m_RewardInfo = new();

        public bool IsReward { get => m_IsReward; set => m_IsReward = value; }

        /// <summary>A package entry the player surely receives.</summary>
        public bool IsFixedReward { get => m_IsFixedReward; set => m_IsFixedReward = value; }

        public bool IsAddReward { get => m_IsAddReward; set => m_IsAddReward = value; }

        /// <summary>The reward waits in the mailbox.</summary>
        public bool IsInMail { get => m_isInMail; set => m_isInMail = value; }

        public RewardInformation RewardInfo { get => m_RewardInfo; set => m_RewardInfo = value; }

        public bool IsHotTime { get; set; }

        /// <summary>The mail the reward came with.</summary>
        public long MailID { get; set; }

        /// <summary>Whatever a screen attaches.</summary>
        public object? Tag { get; set; }
    }

    /// <summary>Per-screen display state.</summary>
    public class PropertyCollection_UI
    {
        public bool IsSelected { get; set; }

        /// <summary>The count a slot shows.</summary>
        public int StackCount { get; set; }

        public float CompareValue { get; set; }

        /// <summary>The stat gain a screen worked out for equipping the item.</summary>
        public float MoreValue_IfEquip { get; set; }

        /// <summary>The item came out of a box opening.</summary>
        public bool IsGachaItem { get; set; }
    }

    public InvenItem m_dataFromServer;
    public ItemData? m_dataFromTable;

    /// <summary>Set by a screen so that slots leave out the name of a reward-box entry.</summary>
    public bool HidingSlotName;

    public PropertyCollection_Reward m_RewarProperties = new();
    public PropertyCollection_UI m_UIProperties = new();
    public StatusCollection? m_statusCollection;

    // Collection-book state, filled and read by the set screens.
    public int SetItem_Index { get; set; }

    public int SetItem_Grade { get; set; }

    public int SetItem_GroupIndex { get; set; }

    public bool SetItem_New { get; set; }

    public bool SetItem_Applied { get; set; }

    public bool SetItem_Selected { get; set; }

    public bool Setitem_Enabled { get; set; }

    public long Serial => m_dataFromServer.i64ItemSerial;

    public int ItemIndex => (int)m_dataFromServer.dwItemIndex;

    public int Level => m_dataFromServer.nLv;

    public long Exp => m_dataFromServer.i64Exp;

    public byte OverLevel => m_dataFromServer.byOverLv;

    public bool IsLock => m_dataFromServer.isLock;

    public int EnchantLevel
    {
        get => m_dataFromServer.magicEnchantLv;
        set => m_dataFromServer.magicEnchantLv = (byte)value;
    }

    public uint[]? OptionIndexes => m_dataFromServer.pOptionIndex;

    public byte[]? BonusOptions => m_dataFromServer.bonusOptions;

    /// <summary>Whether the local player's character owns the item.</summary>
    public bool IsOnwed => CharacterManager.Player.IsAlive() && m_dataFromServer.ownerCharNo == CharacterManager.Player!.CharacterData.CharacterNumber;

    /// <summary>
    /// The item's row. A view known only by its serial takes its whole record from the inventory once the inventory
    /// holds the serial; a view whose item index changed looks its row up again.
    /// </summary>
    public ItemData? ItemData
    {
        get
        {
            if (m_dataFromTable is not null && m_dataFromServer.dwItemIndex == 0)
            {
                if (UserDataStorage.ItemInventoryInfo.Value.GetItemClientData(Serial) is { } held && held != this)
                {
                    m_dataFromServer = Copy(held.m_dataFromServer);
                    m_dataFromTable = held.ItemData;
                }
                return m_dataFromTable;
            }
            if (m_dataFromTable is not null && m_dataFromTable.Index >= 0 && m_dataFromTable.Index == ItemIndex)
                return m_dataFromTable;
            m_dataFromTable = ItemDataTable.instance.GetItemFromPool(ItemIndex);
            return m_dataFromTable;
        }
    }

    public int Grade => Row.grade;

    public E_ITEM_SUB_TYPE SubType => Row.SubType;

    public string ItemName => Row.ItemName;

    public string ItemDesc => Row.ItemDesc;

    public int Price => Row.price;

    public E_ITEM_TYPE ItemType => ItemData?.Type ?? E_ITEM_TYPE.NONE;

    public ItemPartTypes SortType => ItemDataTable.GetSortType(Row.Type, Row.SubType);

    public string GradeText => ItemDataTable.GetGradeText(Grade);

    public Color GradeColor => ItemDataTable.GetGradeColor(Grade);

    public int MaxLevel => ItemDataTable.CalcMaxLevel(OverLevel);

    public PropertyCollection_Reward RewardProperties => m_RewarProperties;

    public PropertyCollection_UI UIProperties => m_UIProperties;

    // The row-only properties need a row: callers test ItemData (or ItemType) first.
    private ItemData Row => ItemData ?? throw new InvalidOperationException("item index not in TBL_ITEM - " + ItemIndex);

    public static ItemClientData Create() => new();

    /// <summary>A copy of another view's record without its serial: the same item, level, options and lock.</summary>
    public static ItemClientData Create(ItemClientData src)
    {
        var view = new ItemClientData { m_dataFromServer = Copy(src.ToInvenItem()) };
        view.m_dataFromServer.i64ItemSerial = 0;
        return view;
    }

    /// <summary>A view known only by its serial; the rest comes from the inventory when first needed.</summary>
    public static ItemClientData Create(long serial) => new() { m_dataFromServer = new InvenItem { i64ItemSerial = serial } };

    public static ItemClientData Create(InvenItem invenItem) => Create(invenItem, invenItem.wStackCnt);

    public static ItemClientData Create(InvenItem invenItem, int stackCount)
    {
        var view = new ItemClientData { m_dataFromServer = Copy(invenItem) };
        view.m_UIProperties.StackCount = stackCount;
        return view;
    }

    /// <summary>A catalogue entry: the row at a level, without a serial.</summary>
    public static ItemClientData Create(ItemData item, int level) =>
        new() { m_dataFromTable = item, m_dataFromServer = new InvenItem { nLv = level } };

    public static ItemClientData Create(ItemData item, uint[] options, byte[] bonusOptions, int level)
    {
        var view = Create(item, level);
        view.m_dataFromServer.pOptionIndex = options;
        view.m_dataFromServer.bonusOptions = bonusOptions;
        return view;
    }

    /// <summary>A placeholder that shows an icon, a grade and a count.</summary>
    public static ItemClientData Create(string iconName, int grade, int stackCount)
    {
        var view = new ItemClientData { m_dataFromTable = new ItemData { IconName = iconName, grade = grade } };
        view.m_UIProperties.StackCount = stackCount;
        return view;
    }

    public static ItemClientData Create(string itemName, string iconName, int grade) =>
        new() { m_dataFromTable = new ItemData { ItemName = itemName, IconName = iconName, grade = grade } };

    public void SetStackCount(ushort statckCount)
    {
        m_dataFromServer.wStackCnt = statckCount;
        m_UIProperties.StackCount = statckCount;
    }

    public void SetIsLock(bool isLock) => m_dataFromServer.isLock = isLock;

    /// <summary>
    /// The record to send or compute with. A server item known only by its serial first takes its record from the
    /// inventory when the inventory holds it; anything else becomes a level-1 record of its row with six empty options.
    /// </summary>
    public InvenItem ToInvenItem()
    {
        if (Serial != 0)
        {
            // A serial the inventory does not hold (yet) keeps its own record: taking the empty answer instead would
            // wipe the serial, and a preset slot known by it would then read as empty.
            if (m_dataFromServer.dwItemIndex == 0 && UserDataStorage.ItemInventoryInfo.Value.GetItemClientData(Serial) is { } held && held != this)
                m_dataFromServer = held.ToInvenItem();
            return Copy(m_dataFromServer);
        }
        var row = ItemData;
        return new InvenItem
        {
            dwItemIndex = row is null ? 0u : (uint)row.Index,
            nLv = row is null ? 0 : 1,
            pOptionIndex = new uint[OPTION_SLOT_COUNT],
        };
    }

    /// <summary>The item's total of one stat, with its enchantment; 0 without an option of that stat.</summary>
    public float GetItemStatusValue(StatusData.StatusTypes type)
    {
        if (m_statusCollection is null)
            CreateStatusCollection();
        return m_statusCollection![type]?.Value ?? 0f;
    }

    /// <summary>Builds the option stats again from the view's current record.</summary>
    public void CreateStatusCollection()
    {
        var status = new StatusCollection();
        status.AddItemRange(StatusDataTable.instance.GetItems_FromItemClientDataOptions(this, true));
        m_statusCollection = status;
    }

    /// <summary>A record with arrays of its own, so that no two views share one.</summary>
    private static InvenItem Copy(InvenItem record)
    {
        record.pOptionIndex = record.pOptionIndex is { } options ? (uint[])options.Clone() : null!;
        record.bonusOptions = record.bonusOptions is { } bonus ? (byte[])bonus.Clone() : null!;
        return record;
    }
}
