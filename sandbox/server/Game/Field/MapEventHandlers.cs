using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The map events a field runs on the server's word: a client announces one, the server records it for the field
/// and tells every player there to run it, and a client that joins or reconnects hears the whole record again.
/// </summary>
public sealed class MapEventHandlers(GameActor actor) : GameFeature(actor)
{
    private const int MAX_EVENTS_PER_MESSAGE = (int)SC_ShowMeAllInvokedMapEvents.Define.MAX_ARRAY_SIZE_IN_PACKET;

    public override void Register()
    {
        OnPlayer<CS_MapEventInvoked>(CSID.CS_MapEventInvoked, OnMapEventInvoked);
        OnPlayer<CS_ShowMeAllInvokedMapEvents>(CSID.CS_ShowMeAllInvokedMapEvents, OnShowMeAllInvokedMapEvents);
    }

    /// <summary>An event of the map the player is in runs once for the field; one already run is not run again.</summary>
    private void OnMapEventInvoked(Player player, CS_MapEventInvoked request)
    {
        if (player.Field is not { } room || !MapEventRules.Exists(room.MapIndex, request.mapEventId))
            return;
        if (room.InvokedMapEvents.Contains(request.mapEventId))
            return;
        room.InvokedMapEvents.Add(request.mapEventId);
        foreach (var other in room.Players)
            other.Session.Send(new SC_MapEventInvoked { mapEventId = request.mapEventId });
    }

    /// <summary>The record of the player's field, a hundred ids a message: the first starts it, the others extend it.</summary>
    private void OnShowMeAllInvokedMapEvents(Player player, CS_ShowMeAllInvokedMapEvents request)
    {
        if (player.Field is not { } room || room.MapIndex != request.mapIndex)
        {
            player.Session.Send(new SC_ShowMeAllInvokedMapEvents { result = E_RESULT.FAILED_INVALID_PARAMETERS });
            return;
        }
        var ids = room.InvokedMapEvents;
        int sent = 0;
        do
        {
            int[] chunk = [.. ids.Skip(sent).Take(MAX_EVENTS_PER_MESSAGE)];
            player.Session.Send(new SC_ShowMeAllInvokedMapEvents
            {
                result = sent == 0 ? E_RESULT.SUCCESSED : E_RESULT.SUCCESSED_SUB_PACKET,
                numOfMapEvents = chunk.Length,
                mapEvents = chunk,
            });
            sent += chunk.Length;
        }
        while (sent < ids.Count);
    }
}
