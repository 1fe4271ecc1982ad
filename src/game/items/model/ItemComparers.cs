using Share;

namespace Ostrel;

/// <summary>A comparer that can copy itself and tell whether another is the same sort.</summary>
public interface IClonableComparer<T> : IComparer<T>
{
    IClonableComparer<T> Clone();

    bool Equal(IClonableComparer<T>? other);
}

/// <summary>A sort that puts one chosen item before every other.</summary>
public interface IItemComparer_ForceFirstItem
{
    long FirstItemSerial { get; set; }
}

/// <summary>The comparison keys the item sorts share.</summary>
public class ItemComparerBase
{
    public enum OrderType
    {
        ASC = 1,
        DESC = -1,
    }

    /// <summary>Equipped items first: worn in any preset of the selected character, then worn in its selected preset.</summary>
    private static int CompareEquipped(ItemClientData Left, ItemClientData Right)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return 0;
        int any = character.IsEquipedItem(Right.Serial).CompareTo(character.IsEquipedItem(Left.Serial));
        if (any != 0)
            return any;
        int preset = character.SelectItemEquipSetIndex;
        return character.IsEquipedItem(Right.Serial, preset).CompareTo(character.IsEquipedItem(Left.Serial, preset));
    }

    /// <summary>The higher part order first, whatever the order type.</summary>
    private static int CompareSubTypeOrder(ItemClientData Left, ItemClientData Right) =>
        GetSortOrderBySubType(Right.SubType).CompareTo(GetSortOrderBySubType(Left.SubType));

    /// <summary>Equipped first, then grade, item type, part order and level.</summary>
    public static int CompareDefault(ItemClientData Left, ItemClientData Right, OrderType orderType)
    {
        int result = CompareEquipped(Left, Right);
        if (result != 0)
            return result;
        result = Left.Grade.CompareTo(Right.Grade) * (int)orderType;
        if (result != 0)
            return result;
        result = ((int)Left.ItemType).CompareTo((int)Right.ItemType);
        if (result != 0)
            return result;
        if (Left.SubType != Right.SubType)
            return CompareSubTypeOrder(Left, Right);
        return Left.Level.CompareTo(Right.Level) * (int)orderType;
    }

    /// <summary>
    /// Equipped first, then by one stat of the options without enchantment; an item without the stat sorts as though
    /// its value were above any other; the default keys settle the rest.
    /// </summary>
    public static int Compare(ItemClientData Left, ItemClientData Right, StatusData.StatusTypes statusType, OrderType orderType)
    {
        var left = OptionStat(Left, statusType);
        var right = OptionStat(Right, statusType);
        int result = CompareEquipped(Left, Right);
        if (result != 0)
            return result;
        if (left is { } l && right is { } r)
        {
            if (l != r)
                return l.CompareTo(r) * (int)orderType;
        }
        else if (left is not null)
            return -(int)orderType;
        else if (right is not null)
            return (int)orderType;
        return CompareDefault(Left, Right, orderType);
    }

    private static float? OptionStat(ItemClientData item, StatusData.StatusTypes statusType)
    {
        var status = new StatusCollection();
        status.AddItemRange(StatusDataTable.instance.GetItems_FromItemClientDataOptions(item, false));
        return status[statusType]?.Value;
    }

    /// <summary>Grade, sub type, then level.</summary>
    public static int CompareRune(ItemClientData x, ItemClientData y, OrderType orderType)
    {
        int result = x.Grade.CompareTo(y.Grade);
        if (result == 0)
            result = ((int)x.SubType).CompareTo((int)y.SubType);
        if (result == 0)
            result = x.Level.CompareTo(y.Level);
        return result * (int)orderType;
    }

    /// <summary>The order of the body parts in a sorted list: the head highest; the weapon and accessories at 0.</summary>
    public static int GetSortOrderBySubType(E_ITEM_SUB_TYPE subType) => subType switch
    {
        E_ITEM_SUB_TYPE.EQUIP_HEAD => 5,
        E_ITEM_SUB_TYPE.EQUIP_TOP => 4,
        E_ITEM_SUB_TYPE.EQUIP_BOTTOMS => 3,
        E_ITEM_SUB_TYPE.EQUIP_GLOVES => 2,
        E_ITEM_SUB_TYPE.EQUIP_SHOES => 1,
        _ => 0,
    };

    /// <summary>-1 when the left item is the forced one, 1 when the right is, 0 otherwise.</summary>
    protected static int CompareForced(ItemClientData Left, ItemClientData Right, long firstItemSerial) =>
        Left.Serial == firstItemSerial ? -1 : Right.Serial == firstItemSerial ? 1 : 0;
}

