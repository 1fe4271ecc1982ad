using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Pays the reward of a mission, an achievement or a dungeon run: gold, rubies and honour through the ledger, items into
/// the bag, titles to the character (timed for the amount in days, untimed for 0), and a package as its guaranteed lines
/// open to the character's class. Kinds the sandbox does not hand out pay nothing.
/// </summary>
public static class GoalRewards
{
    public static RewardToInvenResult Pay(GameWorld world, Player player, CharacterRow character, E_REWARD_TYPE type, int refIndex, int amount,
        E_REWARD_WHY why)
    {
        var items = new List<RewardInvenItem>();
        var others = new List<Reward>();
        if (type == E_REWARD_TYPE.PACKAGE)
        {
            foreach (var line in KillLoot.Lines(refIndex).Where(l => l.IsDecided == 1 && (l.AllowCharIndex == 0 || l.AllowCharIndex == character.CharIndex)))
                Add(world, player, character, line.RewardType, line.RewardRefIndex, line.RewardAmount, items, others);
        }
        else
            Add(world, player, character, type, refIndex, amount, items, others);
        return new RewardToInvenResult
        {
            charNo = character.CharNo,
            rewardWhy = why,
            remainCoin = character.Coin,
            remainCharCash = character.CharCash,
            remainHonor = character.Honor,
            remainExp = character.Exp,
            rewardInvenItemArr = [.. items],
            rewardInvenWithoutItemArr = [.. others],
            rewardToMailArr = [],
        };
    }

    private static void Add(GameWorld world, Player player, CharacterRow character, E_REWARD_TYPE type, int refIndex, int amount,
        List<RewardInvenItem> items, List<Reward> others)
    {
        switch (type)
        {
            case E_REWARD_TYPE.COIN:
                world.Ledger.Pay(player, Money.Gold, amount);
                others.Add(Reward(type, refIndex, amount));
                break;
            case E_REWARD_TYPE.CHAR_CASH:
                world.Ledger.Pay(player, Money.CharCash, amount);
                others.Add(Reward(type, refIndex, amount));
                break;
            case E_REWARD_TYPE.HONOR:
                world.Ledger.Pay(player, Money.Honor, amount);
                others.Add(Reward(type, refIndex, amount));
                break;
            case E_REWARD_TYPE.CHARACTER_TITLE:
                TitleRules.Grant(world, player, character, refIndex, amount);
                others.Add(Reward(type, refIndex, amount));
                break;
            case E_REWARD_TYPE.ITEM when ItemRules.Row((uint)refIndex) is { } row:
                items.AddRange(Bag.Add(world.Accounts, character, row, (uint)Math.Max(1, amount)));
                break;
        }
    }

    private static Reward Reward(E_REWARD_TYPE type, int refIndex, int amount) =>
        new() { type = type, refIndex = (uint)refIndex, amount = (uint)amount };
}
