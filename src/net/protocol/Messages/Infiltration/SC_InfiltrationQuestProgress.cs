/*
 * Carries the attacking realm and then its quest progress records.
 */
using QarnLib;

namespace Share;

/// <summary>Progress of the infiltration quests of the attacking realm.</summary>
public sealed class SC_InfiltrationQuestProgress : Packet
{
    public E_REALM offenseRealm;
    public InfiltrationQuestProgress[] offenseQuestArr = [];

    public SC_InfiltrationQuestProgress()
        : base((ushort)CSID.SC_InfiltrationQuestProgress)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref offenseRealm);
        // The vector call deals with the element count itself, so no count field is kept beside
        // the array.
        se.SerializeVector(ref offenseQuestArr);
    }
}
