using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// How the sandbox opens a random box: each box of a random reward is one of its random index's outcomes, all
/// equally likely; each box of a random set first draws a member by its rate, then one of that member's outcomes.
/// A box opens into what it drew, so a box of eleven deals eleven rewards.
/// </summary>
public static class RandomBoxRules
{
    /// <summary>The most boxes one reward opens at once.</summary>
    public const long MAX_BOXES = 10_000;

    private static readonly Lazy<ILookup<int, RewardRandomData>> s_outcomes =
        new(() => TableHelper.ReadCSV<RewardRandomData>(CombatTables.Lines("TBL_REWARD_RANDOM")).ToLookup(row => row.Index));

    private static readonly Lazy<ILookup<int, RewardRandomSetData>> s_sets =
        new(() => TableHelper.ReadCSV<RewardRandomSetData>(CombatTables.Lines("TBL_REWARD_RANDOM_SET")).ToLookup(row => row.Index));

    public static bool IsRandom(E_REWARD_TYPE type) => type is E_REWARD_TYPE.REWARD_RANDOM or E_REWARD_TYPE.REWARD_RANDOM_SET;

    /// <summary>
    /// What <paramref name="boxes"/> boxes of the random reward or random set <paramref name="index"/> open into, one
    /// reward a box; null when the index names no outcome the sandbox can draw.
    /// </summary>
    public static List<Reward>? Open(E_REWARD_TYPE type, int index, long boxes, Random seeds)
    {
        if (!IsRandom(type) || boxes < 1 || boxes > MAX_BOXES)
            return null;
        var drawn = new List<Reward>((int)boxes);
        for (long i = 0; i < boxes; i++)
        {
            int random = type == E_REWARD_TYPE.REWARD_RANDOM_SET ? Member(index, seeds) : index;
            var outcomes = s_outcomes.Value[random].Where(row => row.RewardAmount > 0).ToList();
            if (outcomes.Count == 0)
                return null;
            var outcome = outcomes[seeds.Next(outcomes.Count)];
            drawn.Add(new Reward { type = outcome.RewardType, refIndex = unchecked((uint)outcome.RewardRefIndex), amount = unchecked((uint)outcome.RewardAmount) });
        }
        return drawn;
    }

    /// <summary>The random index of one member of the set, drawn by the members' rates; 0 for a set without weight.</summary>
    private static int Member(int set, Random seeds)
    {
        var members = s_sets.Value[set].Where(row => row.Rate > 0).ToList();
        int total = members.Sum(row => row.Rate);
        if (total <= 0)
            return 0;
        int roll = seeds.Next(total);
        foreach (var member in members)
        {
            if (roll < member.Rate)
                return member.RandomIndex;
            roll -= member.Rate;
        }
        return 0;
    }
}
