/*
 * Serializes a compact character profile, from its numbers and nickname to its last logout and
 * guild. Reading and writing share this one method, so moving or inserting a field changes the
 * layout of messages that hold the record.
 */
using QarnLib;

namespace Share;

/// <summary>A character as shown in social lists.</summary>
public struct CharacterInfoSummary : ISerializer<CharacterInfoSummary>
{
    public long charNo;
    public long userNo;
    public string charNick;
    public E_REALM realm;
    public uint charIndex;
    public int charLv;
    public int charAtk;
    public int charDef;

    /// <summary>Unix time.</summary>
    public int lastLogoutEpochTime;

    /// <summary>
    /// Travels unconditionally; no flag tells whether the character has a guild.
    /// </summary>
    public long guildNo;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref userNo);
        se.Serialize(ref charNick);
        PackHelper.Serialize(se, ref realm);
        se.Serialize(ref charIndex);
        se.Serialize(ref charLv);
        se.Serialize(ref charAtk);
        se.Serialize(ref charDef);
        se.Serialize(ref lastLogoutEpochTime);
        se.Serialize(ref guildNo);
    }
}
