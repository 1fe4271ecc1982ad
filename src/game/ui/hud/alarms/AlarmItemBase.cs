using Share;

namespace Ostrel;

/// <summary>A waiting item notice: how many seconds it stays once shown.</summary>
public class AlarmItemBase
{
    public float delay = 1;

    public virtual void Clear() => delay = 1;
}

/// <summary>A single-item notice: icon, name in the grade's colour and count.</summary>
public class AlarmItemData : AlarmItemBase
{
    public E_REWARD_TYPE eType;

    /// <summary>The plain name, by which a quest notice finds the notice it merges into.</summary>
    public string itemName = "";

    public string formattedItemName = "";
    public string iconName = "";
    public int count;
    public int grade;

    /// <summary>Empties the notice so that its names match no later one; the shown text is left.</summary>
    public override void Clear()
    {
        base.Clear();
        eType = E_REWARD_TYPE.NONE;
        itemName = "";
        iconName = "";
        count = 0;
        grade = 0;
    }
}

/// <summary>A multi-item notice: the thumbnails of a drop.</summary>
public class AlarmItemData_ItemDataList : AlarmItemBase
{
    public ItemClientData[]? itemData;

    public override void Clear()
    {
        base.Clear();
        itemData = null;
    }
}
