/*
 * Passes the result, two counted lists and the server time to the serializer. The lists are
 * independent: each has its own byte count, and representUserNo sits between them.
 */
using QarnLib;

namespace Share;

/// <summary>The member's accounts.</summary>
public sealed class SC_InquiryUserInfo : Packet
{
    public E_RESULT eResult;
    public byte userInfoCount;
    public UserInfo[] userInfo = [];

    /// <summary>User number to play.</summary>
    public long representUserNo;

    public byte userCharacterInfoCount;
    public UserCharacterInfo[] userCharacterInfo = [];

    /// <summary>Unix time.</summary>
    public int serverTime;

    public SC_InquiryUserInfo()
        : base((ushort)CSID.SC_InquiryUserInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        // Count and array go in together by reference, so the pair must be kept matched.
        Sequences.Records(se, ref userInfoCount, ref userInfo);
        se.Serialize(ref representUserNo);
        Sequences.Records(se, ref userCharacterInfoCount, ref userCharacterInfo);
        se.Serialize(ref serverTime);
    }
}
