using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Dispatch rewards: a character that comes back after an hour or more away finds a rest reward waiting, the larger
/// one after four hours, and claims it once. The reward is offered at the character's selection and paid on the
/// claim; what is pending lives for the sandbox's run, shared by its game servers.
/// </summary>
public sealed class DispatchHandlers(GameActor actor) : GameFeature(actor)
{
    public const int MIN_MINUTES = 60;
    public const int LONG_MINUTES = 240;

    private static readonly Lazy<Dictionary<int, DispatchRewardData>> s_rows =
        new(() => TableHelper.ReadCSV<DispatchRewardData>(CombatTables.Lines("TBL_DISPATCH_REWARD")).ToDictionary(row => row.Index));

    /// <summary>The reward each character may claim, with the minutes it was away.</summary>
    public sealed class Pending
    {
        public Dictionary<long, (int Index, int Minutes)> ByCharNo { get; } = [];
    }

    public override void Register() => OnPlayer<CS_DispatchRewardReceive>(CSID.CS_DispatchRewardReceive, OnReceive);

    /// <summary>The dispatch index to offer the character being selected, 0 for none; a longer absence offers more.</summary>
    public int Offer(CharacterRow character)
    {
        var pending = World.Shared<Pending>().ByCharNo;
        if (character.LastLogoutEpoch > 0)
        {
            int minutes = (int)Math.Min(int.MaxValue, (World.EpochNow - character.LastLogoutEpoch) / 60);
            int index = minutes >= LONG_MINUTES ? 2 : minutes >= MIN_MINUTES ? 1 : 0;
            if (index != 0 && s_rows.Value.ContainsKey(index) && (!pending.TryGetValue(character.CharNo, out var held) || held.Index < index))
                pending[character.CharNo] = (index, minutes);
        }
        return pending.TryGetValue(character.CharNo, out var offered) ? offered.Index : 0;
    }

    private void OnReceive(Player player, CS_DispatchRewardReceive request)
    {
        var pending = World.Shared<Pending>().ByCharNo;
        if (player.Character is not { } character || !pending.TryGetValue(character.CharNo, out var offered) || offered.Index != request.dispatchRewardIndex
            || !s_rows.Value.TryGetValue(offered.Index, out var row))
        {
            player.Session.Send(new SC_DispatchRewardReceive { eResult = E_RESULT.FAILED_NOT_EXIST, dispatchRewardIndex = request.dispatchRewardIndex });
            return;
        }
        pending.Remove(character.CharNo);
        var pay = Actor.Feature<AttendanceHandlers>();
        if (row.RewardType == E_REWARD_TYPE.PACKAGE)
        {
            foreach (var line in KillLoot.Lines(row.RewardRefIndex).Where(l => l.IsDecided == 1 && (l.AllowCharIndex == 0 || l.AllowCharIndex == character.CharIndex)))
                pay.PayReward(player, line.RewardType, line.RewardRefIndex, line.RewardAmount);
        }
        else
        {
            pay.PayReward(player, row.RewardType, row.RewardRefIndex, row.RewardAmount);
        }
        Accounts.Save();
        player.Session.Send(new SC_DispatchRewardReceive { eResult = E_RESULT.SUCCESSED, dispatchRewardIndex = offered.Index, dispatchRewardMinute = offered.Minutes });
    }
}
