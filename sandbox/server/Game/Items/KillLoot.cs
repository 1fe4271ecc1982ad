using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What a kill pays by the monster's reward: gold, or a package whose guaranteed lines open to the killer's class
/// give gold and items. The package's possible lines are the draws of a real server, which the sandbox never makes.
/// </summary>
public static class KillLoot
{
    private static readonly Lazy<ILookup<int, RewardPackageData>> s_packages =
        new(() => TableHelper.ReadCSV<RewardPackageData>(CombatTables.Lines("TBL_REWARD_PACKAGE")).ToLookup(row => row.Index));

    /// <summary>Every line of a reward package, in file order.</summary>
    public static IEnumerable<RewardPackageData> Lines(int package) => s_packages.Value[package];

    public readonly record struct Loot(int Coin, IReadOnlyList<(uint ItemIndex, int Amount)> Items);

    public static Loot Of(MonsterDataRecord row, uint charIndex)
    {
        if (row.RewardType == E_REWARD_TYPE.COIN)
            return new Loot(Math.Max(0, row.RewardAmount), []);
        if (row.RewardType != E_REWARD_TYPE.PACKAGE)
            return new Loot(0, []);
        int coin = 0;
        var items = new List<(uint, int)>();
        foreach (var line in s_packages.Value[row.RewardRefIndex])
        {
            if (line.IsDecided != 1 || (line.AllowCharIndex != 0 && line.AllowCharIndex != charIndex) || line.RewardAmount < 1)
                continue;
            if (line.RewardType == E_REWARD_TYPE.COIN)
                coin += line.RewardAmount;
            else if (line.RewardType == E_REWARD_TYPE.ITEM && ItemRules.Row((uint)line.RewardRefIndex) is not null)
                items.Add(((uint)line.RewardRefIndex, line.RewardAmount));
        }
        return new Loot(coin, items);
    }
}
