using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>A client that lost its connection comes back with its reconnect key and resumes where it stood.</summary>
public sealed class ReconnectHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register() => On<CS_Reconnect>(CSID.CS_Reconnect, OnReconnect);

    /// <summary>
    /// A client comes back after a lost connection with the key and pass of its reconnect info: the player resumes
    /// where it stood, and gets the actors of its field. The earlier connection, if the server still holds it, is cut.
    /// Answers of requests done before the loss that never reached the client follow. A wrong or lapsed key is refused
    /// and the connection closed.
    /// </summary>
    private void OnReconnect(Session session, CS_Reconnect request)
    {
        if (Actor.PlayerOf(session) is not null || World.Reconnecting(request.reconnectKey, request.reconnectPass) is not { } player)
        {
            session.Send(new SC_Reconnect { eResult = E_RESULT.FAILED_WRONG_CONNECTPASS, serverTime = Actor.UnixNow() });
            GameActor.Disconnect(session);
            return;
        }
        var earlier = player.Session;
        uint mapIndex = player.Field?.MapIndex ?? player.ResumeMapIndex;
        // Back on the server it was lost from, the player takes up its run again; elsewhere it is given up.
        player.Server.LeaveField(player, comingBack: player.Server == Actor);
        player.Server.Detach(player);
        Actor.Attach(player, session);
        if (earlier != session && earlier.IsConnect())
            earlier.Close();
        FieldRoom? room = null;
        if (mapIndex != 0)
        {
            // A weekday run's field is the player's own, not the map's shared one.
            room = Actor.Feature<WeekdayHandlers>().RoomOf(player) is { } own && own.MapIndex == mapIndex ? own : Actor.Room(mapIndex);
            foreach (var other in room.Players)
                other.Session.Send(new SC_ActorSpawn { actorInfo = FieldJoinHandlers.ActorOf(player, World.UtcNow) });
            room.Players.Add(player);
            player.Field = room;
            GameActor.TellField(player, isConnect: true);
        }
        session.Send(new SC_Reconnect { eResult = E_RESULT.SUCCESSED, serverTime = Actor.UnixNow(), mapIndex = (int)(room?.MapIndex ?? 0) });
        session.Send(new SC_ActorList
        {
            actorInfo = room is null ? [] : [.. room.Players.Select(p => FieldJoinHandlers.ActorOf(p, World.UtcNow)), .. Actor.Feature<RoamerHandlers>().Of(room).Select(r => r.Info())],
        });
        if (room is not null)
        {
            Actor.Feature<WeekdayHandlers>().OnBack(player, room);
            Actor.Feature<IndunHandlers>().OnBack(player, room);
        }
        // Answers that waited for their saves while the connection was lost follow the resumed one.
        if (earlier != session && earlier is Net.SandboxSession lost && session is Net.SandboxSession resumed)
            lost.HandOver(resumed);
    }
}
