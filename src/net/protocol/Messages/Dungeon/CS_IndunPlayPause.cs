/*
 * Uses a single flag for both requests: true pauses the dungeon and false resumes it.
 */
using QarnLib;

namespace Share;

/// <summary>Pauses or resumes the dungeon.</summary>
public sealed class CS_IndunPlayPause : Packet
{
    public bool pause;

    public CS_IndunPlayPause()
        : base((ushort)CSID.CS_IndunPlayPause)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref pause);
    }
}
