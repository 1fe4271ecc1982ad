using QarnLib;

namespace Share;

/// <summary>
/// The full list of actors in the character's view: a snapshot rather than a change, so known actors missing from it
/// are gone.
/// </summary>
public sealed class SC_ActorList : Packet
{
    /// <summary>An actor's fixed part before its states and detail: id, position, hit points and the state count.</summary>
    private static readonly int MinActorBytes = 4 + 12 + 4 + 4 + RecordSize<StatusList>.Min + 2 + 1;

    public short infoCount;
    public ActorInfo[] actorInfo = [];

    public SC_ActorList()
        : base((ushort)CSID.SC_ActorList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        int n = Sequences.Count(se, ref infoCount, actorInfo.Length, MinActorBytes);
        if (se.IsReading())
        {
            actorInfo = new ActorInfo[n];
            for (int i = 0; i < n; i++)
                actorInfo[i] = new ActorInfo();
        }
        for (int i = 0; i < n; i++)
            actorInfo[i].Serialize(se);
    }
}
