/*
 * Turns a result packet into two screens shown in turn. ShowResult stores the winner in WinRealm,
 * takes the draw flag and statistics from the packet and opens the result screen, whose callback
 * runs ShowReward with the same values. Both screens load asynchronously, so each is checked to be
 * alive before it is filled.
 */
using Hearth;
using Ostrel.DataTypes;
using QarnLib;
using Share;

namespace Ostrel;

public abstract partial class ConflictProcess
{
    /// <summary>
    /// The end of a conflict as the player sees it: the result screen, and when it closes the reward screen. A result
    /// sent on joining the field carries no rewards. Every process shows it, also the none process.
    /// </summary>
    private void ShowResult(Packet? packet)
    {
        bool draw;
        int totalPlaySeconds;
        ConflictResult stats;
        switch (packet)
        {
            case SC_ConflictFieldResult result:
                WinRealm = result.winningRealm;
                draw = result.drawInGame;
                stats = result.stats;
                // Only this packet, and only when it names the player's own realm as winner,
                // changes the AI state; a join result leaves it alone.
                var player = CharacterManager.Player;
                if (player.IsAlive() && result.winningRealm == player!.Realm)
                    player.Controllers?.LivingObjectUtilityController?.SetAiState(AIStateTypes.Ending, false, false);
                break;
            case SC_ConflictFieldJoinResult joinResult:
                WinRealm = joinResult.winningRealm;
                draw = joinResult.drawInGame;
                stats = joinResult.stats;
                break;
            // Null or another packet type ends here, before WinRealm or a screen is touched.
            default:
                return;
        }
        totalPlaySeconds = stats.totalPlaySeconds;
        // Held in locals because the callbacks run later, when a new notice may have cleared the
        // followed conflict or changed WinRealm.
        var conflictData = ConflictManager.CurrentConflictData;
        var winRealm = WinRealm;
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        ui!.NewAsync<UI_Conflict_Result>((_, loaded) =>
        {
            if (loaded is UI_Conflict_Result resultScreen && resultScreen.IsAlive())
                resultScreen.UpdateView(conflictData, winRealm, draw, () => ShowReward(conflictData, winRealm, draw, totalPlaySeconds, stats, packet));
        });
    }

    private static void ShowReward(ConflictData? conflictData, E_REALM winRealm, bool draw, int totalPlaySeconds, ConflictResult stats, Packet packet)
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        var earlier = ui!.GetLoadedUI<UI_Conflict_Reward>();
        if (earlier.IsAlive())
            earlier!.Close();
        ui.NewAsync<UI_Conflict_Reward>((_, loaded) =>
        {
            if (loaded is not UI_Conflict_Reward reward || !reward.IsAlive())
                return;
            reward.UpdateView(conflictData, winRealm, draw, totalPlaySeconds);
            reward.SetResultStats(stats);
            // The cast yields null for a join result, so the screen is told there are no rewards.
            reward.SetRewards(packet as SC_ConflictFieldResult);
        });
    }
}
