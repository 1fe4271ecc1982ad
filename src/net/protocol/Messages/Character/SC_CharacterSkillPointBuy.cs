/*
 * Reports a skill point purchase with a result, a skill point number and both cash balances.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the purchase.</summary>
public sealed class SC_CharacterSkillPointBuy : Packet
{
    public E_RESULT result;
    /// <summary>
    /// An int, while buyPoint in the request is a short.
    /// </summary>
    public int paidSkillPoint;
    public long remainCharCash;
    public long remainUserCash;

    public SC_CharacterSkillPointBuy()
        : base((ushort)CSID.SC_CharacterSkillPointBuy)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref paidSkillPoint);
        // Character cash goes before user cash, the same order as in SC_CharacterResurrect.
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
    }
}
