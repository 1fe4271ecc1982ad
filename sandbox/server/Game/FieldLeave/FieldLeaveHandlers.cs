using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>A client leaves its field before it loads another scene.</summary>
public sealed class FieldLeaveHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_DisconnectHost>(CSID.CS_DisconnectHost, OnDisconnectHost);

    /// <summary>The client leaves its field before loading another scene; the answer comes whether or not it was in one.</summary>
    private void OnDisconnectHost(Player player, CS_DisconnectHost request)
    {
        World.Parties.Leave(player, PartyWithdrawReason.BY_LEAVE_FIELD, tellPlayer: false);
        Actor.LeaveField(player);
        player.ResumeMapIndex = 0;
        player.Session.Send(new SC_LeaveField { eResult = E_RESULT.SUCCESSED });
    }
}
