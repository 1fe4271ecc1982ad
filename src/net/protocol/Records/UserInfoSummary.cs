/*
 * Describes a user by account, representative character and guild in one flat record. A single
 * Serialize method handles both directions because each field goes by reference, so a field added,
 * removed or moved changes the layout for reader and writer together.
 */
using QarnLib;

namespace Share;

/// <summary>A user as shown in social lists.</summary>
public struct UserInfoSummary : ISerializer<UserInfoSummary>
{
    public long userNo;
    public string userNick;
    public E_REALM realm;
    public long representCharNo;
    public uint representCharacterIndex;
    public int representCharacterLv;
    public int representCharacterAtk;
    public int representCharacterDef;
    public long guildNo;

    /// <summary>Unix time.</summary>
    public int lastLogoutEpochTime;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref userNo);
        se.Serialize(ref userNick);
        // The enum goes through PackHelper, here between the nick and representCharNo; its place
        // in the sequence matters.
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref representCharNo);
        se.Serialize(ref representCharacterIndex);
        se.Serialize(ref representCharacterLv);
        se.Serialize(ref representCharacterAtk);
        se.Serialize(ref representCharacterDef);
        se.Serialize(ref guildNo);
        se.Serialize(ref lastLogoutEpochTime);
    }
}
