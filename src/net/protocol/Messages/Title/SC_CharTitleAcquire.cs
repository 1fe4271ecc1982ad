/*
 * Delivers one CharTitleEntry, the same index and expiry record that SC_CharTitleList sends in
 * bulk, without naming a character.
 */
using QarnLib;

namespace Share;

/// <summary>The character gained a title.</summary>
public sealed class SC_CharTitleAcquire : Packet
{
    public CharTitleEntry newTitle;

    public SC_CharTitleAcquire()
        : base((ushort)CSID.SC_CharTitleAcquire)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        newTitle.Serialize(se);
    }
}