/// <summary>The base of the ordered sorts with a forced first item.</summary>
public abstract class ItemComparer_Ordered : ItemComparerBase, IClonableComparer<ItemClientData>, IItemComparer_ForceFirstItem
{
    protected OrderType m_orderType = OrderType.DESC;

    protected ItemComparer_Ordered(OrderType orderType) => m_orderType = orderType;

    public long FirstItemSerial { get; set; }

    public OrderType Order => m_orderType;

    public abstract IClonableComparer<ItemClientData> Clone();

    public bool Equal(IClonableComparer<ItemClientData>? other) =>
        other is ItemComparer_Ordered ordered && other.GetType() == GetType()
        && ordered.m_orderType == m_orderType && ordered.FirstItemSerial == FirstItemSerial;

    public int Compare(ItemClientData? x, ItemClientData? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        int forced = CompareForced(x!, y!, FirstItemSerial);
        return forced != 0 ? forced : CompareKeys(x!, y!);
    }

    protected abstract int CompareKeys(ItemClientData x, ItemClientData y);

    protected T CopySettings<T>(T copy) where T : ItemComparer_Ordered
    {
        copy.FirstItemSerial = FirstItemSerial;
        return copy;
    }
}

/// <summary>By grade, then the default keys.</summary>
public class ItemComparer_SortByGrade(ItemComparerBase.OrderType orderType) : ItemComparer_Ordered(orderType)
{
    public override IClonableComparer<ItemClientData> Clone() => CopySettings(new ItemComparer_SortByGrade(m_orderType));

    protected override int CompareKeys(ItemClientData x, ItemClientData y) => CompareDefault(x, y, m_orderType);
}

/// <summary>Equipped first, then level, grade and part order.</summary>
public class ItemComparer_SortByLevel(ItemComparerBase.OrderType orderType) : ItemComparer_Ordered(orderType)
{
    public override IClonableComparer<ItemClientData> Clone() => CopySettings(new ItemComparer_SortByLevel(m_orderType));

    protected override int CompareKeys(ItemClientData x, ItemClientData y)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is not null)
        {
            int any = character.IsEquipedItem(y.Serial).CompareTo(character.IsEquipedItem(x.Serial));
            if (any != 0)
                return any;
            int preset = character.SelectItemEquipSetIndex;
            int selected = character.IsEquipedItem(y.Serial, preset).CompareTo(character.IsEquipedItem(x.Serial, preset));
            if (selected != 0)
                return selected;
        }
        int result = x.Level.CompareTo(y.Level) * (int)m_orderType;
        if (result != 0)
            return result;
        result = x.Grade.CompareTo(y.Grade) * (int)m_orderType;
        if (result != 0)
            return result;
        return GetSortOrderBySubType(y.SubType).CompareTo(GetSortOrderBySubType(x.SubType));
    }
}

/// <summary>By the attack of the options.</summary>
public class ItemComparer_SortByATK(ItemComparerBase.OrderType orderType) : ItemComparer_Ordered(orderType)
{
    public override IClonableComparer<ItemClientData> Clone() => CopySettings(new ItemComparer_SortByATK(m_orderType));

    protected override int CompareKeys(ItemClientData x, ItemClientData y) => Compare(x, y, StatusData.StatusTypes.Attack, m_orderType);
}

/// <summary>By the defence of the options.</summary>
public class ItemComparer_SortByDEF(ItemComparerBase.OrderType orderType) : ItemComparer_Ordered(orderType)
{
    public override IClonableComparer<ItemClientData> Clone() => CopySettings(new ItemComparer_SortByDEF(m_orderType));

    protected override int CompareKeys(ItemClientData x, ItemClientData y) => Compare(x, y, StatusData.StatusTypes.Defence, m_orderType);
}

