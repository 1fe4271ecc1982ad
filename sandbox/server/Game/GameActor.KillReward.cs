using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    /// <summary>
    /// The killer of a monster is paid what its row grants (gold, and the items of a package, which join the bag while
    /// it has room) and experience by its level; the purse is kept with the account. The items arrive ahead of the
    /// reward message, which names them and the monster by its field object index, how the client finds it again.
    /// </summary>
    private void GrantKillReward(Player player, Roamer roamer)
    {
        if (player.Character is not { } character || CombatTables.Monster(roamer.Placement.MobIndex) is not { } row)
            return;
        var loot = KillLoot.Of(row, character.CharIndex);
        int exp = SandboxRules.KillExp(row);
        var received = Bag.TakeLoot(World.Accounts, character, loot);
        if (loot.Coin == 0 && exp == 0 && received.Count == 0)
            return;
        World.Ledger.Pay(player, Money.Gold, loot.Coin);
        if (received.Count > 0)
        {
            player.Session.Send(new SC_ItemUpdateSlot
            {
                rewardWhy = E_REWARD_WHY.FIELD_MOB,
                charNo = character.CharNo,
                invenItemArr = [.. received.Select(taken => CharacterSheet.Item(character, taken.Item))],
            });
        }
        var rewards = new Reward[KILL_REWARD_SLOTS];
        for (int i = 0; i < rewards.Length; i++)
            rewards[i] = i < received.Count
                ? new Reward { type = E_REWARD_TYPE.ITEM, refIndex = received[i].Item.ItemIndex, amount = (uint)received[i].Added }
                : new Reward();
        player.Session.Send(new SC_KillMobReward
        {
            dwFieldMobIndex = (uint)roamer.FieldObjIndex,
            type = KillMobRewardType.NORMAL,
            nRewardCoin = loot.Coin,
            nRewardExp = exp,
            pReward = rewards,
        });
        if (CharacterGrowth.Earn(character, exp))
            CharacterGrowth.Announce(player, character);
        World.Accounts.Save();
    }

    /// <summary>The reward message names at most this many items.</summary>
    private const int KILL_REWARD_SLOTS = 5;
}
