using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Places the character into the dungeon; the rest is used only on success.</summary>
public sealed class SC_IndunJoin : Packet
{
    public E_RESULT eResult;
    public uint dwMapIndex;
    public long charNo;
    public uint actorId;
    public Pos3D startPos;

    /// <summary>An instant clear places no character.</summary>
    public E_INDUN_ENTRY_MODE entryMode;

    /// <summary>The dungeon's entry state after this entry.</summary>
    public IndunEntryNode entryNode;

    public SC_IndunJoin()
        : base((ushort)CSID.SC_IndunJoin)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref dwMapIndex);
        se.Serialize(ref charNo);
        se.Serialize(ref actorId);
        startPos.Serialize(se);
        se.Serialize(ref Unsafe.As<E_INDUN_ENTRY_MODE, int>(ref entryMode));
        entryNode.Serialize(se);
    }
}
