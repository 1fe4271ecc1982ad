using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class GameActor
{
    private void RegisterLeave() => OnPlayer<CS_DisconnectHost>(CSID.CS_DisconnectHost, OnDisconnectHost);

    /// <summary>The client leaves its field before loading another scene; the answer comes whether or not it was in one.</summary>
    private void OnDisconnectHost(Player player, CS_DisconnectHost request)
    {
        World.Parties.Leave(player, PartyWithdrawReason.BY_LEAVE_FIELD, tellPlayer: false);
        LeaveField(player);
        player.ResumeMapIndex = 0;
        player.Session.Send(new SC_LeaveField { eResult = E_RESULT.SUCCESSED });
    }

    /// <summary>Takes the player out of its field; the players left there see its actor go.</summary>
    public void LeaveField(Player player)
    {
        if (player.Field is not { } room)
            return;
        room.Players.Remove(player);
        player.Field = null;
        foreach (var other in room.Players)
            other.Session.Send(new SC_ActorRemove { actorId = player.ActorId });
    }
}
