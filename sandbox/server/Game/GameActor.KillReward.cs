using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    /// <summary>
    /// The killer of a monster is paid the gold its row grants and experience by its level; the purse is kept with the
    /// account. The message names the monster by its field object index, which is how the client finds it again.
    /// </summary>
    private void GrantKillReward(Player player, Roamer roamer)
    {
        if (player.Character is not { } character || CombatTables.Monster(roamer.Placement.MobIndex) is not { } row)
            return;
        int coin = SandboxRules.KillCoin(row);
        int exp = SandboxRules.KillExp(row);
        if (coin == 0 && exp == 0)
            return;
        character.Coin += coin;
        character.Exp += exp;
        player.Session.Send(new SC_KillMobReward
        {
            dwFieldMobIndex = (uint)roamer.FieldObjIndex,
            type = KillMobRewardType.NORMAL,
            nRewardCoin = coin,
            nRewardExp = exp,
        });
        World.Accounts.Save();
    }
}
