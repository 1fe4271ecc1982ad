/*
 * Sends a list of conflict fields: a result, then a count with its nodes, each node putting its
 * own three values in order.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>The conflict fields.</summary>
public sealed class SC_ConflictFieldList : Packet
{
    /// <summary>One conflict field of the list.</summary>
    public struct Node : ISerializer<Node>
    {
        public int conflictIndex;
        public E_CONFLICT_EVENT_STATE eventState;

        /// <summary>Seconds left in the current state.</summary>
        public int remainedSeconds;

        public void Serialize(Serializer se)
        {
            se.Serialize(ref conflictIndex);
            // Views the enum's storage as an int, so reading fills the field in place; the enum
            // must stay int-sized.
            se.Serialize(ref Unsafe.As<E_CONFLICT_EVENT_STATE, int>(ref eventState));
            se.Serialize(ref remainedSeconds);
        }
    }

    public E_RESULT result;
    public int numOfNodes;
    public Node[] nodes = [];

    public SC_ConflictFieldList()
        : base((ushort)CSID.SC_ConflictFieldList)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        // Takes count and array by ref, so reading can set both together.
        Sequences.Records(se, ref numOfNodes, ref nodes);
    }
}
