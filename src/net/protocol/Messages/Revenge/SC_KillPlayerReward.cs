using QarnLib;

namespace Share;

/// <summary>Honour gained for killing another player's character.</summary>
public sealed class SC_KillPlayerReward : Packet
{
    public uint victimActorId;

    /// <summary>The normal honour and a second amount; the gain is their sum.</summary>
    public int[] honorArr = new int[2];

    public long remainHonor;

    public SC_KillPlayerReward()
        : base((ushort)CSID.SC_KillPlayerReward)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref victimActorId);
        Sequences.Fixed(se, ref honorArr, 2);
        se.Serialize(ref remainHonor);
    }
}
