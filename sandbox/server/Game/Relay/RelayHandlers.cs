using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The records clients relay to each other through the server, which passes them on unread.</summary>
public sealed class RelayHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => OnPlayer<CS_RelayAll>(CSID.CS_RelayAll, OnRelayAll);

    /// <summary>
    /// Passes a client's relay record on to the other clients of its field, byte for byte under the same id; the
    /// server does not read it. Outside a field there is no one to pass it to.
    /// </summary>
    private void OnRelayAll(Player player, CS_RelayAll request)
    {
        if (player.Field is not { } room)
            return;
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(new CS_RelayAll { dataLen = request.dataLen, data = request.data });
        }
    }
}
