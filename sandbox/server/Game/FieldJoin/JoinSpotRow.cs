namespace Ostrel.Sandbox.Game;

/// <summary>
/// A place of one field map where a character stands whenever it joins that map's field, in place of where the map
/// starts everyone (metres, as the map files give places).
/// </summary>
public sealed class JoinSpotRow
{
    public uint MapIndex { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Z { get; set; }
}
