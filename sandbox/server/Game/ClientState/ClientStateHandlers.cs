using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The states a client reports of its own character, passed on to the others of its field.</summary>
public sealed class ClientStateHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_ActorClientState>(CSID.CS_ActorClientState, OnActorClientState);

    /// <summary>
    /// A client reports its own character's state (its death, its return from a respawn); the others of the field see
    /// it. A report about any other actor is ignored.
    /// </summary>
    private void OnActorClientState(Player player, CS_ActorClientState request)
    {
        if (player.Field is not { } room || player.ActorId == 0 || request.actorId != player.ActorId)
            return;
        player.ClientState = request.clientState;
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(new SC_ActorClientState { actorId = player.ActorId, clientState = request.clientState });
        }
    }
}
