/*
 * Answers a name search with a result and a single character summary, which is serialized whatever
 * the result says.
 */
using QarnLib;

namespace Share;

/// <summary>The character found.</summary>
public sealed class SC_FriendSearch : Packet
{
    public E_RESULT result;
    public CharacterInfoSummary infoSummary;

    public SC_FriendSearch()
        : base((ushort)CSID.SC_FriendSearch)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        infoSummary.Serialize(se);
    }
}
