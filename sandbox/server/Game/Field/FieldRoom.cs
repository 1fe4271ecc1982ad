namespace Ostrel.Sandbox.Game;

/// <summary>One running instance of a map on a game server, and the players in it.</summary>
public sealed class FieldRoom(long fieldSn, uint mapIndex)
{
    public long FieldSn { get; } = fieldSn;

    public uint MapIndex { get; } = mapIndex;

    public List<Player> Players { get; } = [];

    /// <summary>The monsters the server walks about their placements, while the server roams them.</summary>
    public List<Roamer> Roamers { get; } = [];

    public bool RoamersPlaced { get; set; }

    /// <summary>The harvest nodes of the field, placed with its monsters.</summary>
    public List<HarvestNode> Harvests { get; } = [];

    public bool HarvestsPlaced { get; set; }

    /// <summary>The bots standing or walking in the field.</summary>
    public List<FieldBot> Bots { get; } = [];

    /// <summary>The map events run for this field, in the order they ran.</summary>
    public List<int> InvokedMapEvents { get; } = [];

    /// <summary>Who holds each area of the field and what may happen there, by area id; the map's area file to begin with.</summary>
    public Dictionary<int, Share.AreaState> AreaStates { get; } = MapAreas.InitialStates(mapIndex);
}
