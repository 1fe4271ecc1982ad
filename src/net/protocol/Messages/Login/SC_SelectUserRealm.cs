/*
 * Passes the result, the chosen user and realm, the balances, the restriction and the board text
 * to the serializer. There is no branch on the result, so a refusal carries the same fields.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the realm choice.</summary>
public sealed class SC_SelectUserRealm : Packet
{
    public E_RESULT eResult;
    public long userNo;

    /// <summary>An E_REALM value.</summary>
    public byte realm;

    public long userCash;
    public long opal;
    public byte restrictionReason;

    /// <summary>Unix time.</summary>
    public uint epochTimeRestrictionExpire;

    /// <summary>Authorisation text for the community board.</summary>
    public string userBoardAuth = "";

    public SC_SelectUserRealm()
        : base((ushort)CSID.SC_SelectUserRealm)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref userNo);
        se.Serialize(ref realm);
        // userCash and opal are adjacent longs, so swapping these two lines would compile and
        // exchange the balances.
        se.Serialize(ref userCash);
        se.Serialize(ref opal);
        se.Serialize(ref restrictionReason);
        se.Serialize(ref epochTimeRestrictionExpire);
        se.Serialize(ref userBoardAuth);
    }
}
