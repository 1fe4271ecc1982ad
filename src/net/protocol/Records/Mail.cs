/*
 * Holds one mail with its sender, expiry, a single reward and the message text.
 */
using QarnLib;

namespace Share;

/// <summary>One mail.</summary>
public struct Mail : ISerializer<Mail>
{
    public long mailId;

    /// <summary>An E_MAIL_TYPE value.</summary>
    public byte type;

    /// <summary>Sender portrait index.</summary>
    public short senderImg;

    public string senderName;

    /// <summary>Unix time.</summary>
    public int expireAt;

    public Reward reward;
    public string message;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref mailId);
        se.Serialize(ref type);
        se.Serialize(ref senderImg);
        se.Serialize(ref senderName);
        se.Serialize(ref expireAt);
        // Reward is a struct and has no null state, so its three fields are passed for every mail,
        // ahead of the message.
        reward.Serialize(se);
        se.Serialize(ref message);
    }
}
