using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The states of the areas of each field: sent to a player who joins, and changed for all at once as a conflict would.</summary>
public sealed class AreaStateHandlers(GameActor actor) : GameFeature(actor)
{
    // The area states answer no request: the join sends them, and a conflict changes them.
    public override void Register()
    {
    }

    /// <summary>Sends a joining player the states of every area of its field, as many messages as the states need.</summary>
    public static void Send(Player player, FieldRoom room)
    {
        var states = room.AreaStates.Values.ToArray();
        if (states.Length == 0)
        {
            player.Session.Send(new SC_AreaStates());
            return;
        }
        foreach (var chunk in states.Chunk(SC_AreaStates.MaxNumOfStates))
            player.Session.Send(new SC_AreaStates { states = chunk });
    }

    /// <summary>
    /// Hands an area of every field of the map to a realm and a state, as a conflict would; the players there are told
    /// at once. False when the map has no such area.
    /// </summary>
    public bool Set(uint mapIndex, int areaId, E_REALM realm, E_REGION_STATE state)
    {
        lock (World.Sync)
        {
            if (!MapAreas.InitialStates(mapIndex).ContainsKey(areaId))
                return false;
            var record = new AreaState { index = MapAreas.RegionIndex(mapIndex, areaId), realm = realm, state = state };
            foreach (var room in Actor.Fields.Where(r => r.MapIndex == mapIndex))
            {
                room.AreaStates[areaId] = record;
                foreach (var player in room.Players)
                    player.Session.Send(new SC_AreaStates { states = [record] });
            }
            return true;
        }
    }
}