/// <summary>By the hit points of the options.</summary>
public class ItemComparer_SortByHP(ItemComparerBase.OrderType orderType) : ItemComparer_Ordered(orderType)
{
    public override IClonableComparer<ItemClientData> Clone() => CopySettings(new ItemComparer_SortByHP(m_orderType));

    protected override int CompareKeys(ItemClientData x, ItemClientData y) => Compare(x, y, StatusData.StatusTypes.HP, m_orderType);
}

/// <summary>By sub type, then the higher grade and level, with no equipped rule.</summary>
public class ItemComparer_SortByPart : ItemComparerBase, IClonableComparer<ItemClientData>, IItemComparer_ForceFirstItem
{
    public long FirstItemSerial { get; set; }

    public IClonableComparer<ItemClientData> Clone() => new ItemComparer_SortByPart { FirstItemSerial = FirstItemSerial };

    public bool Equal(IClonableComparer<ItemClientData>? other) =>
        other is ItemComparer_SortByPart part && part.GetType() == GetType() && part.FirstItemSerial == FirstItemSerial;

    public int Compare(ItemClientData? x, ItemClientData? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        int result = CompareForced(x!, y!, FirstItemSerial);
        if (result != 0)
            return result;
        result = ((int)x!.SubType).CompareTo((int)y!.SubType);
        if (result != 0)
            return result;
        result = y.Grade.CompareTo(x.Grade);
        return result != 0 ? result : y.Level.CompareTo(x.Level);
    }
}

/// <summary>Rewards: boxes and packages apart from single items, runes by their own keys, the rest by the default keys.</summary>
public class ItemComparer_SortByReward(ItemComparerBase.OrderType orderType) : ItemComparerBase, IClonableComparer<ItemClientData>
{
    private readonly OrderType m_orderType = orderType;

    public OrderType Order => m_orderType;

    public IClonableComparer<ItemClientData> Clone() => new ItemComparer_SortByReward(m_orderType);

    public bool Equal(IClonableComparer<ItemClientData>? other) =>
        other is ItemComparer_SortByReward reward && reward.GetType() == GetType() && reward.m_orderType == m_orderType;

    private static bool IsSingle(ItemClientData item) =>
        item.RewardProperties.IsReward && item.RewardProperties.RewardInfo.Type.IsReturnSingleItem();

    public int Compare(ItemClientData? x, ItemClientData? y)
    {
        bool left = IsSingle(x!), right = IsSingle(y!);
        if (left != right)
            return right.CompareTo(left) * (int)m_orderType;
        if (x!.ItemType == E_ITEM_TYPE.RUNE && y!.ItemType == E_ITEM_TYPE.RUNE)
            return CompareRune(x, y, m_orderType);
        return CompareDefault(x, y!, m_orderType);
    }
}

/// <summary>
/// Items a class may use first, then the higher grade and level, then sub type; the inventory names its sorts by
/// <see cref="SortComparerTypes"/>.
/// </summary>
public class ItemComparer_SortBase(int selectClassIndex) : ItemComparerBase, IClonableComparer<ItemClientData>
{
    public enum SortComparerTypes
    {
        Grade = 0,
        Level = 1,
        Attack = 2,
        Defence = 3,
        HP = 4,
        MAX = 5,
    }

    private readonly int m_selectClassIndex = selectClassIndex;

    public IClonableComparer<ItemClientData> Clone() => new ItemComparer_SortBase(m_selectClassIndex);

    public bool Equal(IClonableComparer<ItemClientData>? other) =>
        other is ItemComparer_SortBase sort && sort.GetType() == GetType() && sort.m_selectClassIndex == m_selectClassIndex;

    private bool Fits(ItemClientData item) =>
        item.ItemData is { } row && (row.refUsingCharacterClassIndex == 0 || row.refUsingCharacterClassIndex == m_selectClassIndex);

    public int Compare(ItemClientData? x, ItemClientData? y)
    {
        int result = Fits(y!).CompareTo(Fits(x!));
        if (result != 0)
            return result;
        result = y!.Grade.CompareTo(x!.Grade);
        if (result != 0)
            return result;
        result = y.Level.CompareTo(x.Level);
        return result != 0 ? result : ((int)x.SubType).CompareTo((int)y.SubType);
    }
}
