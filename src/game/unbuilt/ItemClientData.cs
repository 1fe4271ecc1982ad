/*
 * Describes an item for display, built by the Create factories from an inventory item, table data
 * or bare strings. None of them carries its arguments into the result, so item values read as 0,
 * empty, NONE or null. Reward and UI details live in two nested property sets, created with the
 * item and filled in by the caller.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

public class ItemClientData : ViewData
{
    public static ItemClientData Create(InvenItem item) => new();

    public static ItemClientData Create(InvenItem invenItem, int stackCount) => new();

    public static ItemClientData Create(ItemData item, int level) => new();

    /// <summary>
    /// The trailing ints are grade, then stack count; the overload below takes two strings, name
    /// first, and ends with the grade.
    /// </summary>
    public static ItemClientData Create(string iconName, int grade, int stackCount) => new();

    public static ItemClientData Create(string itemName, string iconName, int grade) => new();

    /// <summary>
    /// Null however the item was created, so check it before reading table values.
    /// </summary>
    public ItemData? ItemData => null;

    public InvenItem ToInvenItem() => new();

    public int ItemIndex => 0;


    public uint[]? OptionIndexes => null;

    public int Grade => 0;

    public int Level => 0;

    public int EnchantLevel => 0;

    public string ItemName => "";

    public E_ITEM_TYPE ItemType => E_ITEM_TYPE.NONE;

    public PropertyCollection_Reward RewardProperties { get; } = new();

    public PropertyCollection_UI UIProperties { get; } = new();

    public class PropertyCollection_Reward
    {
        public bool IsReward { get; set; }

        public bool IsFixedReward { get; set; }

        public bool IsInMail { get; set; }

        public RewardInformation RewardInfo { get; set; } = new();

        public long MailID { get; set; }
    }

    public class PropertyCollection_UI
    {
        public int StackCount { get; set; }

        public bool IsGachaItem { get; set; }
    }
}
