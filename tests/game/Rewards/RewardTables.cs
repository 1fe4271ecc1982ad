/*
 * Builds the small set of reward data that the reward tests look things up in. The constants are
 * row keys, so a test names a row by the constant that wrote it. Write first stores and loads the
 * items, then stores the reward tables and loads them together. Rows refer to one another by
 * number, so changing a key, an amount or the row order changes what the tests expect.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Rewards;

/// <summary>A few reward rows written into the test's data folder and read in.</summary>
internal static class RewardTables
{
    /// <summary>
    /// Rows that share an Index form one package, so this key covers three rows.
    /// </summary>
    public const int ClassPackage = 1;
    public const int ShownPackage = 2;
    public const int ItemPackage = 3;
    public const int Random = 10;
    public const int SingleRandom = 11;
    public const int RandomSet = 20;
    public const int ClassItems = 30;
    public const int WarriorItem = Sword;
    public const int ArcherItem = Bow;

    public const int Sword = 5001;
    public const int Bow = 5002;
    public const int ItemRandom = 12;
    public const int ItemSelect = 4;

    /// <summary>The reward rows, and the two items they name.</summary>
    public static void Write()
    {
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = Sword, ItemName = "전사의 검", IconName = "sword", grade = 2, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON },
            new() { Index = Bow, ItemName = "사냥꾼의 활", IconName = "bow", grade = 3, Type = E_ITEM_TYPE.EQUIP, SubType = E_ITEM_SUB_TYPE.EQUIP_WEAPON },
        });
        // Loaded before the reward rows that refer to items 5001 and 5002.
        ItemDataTable.instance.LoadPool();
        // The second and third rows are each limited to one class: an archer gets 100 and 300 from
        // package 1, not the warrior's 200.
        TableHelper.WriteBinary(new List<RewardPackageData>
        {
            new() { Index = ClassPackage, RewardType = E_REWARD_TYPE.COIN, RewardAmount = 100, IsDecided = 1 },
            new() { Index = ClassPackage, RewardType = E_REWARD_TYPE.EXP, RewardAmount = 200, AllowCharIndex = RewardCharacterItemData.WARRIOR_CLASS },
            new() { Index = ClassPackage, RewardType = E_REWARD_TYPE.HONOR, RewardAmount = 300, AllowCharIndex = RewardCharacterItemData.ARCHER_CLASS },
            new() { Index = ShownPackage, RewardType = E_REWARD_TYPE.COIN, RewardAmount = 9 },
            new() { Index = ItemPackage, RewardType = E_REWARD_TYPE.CHAR_CASH, RewardAmount = 7 },
            new() { Index = ItemSelect, RewardType = E_REWARD_TYPE.ITEM, RewardRefIndex = Sword, RewardAmount = 1 },
        });
        // B and C tie on SortingOrder 1 and come before A with 3, so the tests expect B, C, A.
        // Only A points at a random reward.
        TableHelper.WriteBinary(new List<RewardPackageShowData>
        {
            new() { Index = ShownPackage, Name = "A", IconName = "Icon_A", Grade = 3, RewardRandom = Random, SortingOrder = 3 },
            new() { Index = ShownPackage, Name = "B", IconName = "Icon_B", Grade = 1, SortingOrder = 1 },
            new() { Index = ShownPackage, Name = "C", IconName = "Icon_C", Grade = 2, SortingOrder = 1 },
        });
        // Random has two outcomes while the other two keys have one each; a single view shows a
        // lone outcome itself but several as a closed box.
        TableHelper.WriteBinary(new List<RewardRandomData>
        {
            new() { Index = Random, RewardType = E_REWARD_TYPE.COIN, RewardAmount = 50 },
            new() { Index = Random, RewardType = E_REWARD_TYPE.CHAR_CASH, RewardAmount = 5 },
            new() { Index = SingleRandom, RewardType = E_REWARD_TYPE.EXP, RewardAmount = 70 },
            new() { Index = ItemRandom, RewardType = E_REWARD_TYPE.ITEM, RewardRefIndex = Bow, RewardAmount = 2 },
        });
        TableHelper.WriteBinary(new List<RewardRandomSetData> { new() { Index = RandomSet, Rate = 10, RandomIndex = Random } });
        // One row gives each class its own item; only 5001 and 5002 have item rows here.
        TableHelper.WriteBinary(new List<RewardCharacterItemData>
        {
            new() { Index = ClassItems, Warrior = WarriorItem, Archer = ArcherItem, Mage = 5003, Guardian = 5004, Titan = 5005, Blader = 5006 },
        });
        // Must come after the writes above, since it reads what they stored.
        Singleton<RewardDataTable>.instance.LoadPool();
    }
}
