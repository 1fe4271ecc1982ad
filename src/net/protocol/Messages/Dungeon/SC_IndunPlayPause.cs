using QarnLib;

namespace Share;

/// <summary>Pause state of the dungeon; applied on success and when nothing changed.</summary>
public sealed class SC_IndunPlayPause : Packet
{
    public bool paused;
    public E_RESULT result;

    /// <summary>Play time so far, as the server counts it.</summary>
    public int playingTime;

    public SC_IndunPlayPause()
        : base((ushort)CSID.SC_IndunPlayPause)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref paused);
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref playingTime);
    }
}
