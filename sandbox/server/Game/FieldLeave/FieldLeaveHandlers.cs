using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>A client leaves its field before it loads another scene.</summary>
public sealed class FieldLeaveHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_DisconnectHost>(CSID.CS_DisconnectHost, OnDisconnectHost);

    /// <summary>
    /// The client leaves its field before loading another scene; the answer comes whether or not it was in one. It
    /// leaves its party too, except a matched dungeon party on its way from a field into its dungeon.
    /// </summary>
    private void OnDisconnectHost(Player player, CS_DisconnectHost request)
    {
        bool toItsDungeon = player.Character is { } character && World.Parties.Of(character.CharNo)?.Type == PartyType.DUNGEON_PARTY
            && player.Field is { } room && IndunRules.Rule((int)room.MapIndex) is null;
        if (!toItsDungeon)
            World.Parties.Leave(player, PartyWithdrawReason.BY_LEAVE_FIELD, tellPlayer: false);
        Actor.LeaveField(player);
        player.ResumeMapIndex = 0;
        player.Session.Send(new SC_LeaveField { eResult = E_RESULT.SUCCESSED });
    }
}
