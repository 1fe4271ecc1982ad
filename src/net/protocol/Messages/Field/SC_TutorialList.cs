/*
 * Carries the remaining tutorials as int values, with their ushort count handed to the same
 * sequence helper as the array.
 */
using QarnLib;

namespace Share;

/// <summary>Tutorials not yet done.</summary>
public sealed class SC_TutorialList : Packet
{
    public ushort remainedTutorialCounts;
    public int[] remainedTutorials = [];

    public SC_TutorialList()
        : base((ushort)CSID.SC_TutorialList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        Sequences.Values(se, ref remainedTutorialCounts, ref remainedTutorials);
    }
}
